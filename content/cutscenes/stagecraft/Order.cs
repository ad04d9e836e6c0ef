namespace Lanterns.Content.CutScenes;

/// <summary>The sorting orders of a set, from back to front.</summary>
internal static class Order
{
    public const int Sky = -100, Heavens = -90, Far = -80, Middle = -70, Ground = -60, Scenery = -50;
    public const int Lights = -30, Props = -20, Actors = 0, Hero = 10, Foreground = 20, Effects = 30, Radio = 40, Blackout = 50;
}
