using Lanterns.Game;

namespace Minigame5;

// The joystick, and the limits that it puts on a pull.
public sealed partial class GrenadeAimController
{
    /// <summary>A squared distance that counts as none.</summary>
    private const float Negligible = 1e-10f;

    /// <summary>Every throw goes at least this much to the right.</summary>
    private const float LeastForward = 0.05f;

    /// <summary>The joystick. Its container hangs under the camera, so that it stays under the finger while the view leans.</summary>
    public required SceneObject _joystickContainerTransform, _joystickBackground, _joystickStickTransform;

    /// <summary>Enlarges the joystick without making throws any stronger.</summary>
    public float _joystickSizeMultiplier = 1;

    /// <summary>The directions in which the finger may pull, in degrees anticlockwise from the right.</summary>
    public float _startAngle, _endAngle;

    /// <summary>How far from the screen's lower left corner the joystick rests, on each axis.</summary>
    public float initialPositionOffset;

    /// <summary>How far below the middle of the world the joystick may be, to stay clear of the banner.</summary>
    public float _bannerSafePositionOffset;

    /// <summary>The longest pull.</summary>
    public float _defaultRadius = 1.15f;

    /// <summary>An aim that goes no further to the side than this has no preview.</summary>
    public float minimumThrowPowerHor;

    /// <summary>Worked out at each use, since the window may be resized.</summary>
    private Vector3 _initialVirtualJoystickContainerPosition =>
        (ToWorld(default) + new Vector2(initialPositionOffset)).WithZ(_joystickContainerTransform.WorldPosition.Z);

    public Vector2 GetPointOnCircle(float angle, Vector2 offset)
    {
        var (sin, cos) = MathF.SinCos(angle * MathUtil.ToRadians);
        return offset + _defaultRadius * new Vector2(cos, sin);
    }

    /// <summary>The throw for a finger's place. A finger outside the sector slides along its nearer edge.</summary>
    public Vector2 GetAimingVector(Vector2 center, Vector2 finger)
    {
        var pull = finger - center;
        float angle = MathUtil.Repeat(pull.Heading, 360);
        if (pull.LengthSquared() < Negligible || (angle >= _startAngle && angle <= _endAngle))
        {
            return -pull;
        }

        if (angle > 90 && angle < _startAngle)
        {
            var rim = GetPointOnCircle(_startAngle, center);
            return center - (finger.X > rim.X ? Crossing(rim, Vector2.UnitY) : rim);
        }

        if (angle > _endAngle)
        {
            var rim = GetPointOnCircle(_endAngle, center);
            return center - (finger.Y > rim.Y ? Crossing(rim, Vector2.UnitX) : rim);
        }

        return default;

        Vector2 Crossing(Vector2 rim, Vector2 axis) => Vector2Extension.GetIntersectionPointOfTwoIntersectingLines(rim, center, finger, finger - axis);
    }

    /// <summary>Holds a pull within the joystick's radius, and turns it to the right.</summary>
    public Vector2 NormalizeAimingVector(Vector2 pull)
    {
        var aim = pull.ClampLength(_defaultRadius);
        float forward = aim.X < -minimumThrowPowerHor ? minimumThrowPowerHor + 0.01f : aim.X;
        return aim with { X = Math.Clamp(forward, LeastForward, _defaultRadius) };
    }

    private void SetUpJoystick()
    {
        _defaultRadius *= _joystickSizeMultiplier;
        _joystickBackground.Scale *= _joystickSizeMultiplier;
        RestJoystick();
    }

    private void ShowJoystick(Vector2 center)
    {
        _joystickContainerTransform.Active = true;
        _joystickContainerTransform.WorldPosition = new(center.X, MathF.Max(center.Y, -_bannerSafePositionOffset), 0);
    }

    private void RestJoystick() => _joystickContainerTransform.WorldPosition = _initialVirtualJoystickContainerPosition;
}
