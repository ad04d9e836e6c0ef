using Lanterns.Content.SideView;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Trolley;

/// <summary>Shoots the rope up to the carriage when it appears, and keeps it reaching there as the trolley rises and sinks.</summary>
public sealed class RopeLook : Component
{
    private const float ShotSeconds = 0.22f;

    public required Strip Rope;

    /// <summary>Where the rope is tied.</summary>
    public required SceneObject Winch;

    private float shot;

    protected override void OnEnable() => Effects.Puff(1.2f).PlayAt(Owner.WorldPosition);

    protected override void OnLateUpdate()
    {
        shot = MathUtil.MoveTowards(shot, 1, Time.Delta / ShotSeconds);
        Rope.Length = shot * (Winch.WorldPosition.Y - Owner.WorldPosition.Y);
    }
}
