/*
 * Builds the start, forward, dive, turn and finish pieces for one world. Each public method works
 * out its exit and scenery and passes them to Piece, which makes the markers, entry trigger, guide
 * line and the two linked components; the method then fills in what only its kind needs. Scenery
 * comes through a cache held by this instance, so pieces share meshes but not scene objects.
 * Pieces are created inactive, and only Opening switches its own on. Dives and turns also get a
 * preview of the plain stretch beyond their exit.
 */
using FlyingScene;
using Lanterns.Game;
using static Lanterns.Content.Flight.Corridor;

namespace Lanterns.Content.Flight;

/// <summary>The pieces that a world's course is chained from. Each begins at its origin and runs along z.</summary>
internal sealed class Pieces(World world)
{
    private const float GuideSeconds = 1.2f;

    /// <summary>
    /// Keyed by bend and variant. It holds the modelled stretches, not the copies placed in the
    /// scene.
    /// </summary>
    private readonly Dictionary<(Bend, int), Stretch> modelled = [];

    public string OpeningPath => $"{world.Scene}-start";

    /// <summary>A level stretch without hazards. It counts as a dive, so that a forward piece follows it.</summary>
    public SegmentComponent Opening()
    {
        // The exit is at the same height as the start, which keeps the piece level despite its
        // type. The row begins three stretches behind the origin, so there is scenery at the
        // hero's back too.
        var piece = Piece("Start", SegmentType.down, new(0, Middle, DiveLength), [], Row(-3, 4, 1, 0, 3, 5, 2));
        (piece.obstacleManager.type, piece.obstacleManager.ownPathName) = (TypeGenerateObstacles.ownPath, OpeningPath);
        piece.Owner.Active = true;
        return piece;
    }

    /// <summary>Like everything that can follow a turn or a dive, it begins with the plain stretch.</summary>
    public SegmentComponent Forward(params int[] sights)
    {
        var piece = Piece("Forward", SegmentType.forward, new(0, Middle, ForwardLength), [], Row(0, [0, .. sights]));
        piece.stories = [.. world.Layouts.Select(Layout)];
        piece.Owner.AddChildren(piece.stories);
        return piece;
    }

    public SegmentComponent Dive()
    {
        // A dive stretch sinks by DiveSlope for each unit along, so each one must start a whole
        // step lower and further on to meet the last.
        var step = new Vector3(0, -DiveSlope, 1) * StretchLength;
        // Variants run 0, 1, 0: neighbours differ, and the third shares the first one's mesh.
        var scenery = Enumerable.Range(0, 3).Select(i => Model.Marker("Stretch", step * i, Scenery(Bend.Dive, i % 2)));
        return WithPreview(Piece("Dive", SegmentType.down, 3 * step + Vector3.UnitY * Middle, [], Group("Scenery", scenery)), yaw: 0);
    }

    /// <param name="side">-1 for left, 1 for right.</param>
    public SegmentComponent Turn(int side)
    {
        var bend = side < 0 ? Bend.Left : Bend.Right;
        // Used only for its geometry; nothing is modelled in it. Its points trace the middle of
        // the way for the guide line, about 12 apart.
        var shape = new Stretch(bend, 0);
        // Must agree with where Stretch.Point ends the middle line: a radius and the lead-out to
        // the side, the lead-in and a radius ahead.
        var exit = new Vector3(side * (TurnRadius + TurnLeadOut), Middle, TurnLeadIn + TurnRadius);
        Vector3[] middle = [.. shape.Every(12).Select(s => shape.Point(0, Middle, s))];
        var piece = Piece($"Turn {bend}", side < 0 ? SegmentType.turnLeft : SegmentType.turnRight, exit, middle, Scenery(bend));

        // The curve of these control points hugs the middle. It ends just short of the exit, and he coasts into the next piece.
        piece.path = Markers(piece, "Path", default, new(0, Middle, 46), exit with { X = side * 22 }, exit - Vector3.UnitX * side * 1.5f);
        // Two markers one unit apart, the second on the side of the turn. As children they rotate
        // with the piece, so the line between them keeps pointing along its exit.
        var heading = Markers(piece, "Direction", default, Vector3.UnitX * side);
        (piece.direction_1, piece.direction_2) = (heading[0], heading[1]);
        return WithPreview(piece, yaw: side * 90);
    }

    public SegmentComponent Finish()
    {
        // The plain stretch comes first, then the one holding the landing place.
        var piece = Piece("Finish", SegmentType.finish, LandingPlace.Gate, [], Row(0, 0, World.LandingSight), LandingPlace.Build());
        piece.finalPath = Markers(piece, "Landing", LandingPlace.Approach);
        piece.TimeToFinish = LandingPlace.ApproachSeconds + 1;
        return piece;
    }

