namespace FlyingScene;

// Flight under the joystick.
public sealed partial class Player
{
    private const float LeastPush = 0.1f, BankDegrees = 45, LevellingSeconds = 0.5f;

    /// <summary>A push further than this, which changes his sideways speed by more than that, is a trick.</summary>
    private const float TrickPush = 0.5f, TrickSpeedChange = 3;

    /// <summary>How far outside the corridor he can ever be.</summary>
    private const float CorridorSlack = 0.6f;

    private Quaternion directionMoveForwardQuaternion = Quaternion.Identity, puppyTargetRotation = Quaternion.Identity;
    private Vector3 directionMoveForward, downMoveStartEndVector, additionalForce;
    private Vector2 direction, directionalVelocity;
    private float distance;
    private bool moving, joysticActive;
    private SceneObject? topLeft, bottomRight;
    private Tween? rotationTween;

    private bool IsSteering => joysticActive && distance > LeastPush;

    public void Move(Vector2 direction, float distance) => (this.direction, this.distance, moving) = (direction, distance, true);

    public void ScreenPressed(bool pressed)
    {
        if (!pressed)
        {
            ResetRotation();
            moving = joysticActive = false;
        }
    }

    public void JoysticActive(bool active) => joysticActive = active;

    public void ResetRotation()
    {
        rotationTween?.Kill();
        if (!seq.IsAlive())
        {
            rotationTween = puppyRotation.RotateTo(Vector3.Zero, LevellingSeconds);
        }
    }

    protected override void OnPhysicsStep()
    {
        Rigidbody.IsKinematic = typeOfMove == TypeOfMove.stop;
        if (typeOfMove == TypeOfMove.stop)
        {
            return;
        }

        bool heldBack = false;
        if (move && typeOfMove is TypeOfMove.forward or TypeOfMove.down)
        {
            Fly();
            heldBack = HoldInCorridor();
        }

        puppyTargetRotation = heldBack ? directionMoveForwardQuaternion : Quaternion.LookAlong(Rigidbody.Velocity);
        if (IsSteering)
        {
            puppyTargetRotation *= Quaternion.FromEuler(0, 0, direction.X * -BankDegrees);
        }
    }

    protected override void OnUpdate()
    {
        if (move && puppyRotation.WorldRotation != puppyTargetRotation)
        {
            puppyRotation.WorldRotation = Quaternion.Slerp(puppyRotation.WorldRotation, puppyTargetRotation, MathUtil.Clamp01(Time.Delta * puppyRotationSpeed));
        }
    }

    private void Fly()
    {
        var ahead = directionMoveForwardQuaternion.Rotate(Vector3.UnitZ);
        Rigidbody.AddForce(ahead * accelerationForce);
        if (IsSteering && moving)
        {
            var wanted = direction * changeDirectionForce * distance;
            if (distance > TrickPush && MathF.Abs(wanted.X - directionalVelocity.X) > TrickSpeedChange)
            {
                AudioController.PlaySound("Trick");
                MakeBarrel(left: wanted.X < 0);
            }

            directionalVelocity = wanted;
        }
        else if (!joysticActive)
        {
            directionalVelocity *= 1 - directionalDragForce;
        }

        Rigidbody.Velocity = Rigidbody.Velocity.Along(ahead).ClampLength(speedForward)
            + directionMoveForwardQuaternion.Rotate(directionalVelocity.WithZ()) + additionalForce;
        additionalForce *= 1 - directionalDragForce;
    }

    /// <summary>Takes away whatever motion leads further out of the corridor, and tells whether there was any.</summary>
    private bool HoldInCorridor()
    {
        if (topLeft is null || bottomRight is null)
        {
            return false;
        }

        // The view along the heading: x to his right, y up.
        var heading = Quaternion.LookAlong(globalMoveDirection.Vector());
        var toView = Quaternion.Conjugate(heading);
        var here = Owner.WorldPosition - (typeOfMove == TypeOfMove.down ? downMoveStartEndVector * Progress() : default);
        var fromTopLeft = toView.Rotate(here - topLeft.WorldPosition);
        var fromBottomRight = toView.Rotate(here - bottomRight.WorldPosition);
        var drift = toView.Rotate(Rigidbody.Velocity.Across(directionMoveForwardQuaternion.Rotate(Vector3.UnitZ)));
        Vector2 outside = new(Outside(fromTopLeft.X, fromBottomRight.X), Outside(fromBottomRight.Y, fromTopLeft.Y));

        // On a slope, sinking has a backward part too. Left alone, it would brake him and then fly him back up the dive.
        var outward = (outside.X * drift.X > 0 ? new Vector3(drift.X, 0, 0) : default) + (outside.Y * drift.Y > 0 ? drift with { X = 0 } : default);
        Rigidbody.Velocity -= heading.Rotate(outward);
        if (outward.Y != 0 && typeOfMove == TypeOfMove.down)
        {
            Rigidbody.AddForce(globalMoveDirection.Vector() * accelerationForce);
        }

        // That level push would let him creep out through the roof of a dive.
        Owner.WorldPosition -= heading.Rotate((outside - Vector2.Clamp(outside, new(-CorridorSlack), new(CorridorSlack))).WithZ());
        return outward != default;
    }

    /// <summary>From his offsets to two opposite walls: how far beyond the nearer he is, with its sign, or 0 between them.</summary>
    private static float Outside(float a, float b) => a * b <= 0 ? 0 : float.MinMagnitude(a, b);

    private float Progress() =>
        currentSegment is { } piece ? Owner.WorldPosition.ShareAlong(piece.startPoint.WorldPosition, piece.endPoint.WorldPosition) : 0;
}
