namespace Lanterns.Playtest;

/// <summary>What the player can see of the scene.</summary>
public static class Sight
{
    public static string Scene => Stage.ActiveScene.Name;

    /// <summary>The screen point of an interface element, or of an object seen by the main camera.</summary>
    public static Vector2 Where(SceneObject target) => target.Get<UiRect>()?.ScreenRect.Center ?? Where(target.WorldPosition);

    public static Vector2 Where(Vector3 worldPoint) => (Camera.Main ?? Camera.All[0]).WorldToScreen(worldPoint).XY;

    /// <summary>The interface element of that name that is within reach, or null.</summary>
    public static SceneObject? Button(string name) => Stage.Objects().FirstOrDefault(element => element.Name == name && IsWithinReach(element));

    /// <summary>Whether a tap on the middle of an interface element would land on it, and count.</summary>
    public static bool IsWithinReach(SceneObject element) =>
        element.ActiveInHierarchy
        && element.Get<UiRect>() is { } rect
        && element.Get<UiControl>() is not { IsInteractable: false }
        && Screen.Bounds.Contains(rect.ScreenRect.Center)
        && UiPointer.Pick(rect.ScreenRect.Center)?.IsWithin(element) == true;
}
