namespace Lanterns.Tests.Engine;

internal static class UiFixtures
{
    /// <summary>Puts an element on a canvas of its own.</summary>
    public static void Show(SceneObject element, int order = 0) =>
        new SceneObject { Components = [new Canvas { SortingOrder = order }], Children = [element] }.Spawn();
}
