namespace Lanterns.Engine;

/// <summary>Where one layer of an animator is: its state, the time in it, and the transition that led there.</summary>
internal sealed class LayerPlayer(GraphLayer layer, float[] parameters)
{
    private GraphTransition? lastTransition;
    private float transitionLeft;

    // Counts on through the loops: event 5 of a clip with 3 events is the third of its second pass.
    private int eventsRaised;

    public GraphLayer Layer => layer;

    public GraphState State { get; private set; } = layer.States[0];

    public float Time { get; private set; }

    public string? TransitionName => transitionLeft > 0 ? lastTransition?.Name : null;

    public void Enter(GraphState state, GraphTransition? by = null)
    {
        State = state;
        Time = 0;
        eventsRaised = 0;
        lastTransition = by;
        transitionLeft = by?.Blend ?? 0;
    }

    /// <summary>Takes the first transition whose conditions hold, if any.</summary>
    public GraphTransition? TakeTransition()
    {
        foreach (GraphTransition transition in layer.Transitions)
        {
            if (!IsOpen(transition))
            {
                continue;
            }

            foreach (GraphCondition condition in transition.Conditions)
            {
                if (condition.When.Kind == ParameterKind.Trigger)
                {
                    parameters[condition.Parameter] = 0;
                }
            }

            Enter(transition.To, transition);
            return transition;
        }

        return null;
    }

    /// <summary>Moves on by the seconds, or stops at the next event on the way and leaves the rest of them in <paramref name="seconds"/>.</summary>
    public bool AdvanceToEvent(ref float seconds, out ClipEvent reached)
    {
        IReadOnlyList<ClipEvent> events = State.Clip.Events;
        bool hasEvent = eventsRaised < events.Count || (events.Count > 0 && State.Loop && State.Clip.Duration > 0);
        reached = hasEvent ? events[eventsRaised % events.Count] : default;
        float wait = hasEvent ? (eventsRaised / events.Count * State.Clip.Duration + reached.Time - Time) / State.Speed : float.PositiveInfinity;
        bool isReached = wait <= seconds;
        float step = isReached ? MathF.Max(wait, 0) : seconds;
        Time += step * State.Speed;
        transitionLeft -= step;
        seconds -= step;
        eventsRaised += isReached ? 1 : 0;
        return isReached;
    }

    public void Apply(Pose pose)
    {
        float offset = State.OffsetParameter < 0 ? 0 : parameters[State.OffsetParameter] * State.Clip.Duration;
        pose.Apply(State.Clip, State.Clip.Wrap(Time + offset, State.Loop));
    }

    private bool IsOpen(GraphTransition transition)
    {
        if (transition.From is not null && !ReferenceEquals(transition.From, State))
        {
            return false;
        }

        bool mayRestart = transition.From is not null;
        foreach (GraphCondition condition in transition.Conditions)
        {
            bool holds = condition.Parameter < 0 ? Time >= State.Clip.Duration : parameters[condition.Parameter] == condition.When.Value;
            if (!holds)
            {
                return false;
            }

            mayRestart |= condition.When.Kind == ParameterKind.Trigger;
        }

        return mayRestart || !ReferenceEquals(transition.To, State);
    }
}
