/*
 * GenerateTerrain builds a new terrain object for each parent: forest and river at even steps,
 * then two chains of cliffs, then the obstacles, and hangs it under the parent. The rotations of
 * forest and river and the dictionary of obstacles are read once at its start, and the Add methods
 * rely on them. The choice of bridge carries over from piece to piece, while the previous cliffs
 * matter only within one terrain. DestroyAll finds the terrains again by name, and Create works
 * apart from all this, on the segments alone.
 */
using static Lanterns.Game.Stamps;

namespace FlyingScene;

/// <summary>A designer's tool: fills pieces with forest, cliffs, a river and scattered props, all copied from templates.</summary>
public sealed class HelpFactory : Component
{
    private const string Terrain = "Terrain";

    public float terrainLenght;
    public SceneObject[] parents = [];
    public required SceneObject forest, river;

    /// <summary>Each cliff has the children "StartMarker" and "EndMarker"; each obstacle is named after its kind.</summary>
    public required SceneObject[] cliffs, obstaclesObj;
    public float offsetForest, offsetRiver, offsetCliffs;
    public float XPositionCliff_1, XPositionCliff_2, XPositionForest_1, XPositionForest_2, XPositionRiver;
    public float YPositionCliff, YPositionForest, YPositionRiver;

    /// <summary>The left lane runs from the first to the second, the right one from the third to the fourth.</summary>
    public required SceneObject[] points;
    /// <summary>
    /// Markers that lend their x, y and scale to copies of one kind; an empty array leaves that
    /// kind out.
    /// </summary>
    public SceneObject[] rockPosition = [], plantPosition = [], bigStonePosition = [];
    public float offsetWhiteStoneObstacles, offsetBigStoneObstacles, offsetTreeObstacles, offsetRockObstacles;
    public float offsetBushObstacles, offsetStoneObstacles, offsetPlantObstacles, offsetBridgeObstacles;
    public SegmentComponent[] segments = [];

    private Quaternion forestRotation, riverRotation, cliffRotation;
    /// <summary>
    /// The last cliff laid on each side. Null means that the next one starts the side at z 0, so
    /// both are cleared after each terrain, or the next would chain on to this one.
    /// </summary>
    private SceneObject? leftPreviousCliff, rightPreviousCliff;
    private Dictionary<obstacles, SceneObject> dictObstacles = [];
    /// <summary>
    /// Kept between calls too: after a run over three parents, the next run starts with bridge_2.
    /// </summary>
    private obstacles currentBridge = obstacles.bridge_1;

    public enum @obstacles
    {
        bush_1,
        bush_2,
        bush_3,
        plant,
        rock_1,
        stone_1,
        stone_2,
        stone_3,
        stone_big,
        stone_white,
        tree,
        bridge_1,
        bridge_2,
    }

    /// <summary>
    /// Zero or a negative length counts as not set and gives 275.
    /// </summary>
    private float Length => terrainLenght > 0 ? terrainLenght : 275;

    public void GenerateTerrain()
    {
        (forestRotation, riverRotation) = (forest.Rotation, river.Rotation);
        // Has to come before AddObstacles, whose lookups throw for a kind that has no template
        // here.
        dictObstacles = obstaclesObj.ByName<obstacles>();
        foreach (var parent in parents)
        {
            var terrain = new SceneObject(Terrain);
            AddForestAndRiver(terrain);
            AddCliffs(terrain);
            AddObstacles(terrain);
            parent.AddChildren(terrain);
        }

        SwitchOff([forest, river, .. cliffs, .. obstaclesObj]);
    }

    /// <summary>
    /// GenerateTerrain adds a terrain without removing an earlier one, so call this first to
    /// replace a terrain and not double it.
    /// </summary>
    public void DestroyAll() => Array.ForEach(parents, static parent => parent.Find(Terrain)?.DestroyNow());

    /// <summary>Chains the pieces, each to the exit of the one before.</summary>
    public void Create()
    {
        // The first piece stays where it is. The order matters, because each exit is read only
        // after its own piece has been moved.
        for (int i = 1; i < segments.Length; i++)
        {
            segments[i].Conect(segments[i - 1].endPoint.WorldPosition);
        }
    }

    /// <summary>How far a copy of a cliff reaches along the terrain's z, from its start marker to its end marker; none without both.</summary>
    private static float? Reach(SceneObject cliff)
    {
        if (cliff.Find("StartMarker") is not { } start || cliff.Find("EndMarker") is not { } end)
        {
            return null;
        }

        // A copy keeps the template's own turn and scale, so the template's parent stands for the terrain.
        Vector3 Placed(SceneObject marker) => cliff.Parent?.ToLocalPoint(marker.WorldPosition) ?? marker.WorldPosition;
        // Without a parent, the template's world position is used as it is.
        return Placed(end).Z - Placed(start).Z;
    }

