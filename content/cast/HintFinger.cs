/*
 * Defines the skeleton of a pointing hand and its gesture clips, and builds it at a wanted height,
 * starting with Idle. Gestures move the tip bone, which carries the hand, ring, touch mark and
 * arrow together, while presses move only the hand relative to the tip. Press, Touching, Ripple
 * and Arrow are the shared pieces from which the clips are put together.
 */
namespace Lanterns.Content.Cast;

/// <summary>The gloved hand that shows a child what to do. Its origin is where it touches.</summary>
public static class HintFinger
{
    private const float RigHeight = 1.9f;

    // Where the hand waits above the glass, and how much larger it looks there.
    private const double HoverX = 0.16, HoverY = -0.2, HoverScale = 1.12;
    /// <summary>
    /// A swipe runs from this far on one side of the origin to as far on the other, 1.8 in all.
    /// </summary>
    private const double SwipeReach = 0.9;

    /// <summary>
    /// Must stay above Rig, whose initializer goes through it. Turn is counterclockwise from up and
    /// has to agree with X and Y: Left is (-1, 0) and 90.
    /// </summary>
    private static readonly (string Name, int X, int Y, double Turn)[] Directions =
        [("Up", 0, 1, 0), ("Down", 0, -1, 180), ("Left", -1, 0, 90), ("Right", 1, 0, -90)];

    /// <summary>
    /// The second touch mark hangs from the root, so that a pinch can move it against the tip.
    /// Empty slots show nothing until a clip gives them a picture.
    /// </summary>
    public static Rig Rig { get; } = new Rig("cast/finger")
        .Bone("root").Bone("tip", "root").Bone("hand", "tip", angle: 22).Bone("ring", "tip").Bone("touch", "tip").Bone("other-touch", "root")
        .Bone("heading", "tip").Bone("arrow", "heading", y: 0.85)
        .EmptySlot("ring").EmptySlot("touch").EmptySlot("other-touch").Slot("hand").EmptySlot("arrow")
        .Clips([.. TapClips(), .. Directions.SelectMany(way => DirectedClips(way.Name, way.X, way.Y, way.Turn)), .. RubbingClips()]);

    public static SceneObject Build(float height, int order = 0) => Rig.Sized("Finger", height / RigHeight, "Idle", order);

    /// <summary>
    /// Tap_Down lifts at 9 s, long after its end, so the hand stays down; Tap_Up has been down
    /// since -9 s, so it starts on the glass.
    /// </summary>
    private static Clip[] TapClips() =>
    [
        new Clip("Idle", 1.6).Wave("hand", Channel.X, 0.03, HoverX).Wave("hand", Channel.Y, -0.04, HoverY).Scale("hand", (0, HoverScale)),
        new Clip("Tap", 1).Press((0.35, 0.55)).Ripple(0.35),
        new Clip("Tap_Scaling", 1).Press((0.35, 0.55)).Ripple(0.35).Scale("hand", (0, 1.3), (0.35, 0.85), (0.55, 0.85), (1, 1.3)),
        new Clip("Double_Tap", 1.3).Press((0.3, 0.4), (0.7, 0.8)).Ripple(0.7),
        new Clip("Tap_Down", 0.35).Press((0.3, 9)),
        new Clip("Tap_Up", 0.35).Press((-9, 0.02)).Ripple(0),
        new Clip("Tap_Down_Idle", 0.9).Touching().Ripple(0).Sway("hand", 1.5),
    ];

    /// <summary>
    /// Point turns the whole hand, and its -22 cancels the tilt of the hand bone. Swipe turns only
    /// the arrow. Its tip moves from 0.28 to 0.92 s, within the press from 0.25 to 0.95, and the
    /// hand has faded out before the clip can start over.
    /// </summary>
    private static Clip[] DirectedClips(string way, int x, int y, double turn) =>
    [
        new Clip($"Point_{way}", 0.8).Rotate("root", turn).Rotate("hand", -22).Wave("hand", Channel.Y, 0.17, centre: -0.3)
            .Wave("hand", Channel.ScaleY, 0.04, centre: 1, lag: 0.1),
        new Clip($"Swipe_{way}", 1.3).Press((0.25, 0.95)).Arrow(turn)
            .Move("tip", (0.28, -x * SwipeReach, -y * SwipeReach), (0.92, x * SwipeReach, y * SwipeReach))
            .Fade("hand", (0, 0), (0.15, 1), (1.1, 1), (1.3, 0)).Fade("arrow", (0.2, 0), (0.35, 1), (0.9, 1), (1.1, 0)),
        new Clip($"Swipe_{way}_Stationary", 1.3).Press((0.12, 1.15)).Arrow(turn),
    ];

