namespace Lanterns.Game;

/// <summary>Finds things by name, whether they are active or not.</summary>
public static class Helpers
{
    /// <summary>The first object of that name, or the first component of that type on such an object.</summary>
    public static object? Find(string name, Type type) => Stage.Objects(includeInactive: true)
        .Where(candidate => candidate.Name == name)
        .SelectMany(named => named.Components.Prepend<object>(named))
        .FirstOrDefault(type.IsInstanceOfType);

    public static SceneObject? Find(string name) => (SceneObject?)Find(name, typeof(SceneObject));

    /// <summary>Every object whose name contains the text.</summary>
    public static List<SceneObject> FindAll(string name) =>
        [.. Stage.Objects(includeInactive: true).Where(candidate => candidate.Name.Contains(name, StringComparison.Ordinal))];
}
