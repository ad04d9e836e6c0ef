namespace Lanterns.Playtest;

/// <summary>What has been measured in one scene, over all visits to it.</summary>
internal sealed class SceneCosts(string scene)
{
    private const int FramesBetweenMemoryReadings = 30;

    private readonly List<FrameCost> frames = [];
    private long mostMemory;

    /// <summary>The longest that the screen stayed dark on the way into this scene, beyond the fades.</summary>
    public double LongestDarkSeconds { get; set; }

    public int Frames => frames.Count;

    public void Add(FrameCost frame)
    {
        if (frames.Count % FramesBetweenMemoryReadings == 0)
        {
            mostMemory = Math.Max(mostMemory, Environment.WorkingSet);
        }

        frames.Add(frame);
    }

    public object Summarize() => new
    {
        Scene = scene,
        Frames,
        FrameMs = Spread.Of(frames.Select(frame => frame.Total)),
        BeforeGpuMs = Spread.Of(frames.Select(frame => frame.BeforeGpu)),
        Bytes = Spread.Of(frames.Select(frame => (double)frame.Bytes)).Median,
        DrawCalls = Spread.Of(frames.Select(frame => (double)frame.DrawCalls)).Median,
        Triangles = Spread.Of(frames.Select(frame => (double)frame.Triangles)).Median,
        MemoryMb = mostMemory >> 20,
        DarkSeconds = Math.Round(LongestDarkSeconds, 2),
    };
}
