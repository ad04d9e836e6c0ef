namespace Lanterns.Game;

/// <summary>The way a twist turns.</summary>
public enum RotationType
{
    ClockWise,
    CounterClockWise,
}
