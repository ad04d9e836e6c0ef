namespace Lanterns.Content.Cast;

/// <summary>The state machine of a character of the side-view games: standing, the six gaits, two emotions, and talking over all.</summary>
internal static class WalkerGraph
{
    // In the order of the "WalkType" values. Each is also a flag that the character clears when it stops.
    private static readonly string[] Gaits = ["Walking", "Walking2", "SpecRun", "Run", "BagWalk", "WalkSideBySide"];

    /// <param name="gaits">The clip and the speed of each gait.</param>
    /// <param name="addOwnStates">Adds the character's further states; their transitions are tried first.</param>
    public static AnimatorGraph Build(Rig rig, (string Clip, double Speed)[] gaits, Action<AnimatorGraph>? addOwnStates = null)
    {
        AnimatorGraph graph = new AnimatorGraph()
            .Bool(Gaits).Bool("Talking", "IdleTalking", "isOnRope").Int("WalkType").Float("RandomOffset").Trigger("ScaredOnce", "Joy")
            .State(rig.FindClip("Idle")!, loop: true, offset: "RandomOffset")
            .State(rig.FindClip("Explain")!, loop: true)
            .State(rig.FindClip("Scared")!)
            .State(rig.FindClip("Cheer")!);
        addOwnStates?.Invoke(graph);

        graph.Transition(AnimatorGraph.Any, "Scared", When.Trigger("ScaredOnce")).Transition("Scared", "Idle", When.Finished)
            .Transition(AnimatorGraph.Any, "Cheer", When.Trigger("Joy")).Transition("Cheer", "Idle", When.Finished)
            .Transition("Explain", "Idle", When.True("Walking")).Transition("Explain", "Idle", When.False("Talking"));
        for (int type = 0; type < Gaits.Length; type++)
        {
            graph.State(rig.FindClip(gaits[type].Clip)!, loop: true, name: Gaits[type], gaits[type].Speed)
                .Transition("Idle", Gaits[type], When.True("Walking"), When.Is("WalkType", type))
                .Transition(Gaits[type], "Idle", When.False("Walking"));
        }

        for (int type = 0; type < Gaits.Length; type++)
        {
            foreach (string other in Gaits.Where(other => other != Gaits[type]))
            {
                graph.Transition(other, Gaits[type], When.Is("WalkType", type));
            }
        }

        return graph.Transition("Idle", "Explain", When.True("Talking"))
            .Layer().State(new Clip("Quiet", 1)).State(Acting.Talk, loop: true)
            .Transition("Quiet", "Talk", blend: 0, When.True("Talking")).Transition("Quiet", "Talk", blend: 0, When.True("IdleTalking"))
            .Transition("Talk", "Quiet", blend: 0, When.False("Talking"), When.False("IdleTalking"));
    }
}
