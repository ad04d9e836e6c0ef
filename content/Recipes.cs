namespace Lanterns.Content;

/// <summary>The words that every scene's recipe is written in. They are imported throughout this project.</summary>
public static class Recipes
{
    /// <summary>The shape of screen that scenes are laid out for.</summary>
    public const float DesignAspect = 16f / 9;

    /// <summary>An object that shows a picture and is named after it.</summary>
    public static SceneObject Picture(
        string path, Vector2 at = default, int order = 0, float scale = 1, float angle = 0, Color? tint = null, bool flip = false) =>
        new(path[(path.LastIndexOf('/') + 1)..])
        {
            Position = at.WithZ(),
            Scale = new(scale, scale, 1),
            Euler = new(0, 0, angle),
            Components = [new SpriteRenderer(path) { SortingOrder = order, Color = tint ?? Color.White, FlipX = flip }],
        };

    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) => new SceneObject(name).AddChildren(children);

    public static SceneObject At(this SceneObject thing, Vector2 place)
    {
        thing.Position = place.WithZ();
        return thing;
    }

    public static SceneObject Scaled(this SceneObject thing, float scale)
    {
        thing.Scale = new(scale, scale, 1);
        return thing;
    }

    public static SceneObject Named(this SceneObject thing, string name)
    {
        thing.Name = name;
        return thing;
    }

    public static SceneObject Hidden(this SceneObject thing)
    {
        thing.Active = false;
        return thing;
    }

    /// <summary>The main camera of a flat scene.</summary>
    /// <param name="size">Half the view's height; at 3.6 one picture pixel is one pixel of a 1280 x 720 screen.</param>
    public static SceneObject FlatCamera(float size, Color background, Vector2 at = default) => new("Main Camera")
    {
        Tag = Camera.MainTag,
        Position = at.WithZ(-10),
        Components = [new Camera { OrthographicSize = size, Background = background }],
    };
}
