namespace Lanterns.Content.Platform;

/// <summary>One floor of a level as two lines of text, a character to a unit: what is played with, and what is only looked at.</summary>
public sealed record Storey(string Things, string Furniture);

/// <summary>
/// The levels, roof first.
/// Things: T Toffee, G guard, B button, D door, o coin, # chimney; | a stop, H a stop with a car, R a roof stop.
/// Furniture: see <see cref="Warehouse"/>.
/// </summary>
public static class WarehouseLevels
{
    public const int Columns = 34;

    /// <summary>Riding each lift as he comes to it takes Toffee over every button and keeps the guard behind him.</summary>
    public static readonly Storey[] First =
    [
        new("                            #     ",
            "        y       Z      t          "),
        new("        G         |   o o o   D   ",
            " f   d     L  P         L         "),
        new(" o o  |   o B o   H    o o o o    ",
            "  w         L           s  L  w p "),
        new("      H   o o   B   o o o    T    ",
            " b         c    L   F    w L  i c "),
    ];

    /// <summary>The lower car goes down until the upper one is sent to the roof, which is best done with the guard on its left.</summary>
    public static readonly Storey[] Second =
    [
        new("      #  G    G  #   R            ",
            "              t            Z      "),
        new("       G             H   o o  D   ",
            " l  w  P  L  d  k f      L        "),
        new(" o o  |  o o B o o   H    o o o   ",
            "  p       w  L   s        w  L  b "),
        new(" o o  H    B o o T   |   o o  B   ",
            "  c        L    i         F   L   "),
    ];
}
