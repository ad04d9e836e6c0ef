using System.Collections.Concurrent;

namespace Lanterns.Engine;

/// <summary>Fingers and keys as they stand in this frame. However short a press is, its start and its end each get a frame.</summary>
public static class Input
{
    private static readonly ConcurrentQueue<InputEvent> Pending = new();
    private static readonly List<Finger> Touching = [];
    private static readonly HashSet<Key> Held = [], Pressed = [], Released = [];
    private static int framesWithoutTaps;

    public static event Action<Finger>? FingerDown;

    /// <summary>Raised in every frame in which a finger is down, moving or not.</summary>
    public static event Action<Finger>? FingerHeld;

    /// <summary>Raised in the frames in which a finger has moved.</summary>
    public static event Action<Finger>? FingerDragged;

    public static event Action<Finger>? FingerUp;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<Finger> Fingers => Touching;

    /// <summary>Where the oldest finger is, or else where the mouse or the last finger was seen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerPressed => Touching is [{ Began: true }, ..];

    public static bool PointerHeld => Touching is [{ Ended: false }, ..];

    public static bool PointerReleased => Touching is [{ Ended: true }, ..];

    /// <summary>Whether the latest finger was the mouse.</summary>
    public static bool UsesMouse { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The notches that the wheel turned in this frame; up is positive.</summary>
    public static Vector2 Scroll { get; private set; }

    /// <summary>The accelerometer's reading in g, set by a host that has one. At rest the device stands upright.</summary>
    public static Vector3 Acceleration { get; set; } = -Vector3.UnitY;

    internal static bool TapsCount => framesWithoutTaps == 0;

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>No element or collider is tapped in the rest of this frame or in the next: the time that a cover takes to appear.</summary>
    public static void IgnoreTapsBriefly() => framesWithoutTaps = 2;

    /// <summary>For the host, on any thread.</summary>
    public static void Post(InputEvent input) => Pending.Enqueue(input);

    /// <summary>
    /// For a host whose fingers are in display pixels, on the main thread: brings them onto the screen.
    /// A finger that comes down on the border round the screen does nothing; one that slides onto it stays at the screen's edge.
    /// </summary>
    public static void PostFromDisplay(InputEvent input)
    {
        if (input.Kind is InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp)
        {
            bool onScreen = ScreenFrame.TryMap(Screen.Frame, input.Position, out var position);
            if (!onScreen && input.Kind == InputEventKind.FingerDown)
            {
                return;
            }

            input = input with { Position = position };
        }

        Post(input);
    }

    /// <summary>Lets go of everything pressed so far, since a window without focus is told of no releases.</summary>
    internal static void ReleaseAll() => Post(new(InputEventKind.ReleaseAll, 0));

    internal static void BeginFrame()
    {
        framesWithoutTaps = Math.Max(0, framesWithoutTaps - 1);
        Touching.RemoveAll(static finger => finger.Ended);
        foreach (var finger in Touching)
        {
            (finger.Began, finger.Delta) = (false, default);
        }

        Pressed.Clear();
        Released.Clear();
        (TypedText, Scroll) = ("", default);
        while (Pending.TryPeek(out var input) && TryApply(input))
        {
            Pending.TryDequeue(out _);
        }

        if (Touching.Count > 0)
        {
            PointerPosition = Touching[0].Position;
        }
    }

    internal static void RaiseGestures()
    {
        foreach (var finger in Touching)
        {
            Log.Guard(finger.Began ? FingerDown : null, finger);
            Log.Guard(finger.Delta != default ? FingerDragged : null, finger);
            Log.Guard(finger.Ended ? FingerUp : FingerHeld, finger);
        }
    }

    /// <summary>False when the event would hide another of this frame, and so has to wait for the next.</summary>
    private static bool TryApply(InputEvent input)
    {
        var key = (Key)input.Code;
        switch (input.Kind)
        {
            case InputEventKind.KeyDown or InputEventKind.KeyUp when Pressed.Contains(key) || Released.Contains(key):
                return false;
            case InputEventKind.KeyDown when Held.Add(key):
                Pressed.Add(key);
                break;
            case InputEventKind.KeyUp when Held.Remove(key):
                Released.Add(key);
                break;
            case InputEventKind.Text:
                TypedText += (char)input.Code;
                break;
            case InputEventKind.Scroll:
                Scroll += input.Position;
                break;
            case InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp:
                return TryApplyToFinger(input);
            case InputEventKind.ReleaseAll:
                return TryReleaseAll();
        }

        return true;
    }

    private static bool TryApplyToFinger(InputEvent input)
    {
        var finger = FindFinger(input.Code);
        if (finger is { Began: true } or { Ended: true })
        {
            return false;
        }

        PointerPosition = input.Position;
        if (finger is not null)
        {
            finger.Delta += input.Position - finger.Position;
            finger.Position = input.Position;
            finger.Ended = input.Kind == InputEventKind.FingerUp;
        }
        else if (input.Kind == InputEventKind.FingerDown)
        {
            Touching.Add(new(input.Code, input.Position));
            UsesMouse = input.Code is Finger.MouseId or Finger.KeyId;
        }

        return true;
    }

    private static bool TryReleaseAll()
    {
        if (Touching.Exists(static finger => finger.Began))
        {
            return false;
        }

        foreach (var finger in Touching)
        {
            finger.Ended = finger.Cancelled = true;
        }

        Held.Clear();
        return true;
    }

    private static Finger? FindFinger(int id)
    {
        foreach (var finger in Touching)
        {
            if (finger.Id == id)
            {
                return finger;
            }
        }

        return null;
    }
}
