/*
 * Builds the rating dialog in two settings: as a scene of its own with the meadow and two
 * characters, and as a template to open over another scene. Both go through Dialog and differ in
 * the PanelScript they pass, whose target_alpha is 0 in the full scene. The layers use
 * UiOrder.Dialog, with the friends one step higher so that they stand in front of the board's
 * shade.
 */
using Dravik;
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using RateMePlugin;

namespace Lanterns.Content.Services;

/// <summary>The rate-us dialog, and the scene in which Toffee and Olive present it.</summary>
public static class RateMe
{
    /// <summary>
    /// Stars 4 and 5 are marked positive, and 1 to 3 are not.
    /// </summary>
    private const int Stars = 5, FirstGoodStar = 4;
    private const float StarSize = 104, StarSpacing = 110;

    [SceneRecipe(nameof(Scenes.RateMeScene))]
    public static SceneObject[] Scene() =>
    [
        FlatCamera(3.6f, Palette.Settings).With(new SceneMusic { Tune = "Loop_2", Volume = 0.4f }),
        Kit.Layer("Meadow", 0, Posters.Meadow()),
        Dialog(new PanelScript { target_alpha = 0 }),
        Kit.Layer("Friends", UiOrder.Dialog + 1,
            Posters.Actor(Toffee.Build(340, "Wave"), -478),
            Posters.Actor(Olive.Build(250, "Explain"), 484, facingLeft: true)),
    ];

    [TemplateRecipe(RateMeModule.resourcesFolderName + "RateMeCanvas")]
    public static SceneObject OverScene() => Dialog(new PanelScript());

    private static SceneObject Dialog(PanelScript panel)
    {
        var board = Kit.Panel("Board", UiRect.At(0, 40, 680, 450),
            Kit.Text("Question", "", UiRect.At(0, 112, 520, 120), 42).With(new TextScript()),
            Kit.Well("Stars", UiRect.At(0, -40, 590, 144), [.. Enumerable.Range(1, Stars).Select(Star)]),
            Kit.Picture("Socket", "ui/buttons/round-cream", UiRect.At(Anchor.LowerCenter, 0, 14, 150, 150),
                Kit.Button("RateMeSend", "check", Tint.Green, UiRect.Stretch()).Inviting().With(new RateButtonScript())),
            Kit.Button("RateMeClose", "close", Tint.Red, Kit.ClosePlace()).With(new CloseButton()));
        // PopIn sits on the board alone, so the shade around it does not take part in that
        // animation.
        var background = Kit.Group("Background", UiRect.Stretch(), board.With(new PopIn())).With(new UiImage { Color = Palette.Shade }, panel);
        return Kit.Layer("RateMeCanvas", UiOrder.Dialog, background);
    }

    private static SceneObject Star(int number)
    {
        // The full star is a child stretched over the empty one, so the empty shape shows wherever
        // the full one is not drawn.
        var star = Kit.Group("Star" + number, UiRect.Stretch())
            .With(new UiImage { Sprite = Sprite.Load("ui/kit/star"), Mode = ImageMode.Fit })
            .With(new StarScript { positive = number >= FirstGoodStar }, new Kelto.ButtonClickSound());
        // Subtracting the middle number, (5 + 1) / 2 = 3, centres the row: the stars stand at
        // -220, -110, 0, 110 and 220. They span 544 in all, which fits the well's 590.
        return Kit.Picture("Socket", "ui/kit/star-empty", UiRect.At((number - (Stars + 1) / 2f) * StarSpacing, 0, StarSize, StarSize), star)
            .With(new Wobble { Tilt = 5, Swell = 0.04f, Phase = number * -0.12f, Period = 1.5f });
    }
}
