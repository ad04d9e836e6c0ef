namespace Lanterns.Game;

/// <summary>The floating joystick: it appears under a finger and reports which way, and how far, the finger has moved since.</summary>
public sealed class Joystic : Component
{
    private const float KnobTravel = 0.9f, DeadZone = 0.1f;

    public float size = 1;
    public required Camera UICamera;

    /// <summary>The root that moves to the finger, the graphic, the knob and the ring's centre.</summary>
    public required SceneObject ParentJoystic, joystic, button, center;

    private Finger? steering;
    private bool move, turnOff;
    private float radius, radiusEvent, distCoef;
    private Vector2 direction;
    private float joysticDistance;
    private float _minRequiredNormalizedAxisDirection, _minRequiredNormalizedAxisDistance;

    /// <summary>Whether fingers are ignored, or only one direction counts.</summary>
    private bool _mustIgnoreAllDirection, _mustCheckOnlyRightDirection, _mustCheckOnlyLeftDirection, _mustCheckOnlyUptDirection, _mustCheckOnlyDownDirection;

    /// <summary>Each frame outside the dead zone: the unit direction and the distance.</summary>
    public event Action<Vector2, float>? JoysticMove;

    /// <summary>Each frame while held: whether the knob is outside the dead zone.</summary>
    public event Action<bool>? JoysticActive;

    public event Action<bool>? JoysticPressed;

    public Vector2 Direction => direction;

    /// <summary>0 at the edge of the dead zone, 1 at the ring.</summary>
    public float JoysticDistance => joysticDistance;

    public void HideJoystick()
    {
        if (move)
        {
            move = false;
            JoysticPressed?.Invoke(false);
            joystic.Active = false;
            button.Position = default;
        }
    }

    public void TurnOff()
    {
        HideJoystick();
        turnOff = true;
    }

    public void TurnOn() => turnOff = false;

    public void IgnoreAllDirection()
    {
        HideJoystick();
        _mustIgnoreAllDirection = true;
    }

    public void IgnoreAllDirectionExceptRight(float minDirection, float minDistance) => Limit(minDirection, minDistance, ref _mustCheckOnlyRightDirection);

    public void IgnoreAllDirectionExceptLeft(float minDirection, float minDistance) => Limit(minDirection, minDistance, ref _mustCheckOnlyLeftDirection);

    public void IgnoreAllDirectionExceptUp(float minDirection, float minDistance) => Limit(minDirection, minDistance, ref _mustCheckOnlyUptDirection);

    public void IgnoreAllDirectionExceptDown(float minDirection, float minDistance) => Limit(minDirection, minDistance, ref _mustCheckOnlyDownDirection);

    public void ResetIgnoringDirection() =>
        _mustIgnoreAllDirection = _mustCheckOnlyRightDirection = _mustCheckOnlyLeftDirection = _mustCheckOnlyUptDirection = _mustCheckOnlyDownDirection = false;

    public void SetMinRequiredAxisValues(float dir, float dist) => (_minRequiredNormalizedAxisDirection, _minRequiredNormalizedAxisDistance) = (dir, dist);

    protected override void OnCreate()
    {
        ParentJoystic.Scale = new(size);
        joystic.Active = false;
        button.Position = center.Position = default;
        (radius, radiusEvent) = (size * KnobTravel, size * DeadZone);
        distCoef = 1 / (radius - radiusEvent);
    }

    protected override void OnEnable()
    {
        Input.FingerDown += OnFingerDown;
        Input.FingerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Input.FingerDown -= OnFingerDown;
        Input.FingerUp -= OnFingerUp;
    }

    protected override void OnUpdate()
    {
        if (!move)
        {
            return;
        }

        var middle = center.WorldPosition;
        var offset = UICamera.ScreenToWorld(steering!.Position).XY - middle.XY;
        direction = offset.Normalized;
        joysticDistance = (MathF.Min(offset.Length(), radius) - radiusEvent) * distCoef;
        button.WorldPosition = (middle.XY + offset.ClampLength(radius)).WithZ(button.WorldPosition.Z);

        if (offset.Length() <= radiusEvent)
        {
            JoysticActive?.Invoke(false);
        }
        else if (!IsHeldBack())
        {
            JoysticActive?.Invoke(true);
            JoysticMove?.Invoke(direction, joysticDistance);
        }
    }

    /// <summary>Whether a limit to one direction holds back what the finger does now.</summary>
    private bool IsHeldBack()
    {
        float least = _minRequiredNormalizedAxisDirection;
        bool limited = _mustCheckOnlyRightDirection || _mustCheckOnlyLeftDirection || _mustCheckOnlyUptDirection || _mustCheckOnlyDownDirection;
        return limited && (joysticDistance < _minRequiredNormalizedAxisDistance
            || (_mustCheckOnlyRightDirection && direction.X < least)
            || (_mustCheckOnlyLeftDirection && direction.X > -least)
            || (_mustCheckOnlyUptDirection && direction.Y < least)
            || (_mustCheckOnlyDownDirection && direction.Y > -least));
    }

    /// <summary>Lets only the one direction whose flag is given count, from the given share of the way and of the reach.</summary>
    private void Limit(float minDirection, float minDistance, ref bool onlyThisDirection)
    {
        ResetIgnoringDirection();
        SetMinRequiredAxisValues(minDirection, minDistance);
        onlyThisDirection = true;
    }

    private void OnFingerDown(Finger finger)
    {
        if (turnOff || _mustIgnoreAllDirection)
        {
            return;
        }

        steering = finger;
        ParentJoystic.WorldPosition = UICamera.ScreenToWorld(finger.Position).XY.WithZ(ParentJoystic.WorldPosition.Z);
        joystic.Active = true;
        JoysticPressed?.Invoke(true);
        move = true;
    }

    // A thumb that was only resting on the screen may leave without ending the steering.
    private void OnFingerUp(Finger finger)
    {
        if (!turnOff && finger == steering)
        {
            HideJoystick();
        }
    }
}
