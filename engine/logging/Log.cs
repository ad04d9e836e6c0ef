using System.Diagnostics;
using System.Globalization;

namespace Lanterns.Engine;

/// <summary>The log stream. It goes to log.txt in the data folder and to whoever listens.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Received;

    internal static BoundedFile? File { get; set; }

    public static void Info(string message) => Write(new(LogKind.Log, message));

    public static void Warning(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message, new StackTrace(skipFrames: 1, fNeedFileInfo: true).ToString()));

    public static void Exception(Exception exception) =>
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", $"{exception.InnerException}\n{exception.StackTrace}".Trim()));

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

    private static void Write(LogEntry entry)
    {
        File?.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}"));
        Received?.Invoke(entry);
    }
}
