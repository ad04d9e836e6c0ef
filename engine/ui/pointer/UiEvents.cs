namespace Lanterns.Engine;

/// <summary>The switch for pointer events: they stop while the current one is disabled. They need none to flow.</summary>
public sealed class UiEvents : Component
{
    /// <summary>The first that was enabled, for as long as it lives.</summary>
    public static UiEvents? Current { get; private set; }

    /// <summary>The element that has claimed the player's attention last, if any.</summary>
    public SceneObject? Selected { get => field.IfAlive(); set; }

    protected override void OnEnable() => Current ??= this;

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
