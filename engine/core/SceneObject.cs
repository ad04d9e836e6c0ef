namespace Lanterns.Engine;

/// <summary>
/// A named node of a scene's tree, with a placement and components.
/// A new object is inert: no hook runs until it joins a scene, by <see cref="Spawn"/> or under a parent that is in one.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : IDestroyable
{
    private static readonly Stack<List<Component>> SpareLists = new();

    private bool dying;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>0..31; cameras choose layers by mask.</summary>
    public int Layer { get; set; }

    /// <summary>The scene it is in; null while it is inert.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The recipe that built it, if it can be copied.</summary>
    public Template? Recipe { get; internal set; }

    /// <summary>Its own switch; see <see cref="ActiveInHierarchy"/> for the effect.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether it is in a scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Brings an inert object to life under <paramref name="parent"/>, or in the active scene, keeping its local placement.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        if (parent is null)
        {
            MoveTo(Stage.ActiveScene);
        }
        else
        {
            SetParent(parent, keepWorldPlacement: false);
        }

        return this;
    }

    /// <summary>Makes it a root object that outlives every scene change, bringing it to life if it is inert.</summary>
    public SceneObject MakePersistent()
    {
        MoveTo(Stage.Persistent);
        return this;
    }

    /// <summary>Makes it a root object of <paramref name="scene"/>. A destroyed object stays out of every scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (dying)
        {
            return;
        }

        Reattach(null, scene, keepWorldPlacement: true);
        Refresh();
    }

    /// <summary>Runs its recipe again and brings the result to life with this object's name, local placement and active flag.</summary>
    public SceneObject Copy(SceneObject? parent = null) => BuildCopy().Spawn(parent);

    /// <summary>As <see cref="Copy"/>, but the copy is still inert, so that it can be adjusted before its hooks run.</summary>
    public SceneObject BuildCopy()
    {
        var copy = (Recipe ?? throw new InvalidOperationException($"\"{Name}\" was not built by a template and cannot be copied.")).Build();
        (copy.Name, copy.Position, copy.Rotation, copy.Scale, copy.Active) = (Name, Position, Rotation, Scale, Active);
        return copy;
    }

    /// <summary>Destroys it and its children at the end of this frame, or of the frame in which the delay is over.</summary>
    public void Destroy(float afterGameSeconds = 0) => Graveyard.Add(this, afterGameSeconds);

    /// <summary>Destroys it and its children at once: all disable hooks, then all destroy hooks.</summary>
    public void DestroyNow()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        Refresh();
        Finish();
        Reattach(null, null, keepWorldPlacement: true);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Brings whole trees to life together, so that every hook sees all of them.</summary>
    internal static void Populate(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        var changed = new List<Component>();
        foreach (var root in roots)
        {
            root.Reattach(null, scene, keepWorldPlacement: false);
            root.UpdateFlags(changed);
        }

        Reconcile(changed);
    }

    /// <summary>Works out anew what is active below this object, then runs the hooks that follow from it.</summary>
    private void Refresh()
    {
        var changed = SpareLists.TryPop(out var spare) ? spare : [];
        UpdateFlags(changed);
        Reconcile(changed);
        changed.Clear();
        SpareLists.Push(changed);
    }

    private void UpdateFlags(List<Component> changed)
    {
        bool active = Active && !dying && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        if (!active)
        {
            Routines.StopAll(this);
        }

        changed.AddRange(components);
        foreach (var child in children)
        {
            child.UpdateFlags(changed);
        }
    }

    private static void Reconcile(List<Component> changed)
    {
        foreach (var component in changed)
        {
            if (component.WakesEarly)
            {
                component.Reconcile();
            }
        }

        foreach (var component in changed)
        {
            component.Reconcile();
        }
    }

    private void Finish()
    {
        dying = true;
        foreach (var component in components.ToArray())
        {
            component.Finish();
        }

        foreach (var child in children.ToArray())
        {
            child.Finish();
        }

        IsDestroyed = true;
    }
}
