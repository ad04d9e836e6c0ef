using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Lanterns.Engine;

/// <summary>The log stream. It goes to log.txt in the data folder and to whoever listens.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>The most of a text that a log line quotes.</summary>
    private const int QuotedLength = 40;

    /// <summary>The most of a message that a line holds, whatever it quotes, so that the log keeps its bound.</summary>
    private const int MostMessageLength = 2_000;

    internal static BoundedFile? File { get; set; }

    /// <summary>A text as a log line quotes it: whole when short, else its start marked as cut, so that no value fills the log.</summary>
    public static string Quote(string text) => Quote(text, QuotedLength);

    /// <summary>A text whole when it has at most <paramref name="most"/> characters, else its start, cut at a whole character and marked as cut.</summary>
    public static string Quote(string text, int most)
    {
        if (text.Length <= most)
        {
            return text;
        }

        int cut = char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        return $"{text[..cut]}…";
    }

    /// <summary>
    /// UTF-8 as it stands in a file, quoted as <see cref="Quote(string)"/> does; a byte that is no text shows as U+FFFD. Only
    /// the start is decoded: no character takes more than four bytes, so it is enough to show that a longer text was cut.
    /// </summary>
    public static string Quote(ReadOnlySpan<byte> utf8) => Quote(Encoding.UTF8.GetString(utf8[..Math.Min(utf8.Length, 4 * (QuotedLength + 1))]));

    public static void Info(string message) => Write(new(LogKind.Log, Bound(message)));

    public static void Warning(string message) => Write(new(LogKind.Warning, Bound(message)));

    public static void Error(string message) => Write(new(LogKind.Error, Bound(message), new StackTrace(skipFrames: 1, fNeedFileInfo: true).ToString()));

    public static void Exception(Exception exception) =>
        Write(new(LogKind.Exception, Bound($"{exception.GetType().Name}: {exception.Message}"), $"{exception.InnerException}\n{exception.StackTrace}".Trim()));

    /// <summary>Runs someone else's code. An exception from it is logged, and an event's other listeners still run.</summary>
    public static void Guard(Action? action)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            Guard(static inner => inner(), listener);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? action, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    private static string Bound(string message) => Quote(message, MostMessageLength);

    private static void Write(LogEntry entry)
    {
        File?.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}"));
        Received?.Invoke(entry);
    }
}
