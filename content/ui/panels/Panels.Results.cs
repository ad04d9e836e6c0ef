/*
 * Builds the two panels that end a side-view game, one for losing and one for winning. Each is a
 * hidden body on the result layer, handed to a panel component as its PanelObj, and the buttons
 * call that component's click methods. The dialogs, prizes and buttons come from the helpers
 * shared by all the panels.
 */
using Dravik;
using Lanterns.Content.Cast;

namespace Lanterns.Content.Ui;

// The result panels of the side-view games.
public static partial class Panels
{
    private const float SecondsToSeeTheMishap = 0.9f;

    /// <summary>Offers to try again or to go back to the map.</summary>
    public static SceneObject Lose()
    {
        var body = Kit.Group("Body", UiRect.Stretch()).Hidden();
        var panel = new PanelUI_Loose { PanelObj = body };
        var (shade, dialog) = (Kit.Shade("Shade"), TryAgainDialog(panel.ButtonAgainClick, panel.ButtonMenuClick));
        // One delay goes to both animations, so the shade and the dialog come in together, 0.9
        // seconds late. TryAgainDialog has already attached the PopIn required here.
        shade.Require<FadeIn>().Delay = dialog.Require<PopIn>().Delay = SecondsToSeeTheMishap;
        body.AddChildren(shade, dialog);
        return Kit.DialogLayer("LosePanel", UiOrder.Result, body).With(panel);
    }

    /// <summary>Celebrates, and leads back to the map.</summary>
    public static SceneObject Win()
    {
        var body = Kit.Group("Body", UiRect.Stretch()).Hidden();
        var panel = new PanelUI_Win { PanelObj = body };
        var dialog = Dialog("well_done", "day",
            [
                Kit.Rays(UiRect.At(0, 0, 340, 340)),
                Prize("star", -200, delay: 0.3f),
                Prize("star", 200, delay: 0.5f),
                Actor(Toffee.Build(ActorHeight * 0.82f, "Cheer")),
            ],
            RepeatButton(PairSideX, panel.ButtonAgainClick),
            MainButton("Map", "check", PairMainX, panel.ButtonMenuClick));
        body.AddChildren(Kit.Shade("Shade"), dialog.With(new PopIn()), Effects.Confetti(280).OnUi());
        return Kit.DialogLayer("WinPanel", UiOrder.Result, body).With(panel);
    }
}
