using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Startup;

/// <summary>What is seen between scenes: a night sky whose lanterns light up, and a bar if loading takes long.</summary>
public static class FadeScreen
{
    public static readonly Color Night = Color.Hex(0x2a1d4a);

    /// <summary>Most loads are over sooner, and a bar that only flashed would be a distraction.</summary>
    private const float SecondsBeforeBar = 0.7f;

    [TemplateRecipe(ServiceFade.TemplatePath)]
    public static SceneObject Build() => Kit.Group(ServiceFade.TemplatePath, UiRect.Stretch(), ProgressBar().Hidden())
        .With(new UiGroup { Alpha = 0 }, new UiImage { Color = Night }, new ServiceFade(), new LanternGarland());

    [TemplateRecipe(ServiceMessage.TemplatePath)]
    public static SceneObject Toast()
    {
        var text = Kit.Number("Text", "", UiRect.Stretch(20), 28);
        var rect = new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), SizeDelta = new(860, 100) };
        return Kit.Group(ServiceMessage.TemplatePath, rect, text).With(new ServiceMessage { message = text.Require<UiText>() });
    }

    private static SceneObject ProgressBar()
    {
        var fill = Kit.Surface("Fill", "ui/kit/bar", UiRect.Stretch()).With(new LoadingProgressRect());
        fill.Require<UiImage>().Color = Palette.Reward;
        return Kit.Surface("Loading", "ui/kit/trough", UiRect.At(0, -170, 480, 36),
                Kit.Group("Track", UiRect.Stretch(6), fill),
                Kit.Number("Percent", "", UiRect.At(0, -46, 200, 40), 26).With(new LoadingPercent()))
            .With(new PopIn { Delay = SecondsBeforeBar });
    }
}