    /// <summary>
    /// The index from Select becomes the number. Layouts start inactive, and hazard i stands at
    /// FirstHazard + i * HazardSpacing.
    /// </summary>
    private static SceneObject Layout(Hazard[] hazards, int number) => new($"Layout {number}")
    {
        Active = false,
        Components = [new ObstacleType()],
        Children = [.. hazards.Select((hazard, i) => Model.Marker("Hazard", new(0, 0, FirstHazard + i * HazardSpacing), hazard.Build()))],
    };

    private static SceneObject[] Markers(SegmentComponent piece, string name, params Vector3[] points)
    {
        // The markers become children of the piece, so points are local to it and keep their
        // order. The piece must already have its owner.
        var markers = Array.ConvertAll(points, point => Model.Marker(name, point));
        piece.Owner.AddChildren(markers);
        return markers;
    }

    /// <summary>A copy of one stretch. Each is modelled only once for the scene.</summary>
    private SceneObject Scenery(Bend bend, int variant = 0)
    {
        if (!modelled.TryGetValue((bend, variant), out var stretch))
        {
            stretch = modelled[(bend, variant)] = world.Scenery(bend, variant);
        }

        return stretch.Build();
    }

    private SceneObject Row(int first, params int[] sights)
    {
        var stretches = Array.ConvertAll(sights, sight => Scenery(Bend.Straight, sight));
        // Only the first stretch is placed here, before Create runs; the others go to
        // HelpFactory_3 with the spacing. At least one sight is required.
        stretches[0].Position = new(0, 0, first * StretchLength);
        new HelpFactory_3 { segments = stretches, offset = StretchLength }.Create();
        return Group("Scenery", stretches);
    }

    private SegmentComponent Piece(string name, SegmentType type, Vector3 exit, Vector3[] guidePoints, params SceneObject[] scenery)
    {
        SceneObject start = Model.Marker("start", new(0, Middle, 0)), end = Model.Marker("end", exit);
        SceneObject topLeft = Model.Marker("Top left", new(-HalfWidth, Top, 0)), bottomRight = Model.Marker("Bottom right", new(HalfWidth, Bottom, 0));
        // Placer and piece are given the same four marker objects, so moving one changes it for
        // both.
        var placer = new SegmentObstacleManager
        {
            segmentType = type,
            type = TypeGenerateObstacles.getPath,
            startPoint = start,
            endPoint = end,
            topLeft = topLeft,
            bottomRight = bottomRight,
        };
        var piece = new SegmentComponent
        {
            currentSegmentType = type,
            obstacleManager = placer,
            startPoint = start,
            endPoint = end,
            top_left = topLeft,
            bottom_right = bottomRight,
        };
        // Centred at z = 10 and 20 deep, the trigger begins exactly at the piece's origin.
        var entry = new SceneObject("Entry") { Tag = SegmentComponent.TriggerTag, Components = [new BoxTrigger(new(0, Middle, 10), new(60, 60, 20))] };
        var pen = new TrajectoryDisplaying { _pathCreationDuration = GuideSeconds };
        var guide = new SceneObject("Guide").With(pen, new LineRenderer { Width = 0.6f, Color = Color.Hex(world.Atmosphere.Guide, 0.75f), NearFade = 18 });
        new SceneObject(name) { Active = false, Children = [start, end, topLeft, bottomRight, entry, guide, .. scenery] }.With(piece, placer);
        // Has to follow the With call above, which gives the piece its owner. Without guide points
        // this is an empty array, not null.
        pen._points = Markers(piece, "Guide point", guidePoints);
        return piece;
    }

    private SegmentComponent WithPreview(SegmentComponent piece, float yaw)
    {
        // Exits are at Middle height but scenery is built up from the ground, so that height is
        // taken off again.
        var preview = Model.Marker("Preview", piece.endPoint.Position - Vector3.UnitY * Middle, Scenery(Bend.Straight)).Turned(yaw: yaw);
        piece.Owner.AddChildren(preview).Add(new Preview(piece, preview));
        return piece;
    }

    /// <summary>Shows the plain stretch beyond a piece's exit until the hero enters the piece, and the real one takes its place.</summary>
    private sealed class Preview(SegmentComponent piece, SceneObject stretch) : Component
    {
        /// <summary>
        /// Brings the preview back each time the piece is enabled, since the update below can only
        /// switch it off.
        /// </summary>
        protected override void OnEnable() => stretch.Active = true;

        /// <summary>
        /// With &amp;= the stretch stays hidden once the hero has entered, even after he moves on
        /// to another piece.
        /// </summary>
        protected override void OnLateUpdate() => stretch.Active &= Player.Instance.CurrentSegment != piece;
    }
}
