namespace Kelto;

/// <summary>A caught exception on its way to the log, with a prefix that says where it was caught.</summary>
public sealed class CatchedException(string prefix, Exception e) : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string UnknownLocation = " (at <00000000000000000000000000000000>:0)";

    public override IDictionary Data => e.Data;

    public override string StackTrace => e.StackTrace?.Replace(UnknownLocation, "") + "\n^^^";

    public override string? Source
    {
        get => e.Source;
        set => e.Source = value;
    }

    public static void Log(string prefix, Exception e) => Lanterns.Engine.Log.Exception(new CatchedException(prefix, e));
}
