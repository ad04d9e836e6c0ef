namespace Lanterns.Playtest;

/// <summary>How a run is played and watched.</summary>
public sealed record PlayOptions
{
    public float FramesPerSecond { get; init; } = 60;

    /// <summary>Plays with sound and music switched off.</summary>
    public bool Muted { get; init; }

    /// <summary>Draws every frame in a real window.</summary>
    public bool Window { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The folder for screenshots; without <see cref="Window"/>, only their frames are drawn.</summary>
    public string? Shots { get; init; }

    public float SecondsBetweenShots { get; init; } = 3;
}
