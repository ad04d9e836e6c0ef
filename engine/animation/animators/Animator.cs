namespace Lanterns.Engine;

/// <summary>The state of an animator's layer. The normalised time is 1 at the clip's end and counts on.</summary>
public readonly record struct AnimatorState(string Name, float NormalizedTime)
{
    public int NameHash => Animator.Hash(Name);
}

/// <summary>
/// Runs an <see cref="AnimatorGraph"/>. Its clips drive the skeleton on its own object or, without one, that object and its
/// descendants. Disabling it pauses it; deactivating its object rewinds it.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    private float[] parameters = [];
    private LayerPlayer[] layers = [];
    private Skeleton? skeleton;
    private ObjectPoser? poser;

    /// <summary>Raised for each event of a clip that time passes. A listener that disables the animator stops it at that very moment.</summary>
    public event Action<ClipEvent>? EventRaised;

    public required AnimatorGraph Graph
    {
        get;
        init
        {
            field = value;
            parameters = new float[value.Parameters.Count];
            layers = [.. value.Layers.Where(layer => layer.States.Count > 0).Select(layer => new LayerPlayer(layer, parameters))];
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>A number that stands for a name, the same in every run.</summary>
    public static int Hash(string name)
    {
        int hash = 17;
        foreach (char letter in name)
        {
            hash = unchecked(hash * 131 + letter);
        }

        return hash;
    }

    public void SetBool(string name, bool value) => Set(Find(name, ParameterKind.Bool), value ? 1 : 0);

    public bool GetBool(string name) => Get(Find(name, ParameterKind.Bool)) != 0;

    public void SetInteger(string name, int value) => Set(Find(name, ParameterKind.Int), value);

    public void SetFloat(string name, float value) => Set(Find(name, ParameterKind.Float), value);

    public float GetFloat(string name) => Get(Find(name, ParameterKind.Float));

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => Set(Find(name, ParameterKind.Trigger), 1);

    public void SetTrigger(int hash) => Set(Find(hash, ParameterKind.Trigger, name: null), 1);

    /// <summary>Jumps to the start of a state, on the first layer that has it.</summary>
    public void Play(string state)
    {
        foreach (LayerPlayer layer in layers)
        {
            if (layer.Layer.FindState(state) is { } found)
            {
                layer.Enter(found);
                StartBlend(0);
                return;
            }
        }

        Log.Error($"Animator \"{Owner.Name}\" has no state \"{state}\".");
    }

    /// <summary>The state a layer is in; during a transition, the one it leads to.</summary>
    public AnimatorState CurrentState(int layer = 0)
    {
        GraphState state = layers[layer].State;
        return new(state.Name, state.Clip.Duration > 0 ? layers[layer].Time / state.Clip.Duration : 1);
    }

    public bool IsInTransition(int layer = 0) => TransitionName(layer) is not null;

    /// <summary>"from -> to" while a transition blends, otherwise null.</summary>
    public string? TransitionName(int layer = 0) => layers[layer].TransitionName;

    public Clip? FindClip(string name) => Graph.Clips.FirstOrDefault(clip => clip.Name == name);

    public override void Advance(float seconds)
    {
        seconds *= Speed;
        foreach (LayerPlayer layer in layers)
        {
            if (layer.TakeTransition() is { } transition)
            {
                StartBlend(transition.Blend);
            }

            float left = seconds;
            while (Enabled && layer.AdvanceToEvent(ref left, out ClipEvent reached))
            {
                // The listener may need an object that the same moment of the clip shows.
                PoseObjects(0);
                EventRaised?.Invoke(reached);
            }
        }

        PoseObjects(seconds);
    }

    internal void Apply(Pose pose)
    {
        foreach (LayerPlayer layer in layers)
        {
            layer.Apply(pose);
        }
    }

    protected override void OnCreate()
    {
        skeleton = Owner.Get<Skeleton>();
        skeleton?.Driver = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Owner.ActiveInHierarchy)
        {
            return;
        }

        foreach (LayerPlayer layer in layers)
        {
            layer.Enter(layer.Layer.States[0]);
        }

        StartBlend(0);
    }

    private void PoseObjects(float seconds)
    {
        if (skeleton is not null)
        {
            return;
        }

        // Found late, so that the rest pose is the one that creation and start hooks have arranged.
        poser ??= new ObjectPoser(Owner, Graph.Clips);
        poser.Pose.Reset();
        Apply(poser.Pose);
        poser.Pose.Blend(seconds);
        poser.Write();
    }

    private void StartBlend(float seconds)
    {
        skeleton?.StartBlend(seconds);
        poser?.Pose.StartBlend(seconds);
    }

    private int Find(string name, ParameterKind kind) => Find(Hash(name), kind, name);

    private int Find(int hash, ParameterKind kind, string? name)
    {
        int index = Graph.FindParameter(hash, kind);
        if (index < 0)
        {
            Log.Error($"Animator \"{Owner.Name}\" has no {kind} parameter \"{name ?? $"#{hash}"}\".");
        }

        return index;
    }

    private float Get(int parameter) => parameter < 0 ? 0 : parameters[parameter];

    private void Set(int parameter, float value)
    {
        if (parameter >= 0)
        {
            parameters[parameter] = value;
        }
    }
}
