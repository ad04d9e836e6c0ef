namespace Lanterns.Engine;

internal enum ParameterKind
{
    Bool,
    Trigger,
    Int,
    Float,
}

/// <summary>A condition of an animator's transition.</summary>
public sealed class When
{
    private When(string? parameter, ParameterKind kind, int value)
    {
        Parameter = parameter;
        Kind = kind;
        Value = value;
    }

    /// <summary>The state's clip has played through at least once.</summary>
    public static When Finished { get; } = new(null, default, 0);

    internal string? Parameter { get; }

    internal ParameterKind Kind { get; }

    internal int Value { get; }

    public static When True(string parameter) => new(parameter, ParameterKind.Bool, 1);

    public static When False(string parameter) => new(parameter, ParameterKind.Bool, 0);

    /// <summary>The trigger is set. Taking the transition uses it up.</summary>
    public static When Trigger(string parameter) => new(parameter, ParameterKind.Trigger, 1);

    public static When Is(string parameter, int value) => new(parameter, ParameterKind.Int, value);
}
