/*
 * Lays out three workbench scenes as lists of scene objects. Each recipe sets up a flat camera and
 * then whatever the components on trial need: menu buttons, marks for a path, or buttons that
 * write to the log. The private helpers hold the shared sizes and pictures, so a recipe states
 * only what differs.
 */
using Lanterns.Content.Ui;
using Lanterns.Game;
using Scripts_Ondrel.Debuging;

namespace Lanterns.Content.Devtools;

/// <summary>Scenes off the player's road. A developer opens one by naming it as the settings' first scene.</summary>
public static class DeveloperScenes
{
    private static readonly Color Workbench = Color.Hex(0x9cc8e8);

    [SceneRecipe("DebugMenu")]
    public static IEnumerable<SceneObject> DebugMenu() =>
    [
        FlatCamera(3.6f, Workbench),
        Kit.Hud("Menu",
            MenuButton("ButtonTrolley", "Trolley", row: 0),
            MenuButton("ButtonLocker8", "Locker8", row: 1),
            MenuButton("ButtonPlatforms (1)", "Platforms 1", row: 2).With(new DebugMainMenuPlatformBtn()),
            MenuButton("ButtonPlatforms (2)", "Platforms 2", row: 3).With(new DebugMainMenuPlatformBtn()))
            .With(new DebugMainMenu()),
    ];

    [SceneRecipe("FingerDemo")]
    public static IEnumerable<SceneObject> FingerDemo()
    {
        // The same mark objects go to the Test component and into the Marks group. Built twice,
        // the component would hold marks that are not in the scene.
        SceneObject[] path = Marks("star", new(-3, 0), new(-1, 1.5f), new(1, -1), new(3, 1));
        SceneObject[] swipeStart = Marks("coin", new Vector2(0, -2.5f));
        var demo = new Test { array = path, array2 = swipeStart, array3 = [] };
        return [FlatCamera(5, Workbench), Group("Marks", [.. path, .. swipeStart]), new("Demo") { Components = [demo] }];
    }

    [SceneRecipe("LogConsole")]
    public static IEnumerable<SceneObject> LogConsole() =>
    [
        FlatCamera(3.6f, Color.Hex(0x6f8aa5)),
        new("Console") { Components = [new CustomConsole { Show = true }] },
        Kit.Hud("Samples",
            SampleButton("Log", 90, () => Log.Info("A plain line.")),
            SampleButton("Warning", 250, () => Log.Warning("A warning.")),
            SampleButton("Exception", 410, () => throw new InvalidOperationException("A sample exception."))),
    ];

    /// <summary>
    /// Rows step down by 130 for a height of 110, which leaves a gap of 20; row 3 lands at 210 -
    /// 390 = -180. The action is null, so a click must be handled by a component.
    /// </summary>
    private static SceneObject MenuButton(string name, string label, int row) =>
        Kit.WideButton(name, Tint.Blue, UiRect.At(0, 210 - row * 130, 460, 110), null, Kit.Number("Label", label, UiRect.Stretch(16)));

    /// <summary>
    /// Callers space x by 160 (90, 250, 410), which leaves 10 between buttons 150 wide.
    /// </summary>
    private static SceneObject SampleButton(string label, float x, Action log) =>
        Kit.WideButton(label, Tint.Blue, UiRect.At(Anchor.UpperLeft, x, -46, 150, 70), log, Kit.Number("Label", label, UiRect.Stretch(12), size: 22));

    private static SceneObject[] Marks(string picture, params Vector2[] places) => [.. places.Select(at => Picture("ui/kit/" + picture, at, scale: 0.6f))];
}
