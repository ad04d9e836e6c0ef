namespace Lanterns.Engine;

// Holding and finding components. A type argument may be a base class or an interface.
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in order. In an initialiser, the components to add.</summary>
    public IReadOnlyList<Component> Components
    {
        get => components;
        init => With([.. value]);
    }

    /// <summary>Adds a component. On a live, active object its creation and enable hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"The {component.GetType().Name} already belongs to \"{component.Owner}\".");
        }

        component.Owner = this;
        components.Add(component);
        component.Reconcile();
        return component;
    }

    /// <summary>Adds components and returns this object, for recipes.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            Add(component);
        }

        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component that must be there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The first match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (int i = 0; match is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
            {
                match = children[i].GetInChildren<T>(includeInactive);
            }
        }

        return match;
    }

    /// <summary>Every match on this object and below it, in hierarchy order, added to <paramref name="results"/> if given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
            {
                child.GetAllInChildren(includeInactive, results);
            }
        }

        return results;
    }

    internal void Detach(Component component) => components.Remove(component);
}
