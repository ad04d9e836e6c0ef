using System.Runtime.CompilerServices;
using Lanterns.Desktop;

namespace Lanterns.Playtest;

/// <summary>The player's patience and hands. It acts only through pointer and key events, late and a little off target.</summary>
public sealed class Child(HeadlessHost host, int seed = 1)
{
    public const float ReactionSeconds = 0.4f;

    /// <summary>
    /// How long, in seconds, play may go on without getting anywhere before the player gives up as stuck.
    /// The longest scene of a mission takes about two minutes.
    /// </summary>
    public const float Patience = 300;

    private const float TapSeconds = 0.08f;

    /// <summary>How far a tap may miss, as a share of the screen's height.</summary>
    private const float Wobble = 0.012f;

    private readonly Dictionary<int, Vector2> fingers = [];
    private bool isWatching;
    private double lastHeadway;

    /// <summary>The player's own chance, apart from the game's.</summary>
    public RandomStream Whim { get; } = new(seed * 31 + 7);

    /// <summary>The buttons tapped by name, in order.</summary>
    public List<string> ButtonsTapped { get; } = [];

    /// <summary>Lets one frame pass.</summary>
    public void Step()
    {
        KeepPatience();
        host.Step();
    }

    public void Wait(float seconds)
    {
        KeepPatience();
        host.Run(seconds);
    }

    /// <summary>The time it takes to notice something and move.</summary>
    public void React() => Wait(ReactionSeconds * Whim.Range(0.85f, 1.15f));

    public bool TryWaitUntil(Func<bool> condition, float seconds) => host.TryRunUntil(() =>
    {
        KeepPatience();
        return condition();
    }, seconds);

    /// <summary>Plays, and gives up as stuck once <see cref="Patience"/> has passed without <see cref="GetSomewhere"/>.</summary>
    public void PlayPatiently(Action playing)
    {
        (isWatching, lastHeadway) = (true, Time.PreciseRealNow);
        try
        {
            playing();
        }
        finally
        {
            isWatching = false;
        }
    }

    /// <summary>Something has changed for the better, such as a new scene, and the player's patience starts anew.</summary>
    public void GetSomewhere() => lastHeadway = Time.PreciseRealNow;

    public void WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new StuckException(what);
        }
    }

    /// <summary>Where a finger meant for a screen point really lands.</summary>
    public Vector2 Aim(Vector2 point) => point + Whim.InsideCircle * Wobble * Screen.Height;

    /// <summary>Taps near a screen point at once; <see cref="React"/> first.</summary>
    public void Tap(Vector2 point, int finger = 0)
    {
        Hold(Aim(point), finger);
        Wait(TapSeconds);
        Release(finger);
        Step();
    }

    /// <summary>Reacts, then taps the object where it is by then.</summary>
    public void Tap(SceneObject target)
    {
        React();
        if (target.IsAlive())
        {
            Tap(Sight.Where(target));
        }
    }

    /// <summary>Waits for a button of that name to be within reach, and taps it.</summary>
    public void TapButton(string name, float patience = 30)
    {
        SceneObject? button = null;
        WaitUntil(() => (button = Sight.Button(name)) is not null, patience, $"the button \"{name}\"");
        ButtonsTapped.Add(name);
        Tap(button!);
    }

    /// <summary>Taps the first of these buttons that is within reach now.</summary>
    public bool TryTapButton(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            if (Sight.Button(name) is { } button)
            {
                ButtonsTapped.Add(name);
                Tap(button);
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts a finger down, or moves it if it is down. No time passes.</summary>
    public void Hold(Vector2 point, int finger = 0)
    {
        point = Vector2.Clamp(point, Vector2.Zero, Screen.Size - Vector2.One);
        Input.Post(fingers.ContainsKey(finger) ? InputEvent.FingerMove(finger, point) : InputEvent.FingerDown(finger, point));
        fingers[finger] = point;
    }

    /// <summary>Lifts a finger if it is down. No time passes.</summary>
    public void Release(int finger = 0)
    {
        if (fingers.Remove(finger, out var point))
        {
            Input.Post(InputEvent.FingerUp(finger, point));
        }
    }

    public void ReleaseAll() => Array.ForEach([.. fingers.Keys], Release);

    /// <summary>Slides a finger that is down to a point, and leaves it there.</summary>
    public void Slide(Vector2 to, float seconds, int finger = 0)
    {
        var from = fingers[finger];
        int frames = Math.Max(1, (int)(seconds * host.FramesPerSecond));
        for (int frame = 1; frame <= frames; frame++)
        {
            Hold(Vector2.Lerp(from, to, (float)frame / frames), finger);
            Step();
        }
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, int finger = 0)
    {
        Hold(from, finger);
        Step();
        Slide(to, seconds, finger);
        Release(finger);
        Step();
    }

    public void Press(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Wait(TapSeconds);
        Input.Post(InputEvent.KeyUp(key));
        Step();
    }

    private void KeepPatience()
    {
        if (isWatching && Time.PreciseRealNow - lastHeadway > Patience)
        {
            throw new StuckException($"anything to change for {Patience / 60:0} minutes");
        }
    }
}
