using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using RateMePlugin;

namespace Lanterns.Content.Services;

/// <summary>The rate-us dialog, and the scene in which Toffee and Olive present it.</summary>
public static class RateMe
{
    private const int Stars = 5, FirstGoodStar = 4;
    private const float StarSize = 104, StarSpacing = 110;

    private static readonly Color Sunshine = Color.Hex(0xfff3c4);

    [SceneRecipe(nameof(Scenes.RateMeScene))]
    public static SceneObject[] Scene() =>
    [
        FlatCamera(3.6f, Palette.Settings),
        Kit.Layer("Meadow", 0, Posters.Meadow()),
        Dialog(Sunshine),
        Kit.Layer("Friends", UiOrder.Dialog + 1, Posters.Actor(Toffee.Build(350, "Wave"), -486), Posters.Actor(Olive.Build(280, "Explain"), 492, facesLeft: true)),
    ];

    [TemplateRecipe(RateMeModule.resourcesFolderName + "RateMeCanvas")]
    public static SceneObject OverScene() => Dialog(Palette.Shade);

    private static SceneObject Dialog(Color veil)
    {
        var board = Kit.Panel("Board", UiRect.At(0, 40, 680, 450),
            Kit.Text("Question", "", UiRect.At(0, 112, 520, 120), 42).With(new TextScript()),
            Kit.Well("Stars", UiRect.At(0, -40, 590, 144), [.. Enumerable.Range(1, Stars).Select(Star)]),
            Kit.Picture("Socket", "ui/buttons/round-cream", UiRect.At(Anchor.LowerCenter, 0, 14, 150, 150),
                Kit.Button("RateMeSend", "check", Tint.Green, UiRect.Stretch()).Inviting().With(new RateButtonScript())),
            Kit.Button("RateMeClose", "close", Tint.Red, UiRect.At(Anchor.UpperRight, -22, -22, 104, 104)).With(new CloseButton()));
        var background = Kit.Group("Background", UiRect.Stretch(), board.With(new PopIn())).With(new UiImage { Color = veil }, new PanelScript());
        return Kit.Layer("RateMeCanvas", UiOrder.Dialog, background);
    }

    private static SceneObject Star(int number)
    {
        var star = Kit.Group("Star" + number, UiRect.Stretch())
            .With(new UiImage { Sprite = Sprite.Load("ui/kit/star"), Mode = ImageMode.Fit }, new StarScript { positive = number >= FirstGoodStar }, new Kelto.ButtonClickSound());
        return Kit.Picture("Socket", "ui/kit/star-empty", UiRect.At((number - (Stars + 1) / 2f) * StarSpacing, 0, StarSize, StarSize), star)
            .With(new Wobble { Tilt = 5, Swell = 0.04f, Phase = number * -0.12f, Period = 1.5f });
    }
}
