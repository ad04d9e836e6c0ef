namespace Lanterns.Engine;

/// <summary>Marks a static method that returns a scene's root objects, as <c>IEnumerable&lt;SceneObject&gt;</c> or an array.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneRecipeAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A loaded scene: the objects that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>False once it has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The game time at which it was loaded.</summary>
    public float LoadedAt { get; } = Time.Now;

    internal List<SceneObject> RootList { get; } = [];
}
