/*
 * Builds two overlay dialogs for adults, a consent question and a text report, as templates
 * registered under the paths that their rule components name. Each recipe makes its component
 * first, because the buttons call that component's methods. It then passes both to Sheet, which
 * puts the contents on a board over a shade, in a layer at HouseAds.CanvasOrder, and attaches the
 * component to the layer itself.
 */
using Lanterns.Content.Ui;
using Lanterns.Platform;

namespace Lanterns.Content.Services;

/// <summary>The screens for grown-ups that a phone's services would bring along.</summary>
public static class PlatformSheets
{
    /// <summary>Its words are here because it opens before any text table is loaded.</summary>
    [TemplateRecipe(ConsentForm.TemplatePath)]
    public static SceneObject Consent()
    {
        var form = new ConsentForm();
        // The language is read once, while the template is being built, so a sheet that is already
        // built keeps its words.
        string question = Languages.RussianOr(
            "В игре есть наша собственная реклама. Данные не покидают устройство. Разрешить подбирать рекламу для игрока?",
            "This game shows adverts of our own. No data leaves the device. May adverts be chosen for the player?");
        return Sheet("Consent", form,
            Kit.Text("Title", Languages.RussianOr("Для родителей", "For parents"), UiRect.At(0, 180, 700, 60), 44),
            Kit.Text("Question", question, UiRect.At(0, 50, 700, 170), 30),
            Kit.Button("ConsentDecline", "close", Tint.Red, UiRect.At(-110, -130, 128, 128), form.Decline),
            Kit.Button("ConsentAccept", "check", Tint.Green, UiRect.At(110, -130, 128, 128), form.Accept));
    }

    [TemplateRecipe(ReportSheet.TemplatePath)]
    public static SceneObject Report()
    {
        // Both texts start empty. ReportSheet holds their UiText components, so the words can be
        // set through it after the sheet is built.
        var title = Kit.Text("Title", "", UiRect.At(0, 186, 660, 56), 38);
        var body = Kit.Text("Body", "", UiRect.Stretch(22), 26);
        var sheet = new ReportSheet { Title = title.Require<UiText>(), Body = body.Require<UiText>() };
        sheet.Body.Alignment = Anchor.UpperLeft;
        return Sheet("Report", sheet, title, Kit.Well("Page", UiRect.At(0, -32, 740, 340), body), Kit.CloseButton(sheet.Close));
    }

    private static SceneObject Sheet(string name, Component rules, params SceneObject[] contents) =>
        Kit.Layer(name, HouseAds.CanvasOrder, Kit.Shade("Shade", Kit.Panel("Board", UiRect.At(0, 0, 840, 520), contents).With(new PopIn()))).With(rules);
}
