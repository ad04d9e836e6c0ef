/*
 * Builds the safe with falling buttons as a scene recipe. Build fills the bubble with the picture
 * to look for, sets four chutes in the safe's window, and gives MainController their start points,
 * the tuning numbers and a template that makes buttons on demand. A button from Button carries
 * both a moon and a star, and reports its presses to the one SafeShow. Visit.IsSecond picks the
 * harder numbers while the scene is being built.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using Minigame7;
using static Lanterns.Content.Puzzles.Safe;

namespace Lanterns.Content.Puzzles;

/// <summary>The second kind of safe: golden stars drop from its chutes among the Baron's sleepy moons.</summary>
public static class FallingScene
{
    private const int Chutes = 4;
    private const float ChutePitch = 1.54f, ChuteY = 2.25f, TrayY = -2.3f, DestroyerY = -3.05f;
    private const float ButtonRadius = 0.7f;

    private static readonly Color StarColor = Color.Hex(0xffc928);
    private static readonly Color[] MoonColors = [Color.Hex(0x5f8fe8), Color.Hex(0x9a78e0), Color.Hex(0x45b0c4), Color.Hex(0xc873c0)];

    [SceneRecipe(nameof(Scenes.Minigame7))]
    public static IEnumerable<SceneObject> Build()
    {
        var gauges = new HackGauges();
        var safe = gauges.Safe;
        safe.Show.Bubble.AddChildren(
            Piece("gold-face", Order.Bubble + 1, 1.05f),
            Piece("star", Order.Bubble + 2, 1.1f).With(new Wobble { Swell = 0.08f, Period = 0.8f }),
            Piece("tick", Order.Bubble + 3, 0.7f).At(new Vector2(0.56f, -0.5f)));

        // Kept as an array because the same four objects serve as children, as places for the art
        // and as the controller's start positions; a lazy query would make new ones each time it
        // was read. They stand at x -2.31, -0.77, 0.77 and 2.31.
        SceneObject[] starts = [.. Enumerable.Range(0, Chutes).Select(i => Group("Start").At(new Vector2(ChutePitch * (i - (Chutes - 1) / 2f), ChuteY)))];
        safe.Face.AddChildren(Group("Chutes",
        [
            .. starts,
            .. starts.Select(start => Art("chute", Order.Cover, start.Position.XY)),
            .. starts.Select(start => Art("lane", Order.Fitting, new(start.Position.X, 0))),
            Art("tray", Order.Cover, new(0, TrayY)),
            Group("ButtonDestroyer").At(new Vector2(0, DestroyerY)).With(new BoxCollider2D { Size = new(Chutes * ChutePitch, 0.6f), IsTrigger = true }),
        ]).At(HackGauges.Window).With(new SpokenHint("falling-stars")));

        // A second visit gives 7 points instead of 9 for a right button, sets the penalty for a
        // missed one at 3 instead of 2, and raises the speeds while shortening the intervals.
        bool harder = Visit.IsSecond;
        return gauges.Scene(new MainController
        {
            batteryLifetime = 70,
            correctButtonPoints = harder ? 7 : 9,
            mistakeButtonPenaltyPoints = 3,
            notClickedButtonPenaltyPoints = harder ? 3 : 2,
            buttonsMoveSpeedMin = harder ? 1.25f : 0.95f,
            buttonsMoveSpeedMax = harder ? 1.5f : 1.15f,
            buttonsAppearIntervalMin = harder ? 0.55f : 0.7f,
            buttonsAppearIntervalMax = harder ? 0.75f : 0.9f,
            buttonsCorrectAppearIntervalMin = 1.1f,
            buttonsCorrectAppearIntervalMax = 2.1f,
            correctButtonColor = StarColor,
            buttonsColors = MoonColors,
            buttonPrefab = new(() => Button(safe.Show)),
            buttonsStartPositions = starts,
            frameLightsColors = LampColors,
        });
    }

    private static SceneObject Button(SafeShow show)
    {
        var finger = HintFinger.Build(1.05f, Order.Finger).At(new Vector2(0.24f, -0.28f)).Hidden();
        finger.Require<Skeleton>().SetAnimation(0, "Tap", true);
        var moon = Piece("moon", Order.Piece + 1);
        // Starts hidden, as its gold face shares the moon's place and sorting order; the look is
        // given both.
        var star = Group("Star", Beams(Order.Halo, 0.75f), Piece("gold-face", Order.Piece + 1), Piece("star", Order.Piece + 2, 1.05f)).Hidden();
        var controller = new HackButtonController { fingerObject = finger };
        var button = Piece("button", Order.Piece).Named("HackButton").AddChildren(Piece("gloss", Order.Piece + 2), moon, star, finger).With(
            new RigidBody2D { IsKinematic = true },
            new CircleCollider2D { Radius = ButtonRadius },
            new Animator { Graph = HackGauges.Pressing, UnscaledTime = true },
            controller,
            new FallingButtonLook { Button = controller, Show = show, Moon = moon, Star = star });
        // Subscribed last, since the handler needs the finished button as well as its controller.
        controller.Pressed += correct => show.Answer(button, correct);
        return button;
    }
}
