namespace Lanterns.Game;

/// <summary>A component of which there is one, made on first use, and which outlives scene changes.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static T? instance;

    public static T Instance => instance.IfAlive() ?? new SceneObject(typeof(T).Name).Spawn().Add(new T());

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Owner.DestroyNow();
            return;
        }

        instance = (T)this;
        Owner.MakePersistent();
    }
}
