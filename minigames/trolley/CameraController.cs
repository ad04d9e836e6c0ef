/*
 * Moves and zooms a camera a little each frame towards goals that other code sets. The setters
 * just store values and mostly return the controller, so calls can be chained; OnLateUpdate does
 * the work once AllowMove(true) has been called. The goal is either the fixed posTarget or, while
 * needFollow is set, the live position of trFollowFarget. MoveTo then applies the chosen movement
 * type to place and size alike.
 */
namespace Lanterns.Game;

public enum CameraMovementType
{
    /// <summary>A share of the remaining way each frame.</summary>
    lerp,

    /// <summary>At an even speed.</summary>
    towards,
}

/// <summary>Eases the camera on its object to a point, or after a moving object, and to a size.</summary>
public sealed class CameraController : Component
{
    private const float Depth = -10;
    private const float ArrivalDistance = 0.1f;

    public static CameraController instance = null!;

    public bool moveAllowed, needFollow, isInMoveNow;
    public Vector2 posTarget;
    public SceneObject? trFollowFarget;

    /// <summary>The orthographic size to ease to.</summary>
    public float targetScale;
    public float speedMove = 1, speedScale = 1;
    public Camera curCamera = null!;
    public CameraMovementType currentCameraMovementType;
    public bool clampY;
    public float clampYmax, clampYmin;

    public CameraController SetTarget(float x, float y) => SetTarget(new Vector2(x, y));

    public CameraController SetTarget(SceneObject target) => SetTarget(target.WorldPosition.XY);

    /// <summary>
    /// Does not end a follow: while needFollow is set the point is stored but not used.
    /// </summary>
    public CameraController SetTarget(Vector2 point)
    {
        posTarget = point;
        return this;
    }

    public CameraController SetTarget(string objectName)
    {
        if (Stage.Find(objectName) is { } target)
        {
            return SetTarget(target);
        }

        // The earlier target stays in force, and the chain of calls can go on.
        Log.Error($"No object \"{objectName}\" for the camera to move to.");
        return this;
    }

    public CameraController SetScale(float size)
    {
        targetScale = size;
        return this;
    }

    public CameraController AllowMove(bool allowed)
    {
        moveAllowed = allowed;
        return this;
    }

    public CameraController SetSpeedMove(float speed)
    {
        speedMove = speed;
        return this;
    }

    public CameraController SetSpeedScale(float speed)
    {
        speedScale = speed;
        return this;
    }

    public CameraController SetFollow(SceneObject target)
    {
        trFollowFarget = target;
        needFollow = true;
        return this;
    }

    public void StopFollow()
    {
        // Takes over the object's present position as the fixed target. Otherwise the camera would
        // ease back to whatever point was set before the follow began.
        if (trFollowFarget.IsAlive())
        {
            SetTarget(trFollowFarget);
        }

        needFollow = false;
    }

    public bool IsCameraInMoveNow() => isInMoveNow;

    public void SetCameraMovementType(CameraMovementType type) => currentCameraMovementType = type;

    public void SetClampY(bool clamp, float max, float min) => (clampY, clampYmax, clampYmin) = (clamp, max, min);

    protected override void OnCreate()
    {
        instance = this;
        curCamera = Owner.Require<Camera>();
        // Starting from the present size keeps the camera from zooming until SetScale is called.
        targetScale = curCamera.OrthographicSize;
    }

    protected override void OnLateUpdate()
    {
        // If the followed object has gone, the camera holds its place and size, and isInMoveNow
        // keeps its last value.
        if (!moveAllowed || (needFollow && !trFollowFarget.IsAlive()))
        {
            return;
        }

        var target = needFollow ? trFollowFarget!.WorldPosition.XY : posTarget;
        // The limits apply only while following. With limits 0 and 5, a target at 7 gives 5 and
        // one at -2 gives 0.
        float y = needFollow && clampY ? MathF.Min(MathF.Max(target.Y, clampYmin), clampYmax) : target.Y;
        MoveTo(new(target.X, y, Depth));
        isInMoveNow = Vector2.Distance(Owner.WorldPosition.XY, target) >= ArrivalDistance;
    }

    private void MoveTo(Vector3 point)
    {
        float move = Time.Delta * speedMove, zoom = Time.Delta * speedScale;
        if (currentCameraMovementType == CameraMovementType.towards)
        {
            Owner.WorldPosition = Owner.WorldPosition.MoveTowards(point, move);
            curCamera.OrthographicSize = MathUtil.MoveTowards(curCamera.OrthographicSize, targetScale, zoom);
        }
        else
        {
            // At speed 2 and a frame of 0.02 s the camera covers 4% of what remains, so it slows
            // as it nears. The clamp keeps a long frame from carrying it past the point.
            Owner.WorldPosition = Vector3.Lerp(Owner.WorldPosition, point, MathUtil.Clamp01(move));
            curCamera.OrthographicSize = MathUtil.Lerp(curCamera.OrthographicSize, targetScale, zoom);
        }
    }
}
