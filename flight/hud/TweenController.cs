namespace Lanterns.Game;

/// <summary>Operations on a tween that may be missing or over.</summary>
public static class TweenController
{
    public static void TweenKill(Tween? tween) => tween?.Kill();

    public static void TweenPause(Tween? tween) => tween?.Pause();

    public static void TweenPlay(Tween? tween) => tween?.Play();
}
