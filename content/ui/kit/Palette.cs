namespace Lanterns.Content.Ui;

/// <summary>The game's colours, each with one meaning.</summary>
public static class Palette
{
    /// <summary>Outlines and lettering.</summary>
    public static readonly Color Ink = Color.Hex(0x3b2340);

    public static readonly Color Reward = Color.Hex(0xffd84d);
    public static readonly Color Go = Color.Hex(0x2fae4e);
    public static readonly Color Danger = Color.Hex(0xd93a4a);
    public static readonly Color Settings = Color.Hex(0x2f7fe0);
    public static readonly Color Cream = Color.Hex(0xfff6e3);
    public static readonly Color Baron = Color.Hex(0x665694);

    /// <summary>Laid over the game behind a panel.</summary>
    public static readonly Color Shade = Color.Hex(0x2a1838, 0.66f);
}
