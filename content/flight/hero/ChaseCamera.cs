using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>
/// Follows the hero along the way he has come, and always nearer to the middle than he is, so that it cannot enter a wall.
/// It swings round from his face at take-off, widens with speed, and stops to watch him land.
/// </summary>
internal sealed class ChaseCamera(Camera view, Camera sky) : Component
{
    private const float Distance = 9, Height = 3.5f, LookDown = 6;
    private const float BaseView = 58, ViewPerSpeed = 0.8f, CruisingSpeed = 26;

    /// <summary>The share of the hero's distance from the middle by which it stays behind, so that he moves on the screen.</summary>
    private static readonly Vector3 PullToMiddle = new(0.24f, 0, 0.24f);

    /// <summary>It ducks by this share of his distance above or below the middle, to pass under bridges.</summary>
    private const float Duck = 0.17f;

    private const float OpeningSeconds = 2.1f, OpeningYaw = 145, SkyTip = 0.8f, BrakingDistance = 9, LandingPitch = -4;

    /// <summary>The shares of its height and distance that it is without at take-off.</summary>
    private const float OpeningDrop = 0.8f, OpeningCloseness = 0.52f;

    /// <summary>The seconds by which it trails his sideways movement.</summary>
    private const float SidewaysLag = 0.05f;

    /// <summary>Degrees of roll for each unit a second that he moves sideways.</summary>
    private const float RollInTurn = 3.5f, RollOnStraight = 0.25f;

    // How briskly each quantity closes on the value that it should have.
    private const float HeadingRateInTurn = 7, HeadingRate = 3, ShiftRate = 5, RollRate = 3, SpeedRate = 2.5f;

    private Quaternion heading = Quaternion.Identity;
    private Vector3 shift, lastPlace;
    private float roll, age, speed = CruisingSpeed, watching;

    protected override void OnStart() => lastPlace = Player.Transform.WorldPosition;

    protected override void OnLateUpdate()
    {
        var hero = Player.Instance.puppyRotation.WorldPosition;
        if (Time.Delta > 0 && Player.Instance.CurrentSegment is { } piece)
        {
            Follow(piece, hero, (hero - lastPlace) / Time.Delta);
        }

        lastPlace = hero;
        age += Time.Delta;
        float opening = 1 - Ease.InOutCubic.At(MathUtil.Clamp01(age / OpeningSeconds));
        var look = heading * Quaternion.FromEuler(0, OpeningYaw * opening, 0);
        float above = Height * (1 - OpeningDrop * opening), behind = Distance * (1 - OpeningCloseness * Ease.OutCubic.At(opening));
        Owner.Position = hero + shift + look.Rotate(new(0, above, -behind));
        Owner.Rotation = look * Quaternion.FromEuler(LookDown, 0, roll);
        if (Player.Instance.CurrentSegment is { currentSegmentType: SegmentType.finish } finish)
        {
            WatchLanding(finish.Owner, hero);
        }

        // A narrow screen sees more above and below, and not less to the sides.
        float widening = MathF.Sqrt(MathF.Max(1, DesignAspect / Screen.Aspect));
        view.FieldOfView = sky.FieldOfView = (BaseView + MathF.Max(0, speed - CruisingSpeed) * ViewPerSpeed) * widening;

        // In a dive the sky tips forward with the course, or there would be nothing but haze ahead.
        float tip = MathF.Asin(heading.Rotate(Vector3.UnitZ).Y) * MathUtil.ToDegrees * SkyTip;
        sky.Owner.Rotation = Quaternion.AroundAxis(heading.Rotate(Vector3.UnitX), tip) * Owner.Rotation;
    }

    private void Follow(SegmentComponent piece, Vector3 hero, Vector3 velocity)
    {
        var (entry, exit) = (piece.startPoint.WorldPosition, piece.endPoint.WorldPosition);
        var ahead = piece.IsTurn ? (velocity == default ? heading.Rotate(Vector3.UnitZ) : velocity with { Y = 0 }).Normalized : (exit - entry).Normalized;
        heading = Quaternion.Slerp(heading, Quaternion.LookAlong(ahead), MathUtil.Damp(piece.IsTurn ? HeadingRateInTurn : HeadingRate, Time.Delta));

        var offset = (hero - entry).Across(ahead);
        var wanted = piece.IsTurn ? default : -offset * PullToMiddle - Vector3.UnitY * MathF.Abs(offset.Y) * Duck - velocity.Across(ahead) * SidewaysLag;
        shift = Vector3.Lerp(shift, wanted, MathUtil.Damp(ShiftRate, Time.Delta));
        float sideways = Vector3.Dot(velocity, heading.Rotate(Vector3.UnitX));
        roll = MathUtil.Lerp(roll, -sideways * (piece.IsTurn ? RollInTurn : RollOnStraight), MathUtil.Damp(RollRate, Time.Delta));
        speed = MathUtil.Lerp(speed, Vector3.Dot(velocity, ahead), MathUtil.Damp(SpeedRate, Time.Delta));
    }

    private void WatchLanding(SceneObject finish, Vector3 hero)
    {
        // It brakes evenly over the last stretch, so it stays behind him, and never follows him back.
        var chasing = finish.ToLocalPoint(Owner.Position);
        float brakesAt = LandingPlace.Viewpoint.Z - BrakingDistance;
        watching = MathF.Max(watching, MathUtil.InverseLerp(brakesAt, brakesAt + 2 * BrakingDistance, chasing.Z));
        float share = MathUtil.SmoothStep(0, 1, watching);
        float z = watching > 0 ? brakesAt + BrakingDistance * Ease.OutQuad.At(watching) : chasing.Z;
        Owner.Position = finish.ToWorldPoint(Vector3.Lerp(chasing, LandingPlace.Viewpoint, share) with { Z = z });
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, finish.WorldRotation * Quaternion.FromEuler(LandingPitch, 0, 0), share);
    }
}
