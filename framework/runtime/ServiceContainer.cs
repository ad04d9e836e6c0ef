namespace Kelto;

/// <summary>Owns the object that carries the services from scene to scene, and rebuilds it if it is ever destroyed.</summary>
public static partial class ServiceContainer
{
    private static SceneObject? container;

    public static SceneObject Owner => CheckContainer();

    public static SceneObject CheckContainer()
    {
        if (!App.IsMainThread)
        {
            throw new InvalidOperationException("The service container belongs to the main thread.");
        }

        return container = container.IfAlive() ?? new SceneObject(nameof(ServiceContainer)).MakePersistent();
    }

    public static bool IsContainer(SceneObject candidate) => candidate == container;

    public static SceneObject Instantiate(Template template) => template.Spawn(Owner);

    public static T AddComponent<T>() where T : Component, new() => Owner.Add(new T());
}
