namespace Lanterns.Content.Puzzles;

/// <summary>Acts out Olive's lines about the lock: the number, its line, and the same picture on the belt.</summary>
internal sealed class LockFinger : Component
{
    // Seconds from the start of her first line.
    private const float ToLegend = 3.3f, LineStart = 4.6f, LineEnd = 6.8f, ToBelt = 7.5f, Round = 11, NextRound = 2;
    private const float Briskness = 9;

    /// <summary>The fingertip stays clear of what it points at.</summary>
    private static readonly Vector3 Aside = new(0.22f, -0.28f, 0);

    public required LockGuide Guide;

    private Trail? trail;
    private float seconds;
    private string? gesture;

    protected override void OnUpdate()
    {
        var hand = Owner.Require<Skeleton>();
        hand.Renderer.Enabled = Guide.Current is not null;
        if (Guide.Current is not { } current)
        {
            return;
        }

        bool startAgain = seconds > Round || (trail is not null && trail != current);
        (trail, seconds) = (current, startAgain ? NextRound : seconds + Time.Delta);
        var (place, wanted) = seconds switch
        {
            < ToLegend => (trail.CodeDigit.Owner.WorldPosition + Aside, "Idle"),
            < LineStart => (trail.Along(0), "Idle"),
            < ToBelt => (trail.Along(MathUtil.InverseLerp(LineStart, LineEnd, seconds)), "Tap_Down_Idle"),
            _ when trail.IsOnShow => (trail.BeltPicture.Owner.WorldPosition + Aside / 2, "Tap"),
            _ => (trail.Picture.Owner.WorldPosition + Aside, "Idle"),
        };

        Owner.WorldPosition = Vector3.Lerp(Owner.WorldPosition, place, MathUtil.Damp(Briskness, Time.Delta));
        if (wanted != gesture)
        {
            hand.SetAnimation(0, gesture = wanted, true);
        }
    }
}
