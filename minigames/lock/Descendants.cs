namespace nLocker8;

/// <summary>The lock's parts find each other by name, at any depth.</summary>
internal static class Descendants
{
    public static SceneObject? Descendant(this SceneObject root, string name) => root.Tree().FirstOrDefault(part => part.Name == name);
}
