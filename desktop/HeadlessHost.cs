namespace Lanterns.Desktop;

/// <summary>Runs the game without a window, a fixed time a frame and as fast as it can. One host to a load context.</summary>
public class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> entries = [];

    /// <summary>Readies the engine. Saves may be staged between this and <see cref="Launch"/>.</summary>
    public HeadlessHost(AppOptions options)
    {
        Log.Received += Record;
        App.Initialize(options with { IsUnattended = true, CalendarStart = options.CalendarStart ?? DateTime.UtcNow });
    }

    public float FramesPerSecond { get; set; } = 60;

    /// <summary>All that has been logged and not taken.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (entries)
            {
                return [.. entries];
            }
        }
    }

    public void Launch() => App.Launch();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Steps through this much real time.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond - 0.001f));

    /// <summary>Steps until the condition holds; false when it still does not after that much real time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (double end = Time.PreciseRealNow + seconds; !condition(); StepFrame())
        {
            if (Time.PreciseRealNow >= end)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Removes and returns the logged errors and exceptions, or those of them that contain <paramref name="text"/>.</summary>
    public List<LogEntry> TakeErrors(string text = "")
    {
        lock (entries)
        {
            Predicate<LogEntry> matches = entry => entry.IsError && entry.Message.Contains(text, StringComparison.Ordinal);
            var taken = entries.FindAll(matches);
            entries.RemoveAll(matches);
            return taken;
        }
    }

    public virtual void Dispose()
    {
        App.Shutdown();
        Log.Received -= Record;
        GC.SuppressFinalize(this);
    }

    protected virtual void StepFrame() => GameLoop.Step(1 / FramesPerSecond);

    private void Record(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}
