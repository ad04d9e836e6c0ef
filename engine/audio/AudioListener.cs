namespace Lanterns.Engine;

/// <summary>The player's ears. Sound has no place in the scene, so the component only marks an object; the settings are global.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1;

    /// <summary>Holds every source where it is, but for those that ignore it.</summary>
    public static bool Paused { get; set; }

    internal static bool IsHolding => Paused || App.IsCovered;
}
