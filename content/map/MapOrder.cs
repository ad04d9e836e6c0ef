namespace Lanterns.Content.Map;

/// <summary>The sorting orders of the map, back to front.</summary>
internal static class MapOrder
{
    public const int Depths = -1;
    public const int Shimmer = 0;
    public const int Waves = 1;
    public const int Surf = 2;
    public const int SeaLife = 3;
    public const int BehindLand = 4;
    public const int Land = 10;
    public const int Trim = 11;
    public const int Route = 12;
    public const int Ornament = 13;
    public const int Detail = 14;
    public const int Sky = 15;
    public const int Mission = 20;
    public const int Play = 40;
    public const int Pointer = 50;

    /// <summary>The next territory's coin is the map's main button when it is for sale: nothing stands in front of it.</summary>
    public const int Offer = 60;
}
