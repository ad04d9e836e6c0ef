using Lanterns.Content.Cast;
using Lanterns.Game;

namespace Lanterns.Content.Ui;

/// <summary>The hand of every hint: above all else in the world, and as large under one flat camera as under another.</summary>
public static class FingerTemplate
{
    private const float Height = 1.9f;
    private const float CameraSizeOfHeight = 5;
    private const int Order = 30_000;

    [TemplateRecipe(FingerManager.TemplatePath)]
    public static SceneObject Build()
    {
        var hand = HintFinger.Build(Height, Order);
        var skeleton = hand.Require<Skeleton>();

        // Some games stand still until the child has followed the hint.
        skeleton.UnscaledTime = true;
        return new("FingerPrefab")
        {
            Components = [new Kelto_Tutorials.Finger(skeleton)],
            Children = [Group("View", hand).With(new FitToCamera())],
        };
    }

    private sealed class FitToCamera : Component
    {
        protected override void OnLateUpdate()
        {
            float scale = Camera.Main is { Orthographic: true } camera ? camera.OrthographicSize / CameraSizeOfHeight : 1;
            Owner.Scale = new(scale, scale, 1);
        }
    }
}
