namespace Lanterns.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One message of the log stream. Errors and exceptions carry a stack trace.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public bool IsError => Kind is not (LogKind.Warning or LogKind.Log);

    public override string ToString() => $"{Kind}: {Message}\n{StackTrace}".TrimEnd();
}
