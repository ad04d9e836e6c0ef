namespace Lanterns.Engine;

/// <summary>The calendar: the system's in a window, one that follows the frames when headless.</summary>
public static class Clock
{
    private static TimeSpan skipped;

    /// <summary>The moment of the first frame, when the calendar follows the frames.</summary>
    internal static DateTime? Origin { get; set; }

    public static DateTime UtcNow => (Origin?.AddSeconds(Time.PreciseRealNow) ?? DateTime.UtcNow) + skipped;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Moves the calendar on without running frames.</summary>
    public static void Skip(TimeSpan span) => skipped += span;
}
