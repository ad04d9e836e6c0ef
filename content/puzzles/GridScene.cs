/*
 * Builds the keypad safe as a scene recipe: twelve buttons in four columns and three rows, each in
 * a Socket with a hidden blaze. Build makes the buttons first, then wraps them in sockets and
 * hands the same objects to MainController with the tuning numbers. Presses go to the safe's
 * SafeShow. Each socket's look is given the bubble's symbol as well as its own, so one renderer in
 * the bubble is shared by them all.
 */
using Lanterns.Game;
using Minigame6;
using static Lanterns.Content.Puzzles.Safe;

namespace Lanterns.Content.Puzzles;

/// <summary>The first kind of safe: a keypad on which one button at a time blazes.</summary>
public static class GridScene
{
    private const int Columns = 4, Rows = 3;
    /// <summary>
    /// Two radii make 1.48, just under the pitch of 1.53, so the colliders of neighbouring buttons
    /// do not overlap.
    /// </summary>
    private const float Pitch = 1.53f, ButtonRadius = 0.74f;

    private static readonly string[] Symbols = ["star", "heart", "bolt", "paw"];

    // No yellow among them: that is the colour of the lit button.
    private static readonly Color[] ButtonColors = [Color.Hex(0x4aa8ff), Color.Hex(0xa578ff), Color.Hex(0x35d6c8), Color.Hex(0xff6fa8), Color.Hex(0x6f86ff)];

    [SceneRecipe(nameof(Scenes.Minigame6))]
    public static IEnumerable<SceneObject> Build()
    {
        var gauges = new HackGauges();
        var safe = gauges.Safe;
        var wanted = Piece("star", Order.Bubble + 3, 1.1f);
        safe.Show.Bubble.AddChildren(Piece("gold-face", Order.Bubble + 1, 1.05f), wanted);

        SceneObject[] buttons = [.. Enumerable.Range(0, Columns * Rows).Select(_ => Button(safe.Show))];
        // The remainder gives the column and the whole-number division the row, counted down from
        // the top. Before the pitch and the window's offset are applied, button 0 is at (-1.5, 1)
        // and button 11 at (1.5, -1).
        safe.Face.AddChildren(buttons.Select((button, i) => Socket(button, wanted.Require<SpriteRenderer>())
            .At(HackGauges.Window + Pitch * new Vector2(i % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - i / Columns))));

        bool harder = Visit.IsSecond;
        return gauges.Scene(new MainController
        {
            batteryLifetime = 75,
            correctButtonPoints = harder ? 4 : 5,
            mistakeButtonPenaltyPoints = harder ? 3 : 2,
            activeButtonLifetime = harder ? 2.8f : 5,
            buttonActivateTimeoutMin = 0.35f,
            buttonActivateTimeoutMax = 0.6f,
            buttonActiveBlinkInterval = 0.3f,
            minButtonChangeColorTime = 3,
            maxButtonChangeColorTime = 7,
            colorChangeTime = 0.3f,
            hackButtonsObjects = buttons,
            hackButtonSymbols = [.. Symbols.Select(symbol => Sprite.Load("puzzles/buttons/" + symbol))],
            buttonColors = ButtonColors,
            frameLightsColors = LampColors,
        });
    }

    private static SceneObject Button(SafeShow show)
    {
        var button = Piece("button", Order.Piece, tint: ButtonColors[0]).Named("HackButton")
            .AddChildren(Piece("gloss", Order.Piece + 1), Piece("star", Order.Piece + 2).Named("Symbol"))
            .With(new CircleCollider2D { Radius = ButtonRadius }, new Animator { Graph = HackGauges.Pressing, UnscaledTime = true });
        button.Add(new HackButtonController()).Pressed += correct => show.Answer(button, correct);
        return button;
    }

    private static SceneObject Socket(SceneObject button, SpriteRenderer wanted)
    {
        var symbol = Piece("star", Order.Piece + 4, 1.05f);
        // The gold face at Piece + 3 and its symbol at Piece + 4 lie over the button's own gloss
        // and symbol at + 1 and + 2, so the blaze covers them when it is shown.
        var blaze = Group("Blaze", Beams(Order.Halo), Piece("socket-lit", Order.Halo + 1), Piece("gold-face", Order.Piece + 3, 0.86f), symbol).Hidden();
        return Group("Socket", Piece("socket", Order.Fitting), blaze, button).With(new SocketLook
        {
            Button = button.Require<HackButtonController>(),
            Blaze = blaze,
            Echoes = [symbol.Require<SpriteRenderer>(), wanted],
        });
    }
}
