namespace Lanterns.Engine;

/// <summary>Marks a static method that returns a <see cref="SceneObject"/> as the template with this path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateRecipeAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>A recipe for an object tree. What it builds remembers it, and so can be copied.</summary>
public sealed class Template(Func<SceneObject> recipe)
{
    private static Dictionary<string, Template> Catalogue => field ??= Discovery.Methods<TemplateRecipeAttribute>()
        .ToDictionary(found => found.Attribute.Path, found => new Template(found.Method.CreateDelegate<Func<SceneObject>>()));

    /// <summary>The template with this path, or null.</summary>
    public static Template? Find(string path) => Catalogue.GetValueOrDefault(path);

    /// <summary>The template with this path; a missing one is a logged error and null.</summary>
    public static Template? Load(string path)
    {
        var template = Find(path);
        if (template is null)
        {
            Log.Error($"No template \"{Log.OneLine(path)}\".");
        }

        return template;
    }

    /// <summary>The templates below a folder, in order of path.</summary>
    public static Template[] LoadAll(string folder) =>
    [
        .. Catalogue
            .Where(entry => entry.Key.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => entry.Value),
    ];

    /// <summary>Adds or replaces a template at run time.</summary>
    public static void Register(string path, Func<SceneObject> recipe) => Catalogue[path] = new(recipe);

    /// <summary>Builds an inert tree.</summary>
    public SceneObject Build()
    {
        var built = recipe();
        built.Recipe = this;
        return built;
    }

    /// <summary>Builds a tree and brings it to life under <paramref name="parent"/>, or in the active scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null) => Build().Spawn(parent);

    /// <summary>Builds a tree and brings it to life at a place in the world. Its hooks already see that place.</summary>
    public SceneObject Spawn(Vector3 worldPosition, Quaternion? worldRotation = null, SceneObject? parent = null)
    {
        var built = Build();
        built.Position = parent?.ToLocalPoint(worldPosition) ?? worldPosition;
        if (worldRotation is { } rotation)
        {
            built.Rotation = parent is null ? rotation : Quaternion.Conjugate(parent.WorldRotation) * rotation;
        }

        return built.Spawn(parent);
    }
}
