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

    /// <summary>
    /// A text from outside the game as a log line quotes it: whole when short, else its start marked as cut, so that no
    /// value fills the log, and with its control characters escaped (see <see cref="Quote(string, int)"/>).
    /// </summary>
    public static string Quote(string text) => Quote(text, QuotedLength);

    /// <summary>
    /// A text from outside the game as a log line shows it. Every control character in it is escaped, as "\n", "\r", "\t"
    /// or "\u001B", so that it can neither start a line of its own nor colour a terminal. It is whole when that takes at
    /// most <paramref name="most"/> characters, else its start, cut at a whole character or escape and marked as cut.
    /// </summary>
    public static string Quote(string text, int most) => Shown(text, most, keepLineFeeds: false);

    /// <summary>
    /// UTF-8 as it stands in a file, quoted as <see cref="Quote(string)"/> does; a byte that is no text shows as U+FFFD. Only
    /// the start is decoded: no character takes more than four bytes, so it is enough to show that a longer text was cut.
    /// </summary>
    public static string Quote(ReadOnlySpan<byte> utf8) => Quote(Encoding.UTF8.GetString(utf8[..Math.Min(utf8.Length, 4 * (QuotedLength + 1))]));

    /// <summary>
    /// A text from outside the game that a log line shows whole, such as an address or a notification's text, escaped as
    /// <see cref="Quote(string, int)"/> does. It is cut only where no line would hold more.
    /// </summary>
    public static string OneLine(string text) => Quote(text, MostMessageLength);

    /// <summary>An exception's message as a log line shows it: it may quote a file, a name or a reply from outside, so it is shown as <see cref="OneLine"/> does.</summary>
    public static string MessageOf(Exception exception) => OneLine(exception.Message);

    /// <summary>A text whole when it has at most <paramref name="most"/> characters, else its start, cut at a whole character and marked as cut. Nothing in it is escaped.</summary>
    public static string Cut(string text, int most)
    {
        if (text.Length <= most)
        {
            return text;
        }

        int cut = char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        return $"{text[..cut]}…";
    }

    public static void Info(string message) => Write(new(LogKind.Log, Bound(message)));

    public static void Warning(string message) => Write(new(LogKind.Warning, Bound(message)));

    public static void Error(string message) => Write(new(LogKind.Error, Bound(message), new StackTrace(skipFrames: 1, fNeedFileInfo: true).ToString()));

    public static void Exception(Exception exception) =>
        Write(new(LogKind.Exception, Bound($"{exception.GetType().Name}: {MessageOf(exception)}"), TraceOf(exception)));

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

    /// <summary>
    /// A message as a line of the log holds it. The game's own messages may run over several lines; every other control
    /// character is escaped, whatever the message quotes.
    /// </summary>
    private static string Bound(string message) => Shown(message, MostMessageLength, keepLineFeeds: true);

    /// <summary>Where an exception was thrown, after the exceptions inside it, each with its message quoted.</summary>
    private static string TraceOf(Exception exception)
    {
        var trace = new StringBuilder();
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            trace.Append(CultureInfo.InvariantCulture, $"{inner.GetType().FullName}: {MessageOf(inner)}\n{inner.StackTrace}\n");
        }

        return Shown(trace.Append(exception.StackTrace).ToString().Trim(), int.MaxValue, keepLineFeeds: true);
    }

    /// <summary>
    /// The text with its control characters escaped, line feeds too unless they are kept, and cut where it would take more
    /// than <paramref name="most"/> characters. Most texts need neither, and are given back as they are.
    /// </summary>
    private static string Shown(string text, int most, bool keepLineFeeds)
    {
        int first = FirstControl(text.AsSpan(0, Math.Min(text.Length, most)), keepLineFeeds);
        if (first < 0)
        {
            return Cut(text, most);
        }

        var shown = new StringBuilder(text, 0, first, Math.Min(text.Length, most) + 16);
        for (int i = first; i < text.Length;)
        {
            string? escape = IsControl(text[i], keepLineFeeds) || IsLoneSurrogate(text, i) ? Escape(text[i]) : null;
            int width = escape is null && char.IsSurrogatePair(text, i) ? 2 : 1;
            if (shown.Length + (escape?.Length ?? width) > most)
            {
                return shown.Append('…').ToString();
            }

            if (escape is null)
            {
                shown.Append(text, i, width);
            }
            else
            {
                shown.Append(escape);
            }

            i += width;
        }

        return shown.ToString();
    }

    /// <summary>
    /// Whether a line of the log may not hold the character as it is: a C0 or C1 control, delete, or the line or paragraph
    /// separator, which some viewers break a line at.
    /// </summary>
    private static bool IsControl(char c, bool keepLineFeeds) => (char.IsControl(c) && !(keepLineFeeds && c == '\n')) || c is '\u2028' or '\u2029';

    /// <summary>Half a surrogate pair, which no file can hold as text: written as it is, it would cost the whole line.</summary>
    private static bool IsLoneSurrogate(string text, int at) => char.IsSurrogate(text[at]) && !char.IsSurrogatePair(text, at);

    /// <summary>
    /// Where the first character stands that <see cref="IsControl"/> holds of, or the first surrogate, which may be half a
    /// pair; -1 when there is none. A search in ranges, as most texts have none.
    /// </summary>
    private static int FirstControl(ReadOnlySpan<char> text, bool keepLineFeeds)
    {
        int c0 = keepLineFeeds ? Earliest(text.IndexOfAnyInRange('\0', '\t'), text.IndexOfAnyInRange('\v', '\u001F')) : text.IndexOfAnyInRange('\0', '\u001F');
        int surrogate = text.IndexOfAnyInRange('\uD800', '\uDFFF');
        return Earliest(Earliest(Earliest(c0, text.IndexOfAnyInRange('\u007F', '\u009F')), text.IndexOfAny('\u2028', '\u2029')), surrogate);
    }

    private static int Earliest(int one, int other) => one < 0 || (other >= 0 && other < one) ? other : one;

    private static string Escape(char control) => control switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)control:X4}"),
    };

    private static void Write(LogEntry entry)
    {
        if (File is { } file && App.OwnsDataFolder)
        {
            file.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}"));
        }

        Received?.Invoke(entry);
    }
}
