/*
 * Builds the code safe as a scene recipe served under two names. The source digits, the legend and
 * the moving belt are all made from the Pictures table. Build makes the game and its guide first,
 * because the legend's pictures and the teaching finger need the guide, and then adds the parts to
 * the safe's face. Presses run from the controller's SymbolPressed to SafeShow.Answer, while Ended
 * runs to SafeShow.End and stops the background beep. Digits and symbols share one animator graph,
 * Popping.
 */
using Dravik;
using Lanterns.Content.Cast;
using Lanterns.Content.SideView;
using Lanterns.Content.Ui;
using Lanterns.Game;
using nLocker8;
using static Lanterns.Content.Puzzles.Safe;

namespace Lanterns.Content.Puzzles;

/// <summary>The third kind of safe: a code on top, the wiring that turns its digits into pictures, and a belt of pictures to tap.</summary>
public static class LockScene
{
    /// <summary>
    /// LegendStep also sets the collider radius of the legend's pictures, half a step or 0.41, so
    /// that neighbours one step apart touch but do not overlap.
    /// </summary>
    private const float CodeStep = 1.18f, LegendStep = 0.82f;
    /// <summary>
    /// Ten belt pictures at this step take 11.5 units, while the rollers stand 8.4 apart, so they
    /// cannot all fit between them.
    /// </summary>
    private const float BeltStep = 1.15f, BeltSpeed = 0.8f, BeltY = -2.21f, HalfBelt = 4.2f;
    private const float CodeDigitScale = 0.94f, LegendDigitScale = 0.68f, LegendPictureScale = 0.74f;

    /// <summary>
    /// Ten legend columns at a step of 0.82 span 7.38, so a first column at -3.69 puts the last at
    /// 3.69 and centres the table.
    /// </summary>
    private static readonly Vector2 FirstCodeDigit = new(-3.5f, 2.28f), FirstLegendDigit = new(-3.69f, 1.17f), FirstLegendPicture = new(-3.69f, -1.08f);
    private static readonly Vector2 Porthole = new(2.68f, 2.26f);

    /// <summary>
    /// The length sets the number of digit tiles, legend columns and belt symbols together. An
    /// eleventh entry would add a tile reading 10 and widen the legend to 8.2 between its outer
    /// columns.
    /// </summary>
    private static readonly (string Picture, uint Color)[] Pictures =
    [
        ("apple", 0xff5252), ("fish", 0x4aa8ff), ("duck", 0xffe14d), ("tree", 0x6be04f), ("flower", 0xff8fcb),
        ("car", 0x3df0dc), ("umbrella", 0xb583ff), ("carrot", 0xff9526), ("house", 0xd19a6b), ("cat", 0xe4e9ff),
    ];

    /// <summary>
    /// The enabled flag takes Face from Hidden to Show, then through Hide back to Hidden. Appear
    /// can interrupt any state, ends at full size, and has no transition to another state. The
    /// clips move a child called Face, so Tile and Symbol must keep that name.
    /// </summary>
    private static readonly AnimatorGraph Popping = new AnimatorGraph().Bool("enabled").Trigger("Appear")
        .State(new Clip("Hidden", 1).Scale("Face", (0, 0)), loop: true)
        .State(new Clip("Show", 0.35).Scale("Face", (0, 0), (0.2, 1.2), (0.35, 1)))
        .State(new Clip("Hide", 0.35).Scale("Face", (0, 1), (0.12, 1.25), (0.35, 0)))
        .State(new Clip("Appear", 0.35).Stretch("Face", (0, 0.85, 0.75), (0.18, 1.15, 1.18), (0.35, 1, 1)))
        .Transition("Hidden", "Show", 0, When.True("enabled"))
        .Transition("Show", "Hide", 0, When.False("enabled"))
        .Transition("Hide", "Hidden", 0, When.Finished)
        .Transition(AnimatorGraph.Any, "Appear", 0, When.Trigger("Appear"));

