namespace Lanterns.Engine;

// Parents and children.
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order. In an initialiser, the children to add with their local placement.</summary>
    public IReadOnlyList<SceneObject> Children
    {
        get => children;
        init => AddChildren(value);
    }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Its place among its parent's children, or among its scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Moves it under another object; null makes it a root of the scene it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || dying)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of \"{parent}\".");
        }

        Reattach(parent, parent is null ? Scene : parent.Scene, keepWorldPlacement);
        Refresh();
    }

    /// <summary>Adds children with their local placement, and returns this object.</summary>
    public SceneObject AddChildren(params IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
        {
            child.SetParent(this, keepWorldPlacement: false);
        }

        return this;
    }

    /// <summary>Whether it is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name, active or not; "arm/paw" goes down several levels.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.children[i].Active)
                {
                    pending.Push(next.children[i]);
                }
            }
        }
    }

    private void Reattach(SceneObject? parent, Scene? scene, bool keepWorldPlacement)
    {
        bool restore = keepWorldPlacement && parent != Parent;
        var (position, rotation, scale) = restore ? (WorldPosition, WorldRotation, WorldScale) : default;

        Siblings?.Remove(this);
        Parent = parent;
        JoinScene(scene);
        Siblings?.Add(this);
        MarkMoved();

        if (restore)
        {
            WorldPosition = position;
            WorldRotation = rotation;
            Scale = parent is null ? scale : scale.Unscale(parent.WorldScale);
        }
    }

    private void JoinScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in children)
        {
            child.JoinScene(scene);
        }
    }
}
