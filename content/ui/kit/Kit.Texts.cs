using Kelto.Localization;

namespace Lanterns.Content.Ui;

// Words and numbers. Each shrinks as far as it must to fit its rectangle.
public static partial class Kit
{
    private const float OutlinePerFontSize = 0.13f, WidestOutline = 10;
    private const float CounterWidth = 190, CounterHeight = 64, CounterIconSize = 88;

    /// <summary>Dark lettering, for cream panels.</summary>
    public static SceneObject Text(string name, string text, UiRect rect, float size = 32) =>
        Group(name, rect).With(new UiText { Text = text, FontSize = size, BestFit = true, Color = Palette.Ink, BlocksPointer = false });

    /// <summary>White outlined lettering, which can be read on anything.</summary>
    public static SceneObject Number(string name, string text, UiRect rect, float size = 44) => Text(name, text, rect, size).Outlined();

    /// <summary>Dark lettering from the text tables, in the current language.</summary>
    public static SceneObject Label(string key, UiRect rect, float size = 32) =>
        Text("Label", "", rect, size).With(new LanguageTextKey { text_key = key });

    /// <summary>Turns dark lettering into outlined lettering, white unless another colour is given.</summary>
    public static SceneObject Outlined(this SceneObject lettering, Color? color = null)
    {
        var text = lettering.Require<UiText>();
        (text.Color, text.OutlineColor, text.OutlineWidth) = (color ?? Color.White, Palette.Ink, MathF.Min(text.FontSize * OutlinePerFontSize, WidestOutline));
        return lettering;
    }

    /// <summary>A red ribbon with a heading from the text tables, across the top edge of a panel.</summary>
    public static SceneObject Ribbon(string key, float width = 520) => Surface("Ribbon", "ui/kit/ribbon", UiRect.At(Anchor.UpperCenter, 0, -14, width, 106),
        Label(key, UiRect.At(0, 9, width - 136, 60), 42).Outlined());

    /// <summary>A plate with a picture and a number, centred (x, y) from an anchor. The picture hops when the number changes.</summary>
    /// <param name="picture">"coin", "battery", "super-battery", "lantern", "star", or the path of any picture.</param>
    public static SceneObject Counter(string name, string picture, Anchor anchor, float x, float y, out UiText number)
    {
        var text = Text("Number", "0", UiRect.At(28, 2, CounterWidth - 96, 48), 38);
        string path = picture.Contains('/') ? picture : "ui/kit/" + picture;
        var icon = Picture("Icon", path, UiRect.At(Anchor.MiddleLeft, 22, 0, CounterIconSize, CounterIconSize));
        number = text.Require<UiText>();
        icon.Add(new HopOnChange { Watched = number });
        return Surface(name, "ui/kit/plate", UiRect.At(anchor, x, y, CounterWidth, CounterHeight), text, icon);
    }

    /// <summary>The coin counter in its usual place, the top left corner.</summary>
    public static SceneObject Coins(out UiText number) => Counter("Coins", "coin", Anchor.UpperLeft, 140, -66, out number);
}