    [SceneRecipe(nameof(Scenes.Minigame8))]
    [SceneRecipe("Locker8")]
    public static IEnumerable<SceneObject> Build()
    {
        var safe = new Safe("lock-door", Porthole, 0.62f);
        var wanted = safe.Show.Bubble.AddChildren(Tile(0, Order.Bubble + 1).Scaled(1.15f));

        var finger = HintFinger.Build(1.3f, Order.Finger).Hidden();
        var tutorial = new Minigame8Tutorial { fingerTutorials = [finger] };
        var game = new Locker8_Controller { tutorial = tutorial };
        var guide = Guide(game, wanted, finger);
        // The guide needs the finger and LockFinger needs the guide, so this component is added
        // once both exist.
        finger.Add(new LockFinger { Guide = guide });
        safe.Face.AddChildren(Code(), Legend(guide), Belt(), guide.Owner);
        safe.Lamps.Add(new Locker8_BG { frameLightsColors = LampColors });
        game.SymbolPressed += (symbol, correct) => safe.Show.Answer(symbol.Owner, correct);
        game.Ended += safe.Show.End;
        game.Ended += static _ => SFX.StopLoop(HackPuzzle.BackgroundBeep);

        return safe.Around(
            ChargeBar(),
            Group("SrcDigits", Enumerable.Range(0, Pictures.Length).Select(number => new Template(() => Digit(number, CodeDigitScale)).Build())),
            SideViewKit.Sounds(new SceneMusic { Tune = "Minigame5-Music1" }),
            Hud(),
            Panels.Lose(),
            Group("Tutorial", finger).With(tutorial),
            new("Game") { Components = [game] });
    }

    /// <summary>
    /// The slots and Locker8_TaskDigits take the same CodeStep and must go on sharing it for digits
    /// and slots to line up. The slot with Place 2 is 2.36 to the right of the first, at x -1.14.
    /// </summary>
    private static SceneObject Code() => Group("Code",
    [
        Group("DigPoses"),
        .. Enumerable.Range(0, Locker8_Controller.CodeLength).Select(i =>
            Group("Slot", Piece("slot", Order.Fitting, 0.92f), Piece("tick", Order.Fitting + 1).Hidden())
                .At(new Vector2(CodeStep * i, 0)).With(new CodeSlotLook { Place = i })),
    ]).At(FirstCodeDigit).With(new Locker8_TaskDigits { step = CodeStep });

    /// <summary>The table lines its rows up behind their first members.</summary>
    private static SceneObject Legend(LockGuide guide) => Group("Legend", Enumerable.Range(0, Pictures.Length).SelectMany(i => new[]
    {
        Digit(i, LegendDigitScale).At(FirstLegendDigit).AddChildren(SideViewKit.Marker("LinePoint", 0, -0.36f)),
        Group($"Pos ({i})").At(FirstLegendPicture),
        Symbol(i, LegendPictureScale).AddChildren(SideViewKit.Marker("LinePoint", 0, 0.41f))
            .With(new CircleCollider2D { Radius = LegendStep / 2 }, new LegendPictureLook { Guide = guide }),
    })).With(new Locker8_InfoTable { stepBetweenDigits = LegendStep });

    /// <summary>
    /// Each Border box is 5 wide and centred 6.6 from the middle, so it spans 4.1 to 9.1 on its
    /// side and begins just inside the roller's centre at 4.2.
    /// </summary>
    private static SceneObject Belt() => Group("Belt",
    [
        SideViewKit.Marker("LeftPos", -HalfBelt - 0.2f, 0),
        .. Enumerable.Range(0, Pictures.Length).Select(BeltSymbol),
        .. new[] { -1, 1 }.SelectMany(side => new[]
        {
            Art("roller", Order.Cover, new(side * HalfBelt, 0)),
            SideViewKit.Marker("Border", side * (HalfBelt + 2.4f), 0).With(new BoxCollider2D { Size = new(5, 2) }),
        }),
    ]).At(new Vector2(0, BeltY)).With(new Locker8_Scroller { distanceBetween = BeltStep, speed = BeltSpeed, isMoveAllowed = true });

