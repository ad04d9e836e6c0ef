using System.Diagnostics;

namespace Lanterns.Desktop;

/// <summary>How busy this process has kept the processors since the clock started: seconds of processor time, all threads together, a second.</summary>
public sealed class ProcessorClock
{
    private readonly TimeSpan usedAtStart = Used;
    private readonly long start = Stopwatch.GetTimestamp();

    /// <summary>Processors kept wholly busy, on average.</summary>
    public double Cores => Math.Round((Used - usedAtStart) / Stopwatch.GetElapsedTime(start), 2);

    private static TimeSpan Used
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime;
        }
    }
}
