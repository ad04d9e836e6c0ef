namespace Kelto;

/// <summary>Readies the tweens, and holds them while the game is paused.</summary>
public static class TweenStartup
{
    private const int TweenCapacity = 200, SequenceCapacity = 10;

    /// <summary>Those that the pause stopped. One that its owner had stopped before is not among them, and stays stopped.</summary>
    private static List<Tween>? paused_tweens;

    [StartUp]
    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenStartup));

        // A tween kept past its end would otherwise risk becoming another. The editor shows a faulty tween as an error.
        (Tweens.Recycle, Tweens.SafeMode, Tweens.LogBehaviour) = (false, !App.IsEditor, TweenLogBehaviour.Verbose);
        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        PauseManager.OnPause += OnPause;
    }

    public static void OnPause(bool paused)
    {
        if (paused)
        {
            (paused_tweens ??= []).AddRange(Tweens.PauseAll());
            return;
        }

        paused_tweens?.ForEach(tween => tween.Play());
        paused_tweens = null;
    }
}
