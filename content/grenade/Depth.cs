namespace Lanterns.Content.Grenade;

/// <summary>The scene's sorting orders, back to front.</summary>
internal static class Depth
{
    public const int Sky = -50, Clouds = -45, FarLand = -40, Ground = -30, Hideout = -20, Props = -10, Light = -5;

    /// <summary>Shared with the door leaves, so that his distance decides whether he is before or behind them.</summary>
    public const int Hero = 0;

    public const int Guards = 5, Markers = 15, Dots = 20, Grenade = 25, Gas = 30, Foreground = 40, Joystick = 50;
}