    private static Clip[] RubbingClips() =>
    [
        Pinch("Zoom_In", from: 0.2, to: 0.9),
        Pinch("Zoom_Out", from: 0.9, to: 0.2),
        Twist("Twist_ClockWise", 1),
        Twist("Twist_AntiClockWise", -1),
        Twist("Twist_CounterClockWise", -1),
        new Clip("Shake", 0.8).Touching().Wave("tip", Channel.X, 0.25, cycles: 3).Sway("hand", 8, cycles: 3, lag: 0.1),
        new Clip("Wipe", 1.2).Touching().Wave("tip", Channel.X, 0.7, cycles: 2).Wave("tip", Channel.Y, 0.3).Sway("hand", 8, cycles: 2),
        new Clip("Clean", 1.2).Touching().Wave("tip", Channel.X, 0.35, cycles: 2).Wave("tip", Channel.Y, 0.25, cycles: 2, lag: 0.25),
    ];

    /// <summary>
    /// The two marks mirror each other through the origin: Zoom_In takes the tip from (0.2, 0.12)
    /// to (0.9, 0.54).
    /// </summary>
    private static Clip Pinch(string name, double from, double to) => new Clip(name, 1.3).Touching().Picture("other-touch", "touch")
        .Move("tip", (0.2, from, from * 0.6), (1, to, to * 0.6)).Move("other-touch", (0.2, -from, -from * 0.6), (1, -to, -to * 0.6));

    /// <summary>
    /// X and Y are a quarter of a cycle apart, so the tip goes round; a direction of -1 mirrors X
    /// and so reverses the turn.
    /// </summary>
    private static Clip Twist(string name, int direction) =>
        new Clip(name, 1.4).Touching().Wave("tip", Channel.X, 0.6 * direction).Wave("tip", Channel.Y, 0.6, lag: -0.25);

    private static Clip Touching(this Clip clip) => clip.Picture("touch", "touch");

    private static Clip Arrow(this Clip clip, double turn) => clip.Picture("arrow", "arrow").Rotate("heading", turn);

    /// <summary>Hovers, except that it is on the glass between each pair of times.</summary>
    private static Clip Press(this Clip clip, params (double Down, double Up)[] presses)
    {
        // Needs at least one press, and presses in order of time. A key of 1 means hovering and 0
        // means on the glass.
        const double Travel = 0.28;
        List<Keyframe> keys = [(presses[0].Down - Travel, 1)];
        for (int i = 0; i < presses.Length; i++)
        {
            // Between two presses the hand is highest halfway. Double_Tap, with (0.3, 0.4) and
            // (0.7, 0.8), hovers at 0.02, at (0.4 + 0.7) / 2 = 0.55 and at 1.08.
            double top = i + 1 < presses.Length ? (presses[i].Up + presses[i + 1].Down) / 2 : presses[i].Up + Travel;
            keys.AddRange((presses[i].Down, 0, Flow.EaseIn), (presses[i].Up, 0), (top, 1));
        }

        // Maps the same keys onto each channel, so that they stay in step. The touch mark runs the
        // other way, from full size on the glass to nothing in the air.
        Keyframe[] Between(double down, double up) => [.. keys.Select(key => key with { Value = (float)double.Lerp(down, up, key.Value) })];
        return clip.MoveX("hand", Between(0, HoverX)).MoveY("hand", Between(0, HoverY)).Scale("hand", Between(1, HoverScale))
            .Touching().Scale("touch", Between(1, 0));
    }

    private static Clip Ripple(this Clip clip, double at)
    {
        // The ring must be gone when the clip ends: Tap_Up lasts 0.35 s, so its ring gets 0.35 s
        // instead of 0.6.
        double end = Math.Min(at + 0.6, clip.Duration);
        return clip.Picture("ring", (0, null), (at, "ring")).Scale("ring", (at, 0.4), (end, 1.5, Flow.EaseOut))
            .Fade("ring", (at, 1), (end, 0, Flow.EaseIn));
    }
}
