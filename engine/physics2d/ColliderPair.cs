namespace Lanterns.Engine;

/// <summary>Two colliders, in whichever order they were named, for as long as both stay enabled.</summary>
internal readonly record struct ColliderPair(Collider2D First, Collider2D Second, int FirstSerial, int SecondSerial)
{
    /// <summary>False once a hook has taken either of them out of play.</summary>
    public bool IsInPlay => First.IsRunning && Second.IsRunning;

    public static ColliderPair Of(Collider2D a, Collider2D b) => a.Serial < b.Serial ? new(a, b, a.Serial, b.Serial) : new(b, a, b.Serial, a.Serial);
}
