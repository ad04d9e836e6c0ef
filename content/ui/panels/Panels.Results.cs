using Dravik;
using Lanterns.Content.Cast;

namespace Lanterns.Content.Ui;

// The result panels of the side-view games.
public static partial class Panels
{
    /// <summary>Offers to try again or to go back to the map.</summary>
    public static SceneObject Lose()
    {
        var body = Kit.Group("Body", UiRect.Stretch()).Hidden();
        var panel = new PanelUI_Loose { PanelObj = body };
        body.AddChildren(Kit.Shade("Shade"), TryAgainDialog(panel.ButtonAgainClick, panel.ButtonMenuClick));
        return Kit.Layer("LosePanel", UiOrder.Result, body).With(panel);
    }

    /// <summary>Celebrates, and leads back to the map.</summary>
    public static SceneObject Win()
    {
        var body = Kit.Group("Body", UiRect.Stretch()).Hidden();
        var panel = new PanelUI_Win { PanelObj = body };
        var dialog = Dialog("well_done", "day",
            [Kit.Rays(UiRect.At(0, 0, 340, 340)), Prize("star", -200, delay: 0.3f), Prize("star", 200, delay: 0.5f), Actor(Toffee.Build(ActorHeight, "Cheer"))],
            RepeatButton(-SideButtonX, panel.ButtonAgainClick),
            MainButton("Map", "check", 0, panel.ButtonMenuClick));
        body.AddChildren(Kit.Shade("Shade"), dialog.With(new PopIn()), Effects.Confetti(420).OnUi());
        return Kit.Layer("WinPanel", UiOrder.Result, body).With(panel);
    }
}
