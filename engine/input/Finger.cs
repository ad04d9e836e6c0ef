namespace Lanterns.Engine;

/// <summary>One touch, from the frame in which it lands to the later frame in which it lifts. Positions are screen pixels.</summary>
public sealed class Finger
{
    /// <summary>The id of the finger that the mouse's left button stands for.</summary>
    public const int MouseId = -1;

    /// <summary>The id for a touch that a key stands in for, since a mouse is only one finger.</summary>
    public const int KeyId = -2;

    internal Finger(int id, Vector2 position)
    {
        Id = id;
        Position = StartPosition = position;
    }

    public int Id { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>It landed in this frame.</summary>
    public bool Began { get; internal set; } = true;

    /// <summary>It has lifted; it leaves <see cref="Input.Fingers"/> after this frame.</summary>
    public bool Ended { get; internal set; }

    /// <summary>It was taken away, as when the application lost focus, and must not count as a click.</summary>
    public bool Cancelled { get; internal set; }
}
