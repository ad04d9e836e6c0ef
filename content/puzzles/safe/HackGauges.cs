/*
 * Builds the gauges of a hack puzzle on a Safe of its own and lends them to the puzzle's rules.
 * The constructor makes the battery and the progress tube and fixes the tube to the door's face.
 * Scene then hands the fillers, tips and percent text to a HackPuzzle, ties its Ended event to the
 * safe's show and returns the scene's objects. The sizes here are derived from the puzzle's own
 * constants, so that pictures and rules agree on distances.
 */
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.Puzzles.Safe;

namespace Lanterns.Content.Puzzles;

/// <summary>The battery and the progress bar of the hack puzzles. The bar lifts a key to the lantern's padlock.</summary>
internal sealed class HackGauges
{
    /// <summary>The middle of the door's window, where the buttons are.</summary>
    public static readonly Vector2 Window = new(-1.02f, 0);

    /// <summary>
    /// The width is chosen so that the stretch between the minimum fill and a full bar measures
    /// exactly batteryFillerTipMaxPos. With another width the tip's range and the bar's edge would
    /// no longer match.
    /// </summary>
    private const float ChargeWidth = HackPuzzle.batteryFillerTipMaxPos / (1 - HackPuzzle.batteryFillerMinFill), ChargeHeight = 0.76f;
    private const float TubeLength = 2.38f, TubeWidth = 0.48f;
    /// <summary>
    /// Scales the distance between the puzzle's two end positions for the tip to 2.05 units, a
    /// little less than the tube's length of 2.38.
    /// </summary>
    private const float BarScale = 2.05f / (HackPuzzle.hackProgressFillerTipTopPos - HackPuzzle.hackProgressFillerTipBottomPos);

    private static readonly Vector2 Porthole = new(3.32f, 1.42f), Tube = new(3.32f, -1.2f);

    public HackGauges()
    {
        Percent = PercentText(out var label);
        var tip = Image("charge-tip", UiRect.At(Anchor.MiddleRight, 0, 0, 0.12f, ChargeHeight));
        ChargeTip = tip.Owner.Rect();
        Charge = Image("charge", UiRect.At(0, 0, ChargeWidth, ChargeHeight), ImageFill.Horizontal);
        Charge.Owner.AddChildren(tip.Owner);
        // BatteryLook reads the fill amount afresh at each late update, so colour and throb follow
        // whatever the puzzle writes to the same image through batteryFiller.
        Battery = Safe.Battery(new BatteryLook { Bar = Charge, Charge = () => Charge.FillAmount }, Canvas(Charge.Owner), label);

        // The rules move the tip downwards; turned over, its track rises.
        Progress = Image("tube-fill", UiRect.At(0, 0, TubeWidth, TubeLength), ImageFill.Vertical);
        // The key's scale of 1 / BarScale and its half turn cancel those of the track above it, so
        // it appears upright and at its normal size.
        ProgressTip = Group("Tip",
            Picture("puzzles/safe/key", order: Order.Gauge + 4, scale: 1 / BarScale, angle: 180).With(new Wobble { Tilt = 6, Period = 1.3f }));
        var track = Group("Track", ProgressTip).Scaled(BarScale).At(new Vector2(0, 0.1f));
        track.Euler = new(0, 0, 180);
        Safe.Face.AddChildren(Group("HackProgress", Art("tube", Order.Fitting), Canvas(Progress.Owner), track).At(Tube));
        // Stars of right answers now fly to the key instead of the padlock.
        Safe.Show.Goal = ProgressTip;
    }

    /// <summary>
    /// This is ready before the constructor's body runs, which relies on its Face and Show.
    /// </summary>
    public Safe Safe { get; } = new("hack-door", Porthole, 1);

    private SceneObject Battery { get; }

    private UiImage Charge { get; }

    private UiRect ChargeTip { get; }

    private WorldText Percent { get; }

    private UiImage Progress { get; }

    private SceneObject ProgressTip { get; }

    /// <summary>Squashes a button when it is tapped.</summary>
    public static AnimatorGraph Pressing { get; } = new AnimatorGraph().Trigger("Normal", "Pressed")
        .State(new Clip("Normal", 1), loop: true)
        .State(new Clip("Pressed", 0.3).Stretch("", (0, 0.86, 0.76), (0.16, 1.06, 1.08), (0.3, 1, 1)))
        .Transition(AnimatorGraph.Any, "Pressed", 0, When.Trigger("Normal"), When.Trigger("Pressed"))
        .Transition("Pressed", "Normal", When.Finished);

    /// <summary>Wires the puzzle to the safe and its gauges, and gives the scene's objects.</summary>
    public IEnumerable<SceneObject> Scene(HackPuzzle puzzle)
    {
        var panel = Panels.RepeatOrGiveUp();
        (puzzle.gameOverPanel, puzzle.frameLightsContainer) = (panel.Require<GameOverPanel>(), Safe.Lamps);
        (puzzle.batteryFiller, puzzle.batteryFillerTip, puzzle.batteryChargeLevelText) = (Charge, ChargeTip, Percent);
        (puzzle.hackProgressFiller, puzzle.hackProgressFillerTip) = (Progress, ProgressTip);
        puzzle.Ended += Safe.Show.End;
        return Safe.Around(Battery, panel, new(GameScripts.ObjectName) { Components = [puzzle] });
    }

    private static UiImage Image(string picture, UiRect rect, ImageFill fill = ImageFill.None) =>
        new SceneObject(picture).With(rect).Add(new UiImage { Sprite = Sprite.Load("puzzles/safe/" + picture), Fill = fill, BlocksPointer = false });

    /// <summary>
    /// Wraps a UI image in a world canvas so that it can be sorted among the sprites. Order 61 puts
    /// the charge between the battery at 60 and its front at 63, and the tube's filling behind the
    /// key at 64.
    /// </summary>
    private static SceneObject Canvas(SceneObject image) =>
        Group("Canvas", image).With(new UiRect(), new Canvas { Mode = CanvasMode.World, SortingOrder = Order.Gauge + 1 });
}
