namespace Lanterns.Playtest;

/// <summary>The player has met a screen that it cannot get past.</summary>
public sealed class StuckException(string waitingFor) : Exception($"Stuck in {Stage.ActiveScene.Name}, waiting for {waitingFor}.");
