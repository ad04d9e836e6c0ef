/*
 * Puts together the one scene shared by the cut scenes listed in Parts: a manager, a black fade
 * screen and a skip button. The manager receives the table of parts, and the builder found there
 * supplies the actors and set.
 */
using KatScene;
using Lanterns.Content.Ui;
using Lanterns.Game;

namespace Lanterns.Content.CutScenes;

/// <summary>The scene in which all cut scenes play. Each part brings its own camera and set.</summary>
public static class CutSceneScene
{
    public const float FadeSeconds = 0.3f;

    /// <summary>
    /// Keyed by member name, so CutScene.Gas is found under "Gas". Each entry hands over the
    /// builder method itself, not a finished set.
    /// </summary>
    private static readonly Dictionary<string, Template> Parts = new()
    {
        [nameof(CutScene.FirstCutScene)] = new(Theft.Build),
        [nameof(CutScene.Plane_1)] = new(Jump.ByDay),
        [nameof(CutScene.Plane_2)] = new(Jump.AtDusk),
        [nameof(CutScene.Arrived)] = new(Gate.Arrival),
        [nameof(CutScene.Gas)] = new(Gate.Gas),
        [nameof(CutScene.Trolley)] = new(MineRide.Build),
        [nameof(CutScene.SafeHacking)] = new(Tiptoe.Build),
        [nameof(CutScene.Escape)] = new(Getaway.Build),
        [nameof(CutScene.GameOver)] = new(Celebration.Build),
    };

    [SceneRecipe(nameof(Scenes.CutScene))]
    private static SceneObject[] Build()
    {
        var manager = new Manager { prefs = Parts };
        // Starts clear and disabled, so it covers nothing at first. FadeScreen below must get this
        // same renderer.
        var black = new SpriteRenderer(Sprite.White) { Size = new(200), Color = Color.Clear, SortingOrder = Order.Blackout, Enabled = false };
        return
        [
            new SceneObject("Manager").With(manager),
            new SceneObject("FadeScreen").With(black, new FadeScreen { blackScreen = black, fadeTime = FadeSeconds }),
            Kit.Hud("Hud", Kit.Button("Skip", "skip", Tint.Blue, Kit.Corner(Anchor.UpperRight), manager.SkipButtonPress)),
        ];
    }
}