    private static SceneObject BeltSymbol(int number)
    {
        var symbol = Symbol(number, 0.98f);
        // Set only for the belt: the legend's symbols come from the same Symbol method but keep
        // the component's default.
        symbol.Require<Locker8_Symbol>().isInteractable = true;
        return symbol.With(new Locker8_ScrollerItem(), new BoxCollider2D { Size = new(BeltStep - 0.02f, 1.3f) }, new BeltLook { HalfLength = HalfBelt });
    }

    private static SceneObject Symbol(int number, float scale)
    {
        var color = Color.Hex(Pictures[number].Color);
        var face = Group("Face",
            Piece("ring", Order.Piece, tint: color),
            Piece("disc", Order.Piece + 1),
            Picture("puzzles/pictures/" + Pictures[number].Picture, order: Order.Piece + 2));
        return Group($"Symbol ({number})", face.Scaled(scale)).With(new Animator { Graph = Popping }, new Locker8_Symbol { lineColor = color });
    }

    private static SceneObject Digit(int number, float scale) =>
        Group($"Digit ({number})", Tile(number, Order.Piece).Scaled(scale)).With(new Animator { Graph = Popping }, new Locker8_InfoDigit());

    private static SceneObject Tile(int number, int order)
    {
        // The number is drawn one order above its tile, so callers must leave order + 1 free.
        var text = new WorldText
        {
            Text = $"{number}",
            FontSize = 0.72f,
            Alignment = Anchor.MiddleCenter,
            Color = Palette.Ink,
            OutlineWidth = 0.018f,
            OutlineColor = Palette.Ink,
            SortingOrder = order + 1,
        };
        return Group("Face", Piece("tile", order), new("Number") { Components = [text] });
    }

    private static LockGuide Guide(Locker8_Controller game, SceneObject wanted, SceneObject teachingFinger)
    {
        var helpingFinger = HintFinger.Build(1.05f, Order.Finger).At(new Vector2(0.2f, -0.1f));
        helpingFinger.Require<Skeleton>().SetAnimation(0, "Tap", true);
        var guide = new LockGuide
        {
            Game = game,
            Wanted = wanted,
            CodeFrame = Frame(CodeDigitScale),
            LegendFrame = Frame(LegendDigitScale),
            PictureBeams = Beams(Order.Halo, 0.55f),
            BeltBeams = Group("Help", Beams(Order.Halo, 0.8f), Piece("socket-lit", Order.Halo + 1, 0.84f), helpingFinger),
            HelpingFinger = helpingFinger,
            TeachingFinger = teachingFinger,
            Spark = Picture("effects/star", order: Order.Highlight + 3, scale: 0.36f).With(new Wobble { Spin = 200 }),
        };
        // With attaches the guide to this new group, so the result can be dropped: Build reaches
        // the group through guide.Owner.
        Group("Guide", guide.CodeFrame, guide.LegendFrame, guide.PictureBeams, guide.BeltBeams, guide.Spark).With(guide);
        return guide;
    }

    private static SceneObject Frame(float scale) => Piece("frame", Order.Piece - 1, scale).With(new Wobble { Swell = 0.04f, Period = 0.8f });

    private static SceneObject ChargeBar()
    {
        var charge = Art("charge", Order.Gauge + 1);
        var bar = Group("ProgressBar", charge).At(new Vector2(-1.105f, 0));
        var battery = new Locker8_Battery();
        PercentText(out var label);
        // The look can call this at any later time. While currentLevelTime is 0 the bar's scale is
        // passed over and the charge reads as full.
        var look = new BatteryLook { Bar = charge.Require<SpriteRenderer>(), Charge = () => battery.currentLevelTime == 0 ? 1 : bar.Scale.X };
        return Battery(look, bar, label).With(battery);
    }

    /// <summary>The battery shows the time, so the timer's text stays empty.</summary>
    private static SceneObject Hud()
    {
        var panel = Kit.Group("Panel", UiRect.Stretch(), Kit.Number("TextTimer", "", UiRect.At(Anchor.UpperLeft, 120, -140, 200, 50))).Hidden();
        // PanelUIInGame is given the same panel that hangs in the HUD, which starts hidden.
        return Kit.Hud("InGame", panel).With(new PanelUIInGame { PanelObj = panel }, new Locker8_UITimer());
    }
}
