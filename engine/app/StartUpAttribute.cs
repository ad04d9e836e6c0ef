namespace Lanterns.Engine;

public enum StartUpPhase
{
    BeforeFirstScene,

    /// <summary>After the first scene's creation and enable hooks, before its start hooks.</summary>
    AfterFirstScene,
}

/// <summary>Marks a static method without parameters that runs once when the application starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class StartUpAttribute(StartUpPhase phase = StartUpPhase.AfterFirstScene) : Attribute
{
    public StartUpPhase Phase => phase;

    /// <summary>Lower runs first within a phase; equal ones run in the order of their assemblies.</summary>
    public int Order { get; init; }
}
