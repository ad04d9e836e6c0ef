namespace KatScene;

/// <summary>Real-time delays to chain after starting an animation. They die with the scene.</summary>
public static class TrackEntryExtention
{
    public delegate void CompltiteMethod();

    public static Tween CompleteAnim(this TrackEntry entry, CompltiteMethod? callback) => entry.SetDelay(entry.Duration, callback);

    public static Tween SetDelay(this TrackEntry entry, float seconds, CompltiteMethod? callback) =>
        Tween.Delay(TweenOwner.Scene, seconds, () => callback?.Invoke());
}
