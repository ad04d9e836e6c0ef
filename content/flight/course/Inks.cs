namespace Lanterns.Content.Flight;

/// <summary>The colours that mean the same in every world.</summary>
public static class Inks
{
    public const int Plum = 0x3b2340;
    public const int Gold = 0xffd84d;
    public const int Red = 0xe8404e;
    public const int Cream = 0xfff6e3;
    public const int White = 0xffffff;
    public const int Teal = 0x2cc4c0;
    public const int Blue = 0x3f9df0;
    public const int Green = 0x45c45a;
    public const int Baron = 0x7a68ad;
    public const int Steel = 0xc3cde3;
    public const int Wood = 0xb9783f;
    public const int DarkWood = 0x84502e;

    /// <summary>Flags, flowers and bulbs take these in turn.</summary>
    public static ReadOnlySpan<int> Party => [0xff6b5e, Gold, 0x4fe0d0, 0xff8fd0, 0x6cc7ff];
}
