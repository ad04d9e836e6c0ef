namespace Kelto;

// The canvas on which the services draw, above every scene.
public static partial class ServiceContainer
{
    /// <summary>One short of the highest, which is left for whatever must cover even the fade.</summary>
    public const int CanvasOrder = 32766;

    private static UiRect? canvas_container;

    public static UiRect canvas => CheckCanvas();

    public static UiRect CheckCanvas()
    {
        if (!canvas_container.IsAlive())
        {
            canvas_container = CanvasConstructor.CreateCanvas("ServiceCanvas", CanvasMode.Overlay, CanvasOrder);
            canvas_container.Owner.SetParent(Owner, keepWorldPlacement: false);
        }

        return canvas_container;
    }

    /// <summary>Builds the template on the canvas: above what is there, or with <paramref name="add_beginning"/> below it.</summary>
    public static SceneObject InstantiateUI(Template template, bool add_beginning)
    {
        var copy = template.Spawn(canvas.Owner);
        if (add_beginning)
        {
            copy.SiblingIndex = 0;
        }

        return copy;
    }

    public static T AddComponentUI<T>() where T : Component, new() => canvas.Owner.Add(new T());
}
