namespace Lanterns.Engine;

/// <summary>The description of a state machine, shared by its animators. Declare parameters first, then states, then transitions.</summary>
public sealed class AnimatorGraph
{
    /// <summary>As the start of a transition: every state but its end. With a trigger among the conditions, that one too.</summary>
    public const string Any = "Any";

    private const double DefaultBlendSeconds = 0.14;

    internal List<GraphParameter> Parameters { get; } = [];

    internal List<GraphLayer> Layers { get; } = [new([], [])];

    internal IEnumerable<Clip> Clips => Layers.SelectMany(layer => layer.States).Select(state => state.Clip);

    public AnimatorGraph Bool(params string[] names) => AddParameters(names, ParameterKind.Bool);

    public AnimatorGraph Trigger(params string[] names) => AddParameters(names, ParameterKind.Trigger);

    public AnimatorGraph Int(params string[] names) => AddParameters(names, ParameterKind.Int);

    public AnimatorGraph Float(params string[] names) => AddParameters(names, ParameterKind.Float);

    /// <summary>Starts a further layer, which runs beside those before it and wins over them.</summary>
    public AnimatorGraph Layer()
    {
        Layers.Add(new([], []));
        return this;
    }

    /// <summary>Adds a state, named like its clip unless told otherwise. A layer begins in its first state.</summary>
    /// <param name="offset">A float parameter, 0 to 1, that shifts a looping clip so that a crowd moves out of step.</param>
    public AnimatorGraph State(Clip clip, bool loop = false, string? name = null, double speed = 1, string? offset = null)
    {
        int offsetParameter = offset is null ? -1 : RequireParameter(offset, ParameterKind.Float);
        Layers[^1].States.Add(new(name ?? clip.Name, clip, loop, (float)speed, offsetParameter));
        return this;
    }

    /// <summary>Adds a transition named "from -> to", taken when all its conditions hold. Earlier ones are tried first.</summary>
    public AnimatorGraph Transition(string from, string to, params When[] conditions) => Transition(from, to, DefaultBlendSeconds, conditions);

    public AnimatorGraph Transition(string from, string to, double blend, params When[] conditions)
    {
        GraphCondition[] checks =
        [
            .. conditions.Select(when => new GraphCondition(when.Parameter is null ? -1 : RequireParameter(when.Parameter, when.Kind), when)),
        ];
        Layers[^1].Transitions.Add(new($"{from} -> {to}", from == Any ? null : RequireState(from), RequireState(to), (float)blend, checks));
        return this;
    }

    internal int FindParameter(int hash, ParameterKind kind)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Hash == hash && Parameters[i].Kind == kind)
            {
                return i;
            }
        }

        return -1;
    }

    private AnimatorGraph AddParameters(string[] names, ParameterKind kind)
    {
        Parameters.AddRange(names.Select(name => new GraphParameter(Animator.Hash(name), kind)));
        return this;
    }

    private int RequireParameter(string name, ParameterKind kind) => FindParameter(Animator.Hash(name), kind) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The graph has no {kind} parameter \"{name}\" yet.", nameof(name));

    private GraphState RequireState(string name) =>
        Layers[^1].FindState(name) ?? throw new ArgumentException($"The layer has no state \"{name}\" yet.", nameof(name));
}

internal readonly record struct GraphParameter(int Hash, ParameterKind Kind);

internal readonly record struct GraphCondition(int Parameter, When When);

internal sealed record GraphState(string Name, Clip Clip, bool Loop, float Speed, int OffsetParameter);

internal sealed record GraphTransition(string Name, GraphState? From, GraphState To, float Blend, GraphCondition[] Conditions);

internal sealed record GraphLayer(List<GraphState> States, List<GraphTransition> Transitions)
{
    public GraphState? FindState(string name) => States.Find(state => state.Name == name);
}
