using Lanterns.Game;

namespace Lanterns.Content.Map;

/// <summary>One territory's island. Places on it are given as in its picture: pixels from its middle, y down.</summary>
/// <param name="Number">Counted from 0. The islands zigzag from left to right, the even ones in the lower row.</param>
internal sealed record Island(int Number, string Sheet)
{
    private const float ColumnWidth = 7.8f, RowHeight = 6.2f;

    /// <summary>Low enough for a child who plays each mission once, catches few coins and watches no video.</summary>
    public int Price { get; init; }

    public required (int X, int Y) Lantern { get; init; }

    /// <summary>The sheet's "route" is drawn through these.</summary>
    public required (int X, int Y)[] Missions { get; init; }

    /// <summary>What pops up when the island is looked at closely.</summary>
    public required (string Picture, int X, int Y)[] Details { get; init; }

    /// <summary>What moves on the island once it is open.</summary>
    public required Func<Island, SceneObject[]> Ornaments { get; init; }

    /// <summary>Particles that play with the details.</summary>
    public Func<SceneObject>? Weather { get; init; }

    public Vector2 Centre => new((Number - 2.5f) * ColumnWidth, (InLowerRow ? -RowHeight : RowHeight) / 2);

    /// <summary>
    /// Where the way to the next island leaves, and where its offer floats: far enough in that the buoy and its arrow
    /// stay clear of the screen's edges when this island fills the screen, even at 4:3.
    /// </summary>
    public Vector2 Exit => OnMap(InLowerRow ? (400, -195) : (400, 270));

    /// <summary>
    /// Where the arrow of the offer at <see cref="Exit"/> stands. Above the offer there is open sea in the lower row;
    /// in the upper row the Play button of the last mission is there, so the arrow comes in from the side.
    /// </summary>
    public Vector2 ExitArrowSide => InLowerRow ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Where the way from the island before comes in.</summary>
    public Vector2 Entrance => OnMap(InLowerRow ? (-400, -130) : (-420, 290));

    public int FirstMission => Campaign.FirstMissionOf(Number);

    public bool IsLit => GameProgressControl.CurrentProgress >= Campaign.FirstMissionOf(Number + 1);

    private bool InLowerRow => Number % 2 == 0;

    public static Vector2 Spot(int x, int y) => new Vector2(x, -y) / Sprite.PixelsPerUnit;

    public Vector2 OnMap((int X, int Y) place) => Centre + Spot(place.X, place.Y);

    /// <summary>A picture from this island's sheet, placed from the island's middle.</summary>
    public SceneObject Prop(string picture, int x = 0, int y = 0, int order = MapOrder.Ornament, float scale = 1) =>
        Picture($"map/{Sheet}/{picture}", Spot(x, y), order, scale);
}
