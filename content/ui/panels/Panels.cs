using Kelto;
using Lanterns.Content.Cast;
using Lanterns.Game;

namespace Lanterns.Content.Ui;

/// <summary>The panels that all mini-games share. Each is a canvas of its own, to be put anywhere in a scene.</summary>
public static partial class Panels
{
    private const float DialogWidth = 720, DialogHeight = 440, DialogLift = 36;
    private const float SideButtonSize = 132, SideButtonX = 205;

    // One side button and the main one, centred together.
    private const float PairSideX = -120, PairMainX = 85;

    private const float ActorHeight = 250, StageFloor = -112;

    /// <summary>The pause button in the top right corner, and the panel that it and the back key open.</summary>
    public static SceneObject Pause()
    {
        var dialog = Dialog("pause", "bedtime", [Actor(Toffee.Build(ActorHeight * 1.05f, "RIP"), x: 10)],
            MapButton(-SideButtonX, GiveUp),
            MainButton("Resume", "play", 0, () => PauseManager.SetPause(false)),
            RepeatButton(SideButtonX, () => SceneLoader.SwitchToScene(SceneLoader.GetCurrentScene(), -1))).Hidden();
        var shade = Kit.Shade("Shade").Hidden();
        var button = Kit.Button("Pause", "pause", Tint.Blue, Kit.Corner(Anchor.UpperRight)).With(new PauseButton { pause = true });
        return Group("PauseMenu",
            Kit.Layer("Button", UiOrder.PauseButton, Kit.ClearArea(button)),
            Kit.DialogLayer("PausePanel", UiOrder.Dialog, shade, dialog).With(new PausePanel { pannel = dialog.Rect(), blocker = shade }));
    }

    private static void GiveUp() => LevelsSwitchManager.GoToScene(false, LevelSwitchCommands.FinishedMission);

    private static SceneObject TryAgainDialog(Action repeat, Action giveUp) => Dialog("try_again", "evening",
        [Actor(Toffee.Build(ActorHeight, "Brave"), x: -110), Actor(Olive.Build(ActorHeight * 0.72f, "Explain"), x: 130, facingLeft: true)],
        MapButton(PairSideX, giveUp),
        MainButton("Repeat", "repeat", PairMainX, repeat)).With(new PopIn());

    /// <summary>A board with a heading, a little scene, and buttons along its bottom edge.</summary>
    private static SceneObject Dialog(string titleKey, string stage, SceneObject[] onStage, params SceneObject[] buttons) =>
        Kit.Panel("Dialog", UiRect.At(0, DialogLift, DialogWidth, DialogHeight),
            [Kit.Picture("Stage", "ui/stages/" + stage, UiRect.At(0, 4, 656, 346), onStage), Kit.Ribbon(titleKey), .. buttons]);

    /// <summary>Stands a character on a dialog's stage.</summary>
    private static SceneObject Actor(SceneObject character, float x = 0, bool facingLeft = false) => Kit.Actor(character, facingLeft).At(new(x, StageFloor));

    private static SceneObject Prize(string picture, float x, float delay) =>
        Kit.Picture("Prize", "ui/kit/" + picture, UiRect.At(x, 10, 130, 130))
            .With(new PopIn { Delay = delay }, new Wobble { Tilt = 8, Drift = new(0, 6), Phase = delay });

    private static SceneObject MainButton(string name, string icon, float x, Action onClick) =>
        Kit.Button(name, icon, Tint.Green, UiRect.At(Anchor.LowerCenter, x, 4, Kit.MainButtonSize, Kit.MainButtonSize), onClick).Inviting();

    private static SceneObject RepeatButton(float x, Action onClick) => SideButton("Repeat", "repeat", Tint.Gold, x, onClick);

    private static SceneObject MapButton(float x, Action onClick) => SideButton("Map", "map", Tint.Blue, x, onClick);

    private static SceneObject SideButton(string name, string icon, Tint tint, float x, Action onClick) =>
        Kit.Button(name, icon, tint, UiRect.At(Anchor.LowerCenter, x, 4, SideButtonSize, SideButtonSize), onClick);
}
