namespace Lanterns.Engine;

/// <summary>What a tween belongs to, and dies with: an object or a component, both of which convert by themselves.</summary>
public readonly record struct TweenOwner
{
    private static SceneObject? sceneHost;

    private readonly SceneObject? sceneObject;
    private readonly Component? component;

    TweenOwner(SceneObject? sceneObject, Component? component)
    {
        this.sceneObject = sceneObject;
        this.component = component;
    }

    /// <summary>For static code whose tween may outlive the scene.</summary>
    public static TweenOwner App => default;

    /// <summary>For static code whose tween must end with the current scene.</summary>
    public static TweenOwner Scene
    {
        get
        {
            if (!sceneHost.IsAlive())
            {
                sceneHost = new SceneObject("Scene tweens").Spawn();
            }

            return sceneHost;
        }
    }

    internal bool IsGone => sceneObject is { IsDestroyed: true } || component is { IsDestroyed: true };

    public static implicit operator TweenOwner(SceneObject owner) => new(owner, null);

    public static implicit operator TweenOwner(Component owner) => new(null, owner);

    /// <summary>Whether this is the other owner, or the object that carries it.</summary>
    internal bool Includes(TweenOwner other) => this == other || (sceneObject is not null && other.component?.Owner == sceneObject);
}
