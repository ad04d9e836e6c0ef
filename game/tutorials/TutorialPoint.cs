using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Marks a place that a hint is to point at.</summary>
public sealed class TutorialPoint : Component
{
    public Directions direction;
    public int loops = 3;

    /// <summary>The gesture built last.</summary>
    public Point? finger { get; private set; }

    public Point InitiatePoint() => finger = new Point(Owner, direction).SetParent(Owner).SetLoops(loops);
}