    private void AddForestAndRiver(SceneObject terrain)
    {
        foreach (float z in Steps(0, Length, offsetForest))
        {
            forest.Stamp(terrain, new(XPositionForest_1, YPositionForest, z), "ForestLeft").Rotation = forestRotation;
            forest.Stamp(terrain, new(XPositionForest_2, YPositionForest, z), "ForestRight").Rotation = forestRotation;
        }

        foreach (float z in Steps(0, Length, offsetRiver))
        {
            river.Stamp(terrain, new(XPositionRiver, YPositionRiver, z), "River").Rotation = riverRotation;
        }
    }

    private void AddCliffs(SceneObject terrain)
    {
        // Written as "not above zero" so that a null reach fails as well; "at most zero" would be
        // false for null and let it through. A cliff with no forward reach would keep the loop
        // below from ever getting to Length. Only the cliffs are skipped then, and the obstacles
        // still follow.
        if (cliffs.Length == 0 || cliffs.Any(static cliff => !(Reach(cliff) > 0)))
        {
            Log.Error("Every cliff needs an EndMarker beyond its StartMarker.");
            return;
        }

        // The left side alone decides when to stop, and the right gets as many cliffs, whatever
        // their reach. With a single template that reaches 100 and a Length of 275, cliffs land at
        // z 0, 100, 200 and 300, and the last one ends the loop.
        do
        {
            rightPreviousCliff = NextCliff(rightPreviousCliff, XPositionCliff_1, "CliffRight");
            leftPreviousCliff = NextCliff(leftPreviousCliff, XPositionCliff_2, "CliffLeft");
        }
        while (leftPreviousCliff.Position.Z < Length);

        (leftPreviousCliff, rightPreviousCliff) = (null, null);

        SceneObject NextCliff(SceneObject? previous, float x, string name)
        {
            // Measured on the copy itself, which may be turned or scaled unlike the template in its own place.
            var template = OneOf(cliffs);
            cliffRotation = template.Rotation;
            var cliff = template.Stamp(terrain, new(x, YPositionCliff, 0), name);
            // Must be set before the markers are read below, as turning the cliff moves them.
            cliff.Rotation = cliffRotation;
            if (previous is not null)
            {
                // The shift works in all three axes and lays the start marker on the previous end
                // marker. The given x and YPositionCliff therefore settle only the first cliff of
                // a side.
                cliff.Position += terrain.ToLocalPoint(previous.Find("EndMarker")!.WorldPosition) - terrain.ToLocalPoint(cliff.Find("StartMarker")!.WorldPosition);
            }

            return cliff;
        }
    }

    private void AddObstacles(SceneObject terrain)
    {
        Scatter(0, offsetWhiteStoneObstacles, 2, z => InLane(obstacles.stone_white, 0, z, Rng.Range(0.05f, 0.15f)));
        Scatter(0, offsetStoneObstacles, 7, z => InLane(OneOf(obstacles.stone_1, obstacles.stone_2, obstacles.stone_3), 0, z, Rng.Range(0.3f, 0.55f)));
        Scatter(0, offsetTreeObstacles, 70, z => InLane(obstacles.tree, 3.6f, z));
        Scatter(0, offsetRockObstacles, 70, z => AtMarker(obstacles.rock_1, rockPosition, z));
        Scatter(12, offsetPlantObstacles, 30, z => AtMarker(obstacles.plant, plantPosition, z, flat: true));
        Scatter(0, offsetBushObstacles, 8, z => InLane(OneOf(obstacles.bush_1, obstacles.bush_2, obstacles.bush_3), 1.25f, z));
        // The bridge keeps its template's x and y and stands half way along, at 137.5 for a length
        // of 275.
        dictObstacles[currentBridge].Stamp(terrain, dictObstacles[currentBridge].WorldPosition with { Z = Length / 2 });
        currentBridge = currentBridge == obstacles.bridge_1 ? obstacles.bridge_2 : obstacles.bridge_1;
        Scatter(10, offsetBigStoneObstacles, 50, z => AtMarker(obstacles.stone_big, bigStonePosition, z));

        // A step of zero or less falls back to the usual one, so an offset left unset still gives
        // props.
        void Scatter(float start, float step, float usualStep, Action<float> place) =>
            Steps(start, Length, step > 0 ? step : usualStep).ToList().ForEach(place);

        void InLane(obstacles kind, float y, float z, float? size = null)
        {
            var copy = dictObstacles[kind].Stamp(terrain, new(LaneX(points), y, z));
            // A given size replaces the template's scale, and half the copies on average are
            // mirrored in x: a size of 0.1 gives (0.1, 0.1, 0.1) or (-0.1, 0.1, 0.1).
            copy.Scale = (size is { } even ? new Vector3(even) : copy.Scale) * new Vector3(OneOf(-1, 1), 1, 1);
        }

        void AtMarker(obstacles kind, SceneObject[] markers, float z, bool flat = false)
        {
            if (markers.Length > 0)
            {
                var marker = OneOf(markers);
                // Flat copies take the marker's width and height but a depth scale of 1.
                dictObstacles[kind].Stamp(terrain, marker.WorldPosition with { Z = z }).Scale = flat ? marker.Scale with { Z = 1 } : marker.Scale;
            }
        }
    }
}
