namespace Lanterns.Playtest;

/// <summary>How a run is played and watched.</summary>
public sealed record PlayOptions
{
    public float FramesPerSecond { get; init; } = 60;

    /// <summary>Plays with sound and music switched off.</summary>
    public bool Muted { get; init; }

    /// <summary>Draws every frame in a real window.</summary>
    public bool Window { get; init; }

    /// <summary>Keeps to the display's rate in real time, as the game's own window does, so that the processor's use means what it does in play.</summary>
    public bool InRealTime { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The folder for screenshots; without <see cref="Window"/>, only their frames are drawn.</summary>
    public string? Shots { get; init; }

    public float SecondsBetweenShots { get; init; } = 3;
}
