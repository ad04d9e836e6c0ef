/*
 * Shows a swipe in one of two ways, chosen by the constructor. Over one place, the finger's object
 * stays and a timer runs while the animation shows the movement; between two places, the tween
 * moves the object and a stationary animation is used. Both last equally long.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Swipes over one place in a direction, or from one place to another.</summary>
public sealed class Swipe : TutorialPrimitiveBase
{
    private readonly SwipeType swipeType;
    private readonly Vector3 startPosition, endPosition;
    private readonly Directions direction;

    public Swipe(Vector3 position, Directions direction) =>
        (swipeType, startPosition, this.direction) = (SwipeType.Position, position, direction);

    public Swipe(SceneObject target, Directions direction)
        : this(target.WorldPosition, direction)
    {
    }

    public Swipe(Vector3 start, Vector3 end) =>
        (swipeType, startPosition, endPosition, direction) = (SwipeType.Interval, start, end, DirectionOf(end - start));

    public Swipe(SceneObject start, SceneObject end)
        : this(start.WorldPosition, end.WorldPosition)
    {
    }

    public enum SwipeType
    {
        Position,
        Interval,
    }

    /// <summary>
    /// A swipe to the left gives "Swipe_Left" over one place and "Swipe_Left_Stationary" between
    /// two; Enum.Parse throws if no member has that name.
    /// </summary>
    private FingerAnimations swipeAnimation =>
        Enum.Parse<FingerAnimations>(swipeType == SwipeType.Position ? $"Swipe_{direction}" : $"Swipe_{direction}_Stationary");

    public override void Pause()
    {
        base.Pause();
        // Stops the movement and the clock along with the hand; before the first Play there is no
        // tween yet.
        tween?.Pause();
    }

    protected override void DefineAnimation() => finger.SetAnimation(swipeAnimation);

    protected override void CreateTweens()
    {
        finger.Owner.WorldPosition = startPosition;
        tween = tParams(swipeType == SwipeType.Position
            ? Tween.Timer(finger, FingerUtils.SWIPE_ANIM_LEENGTH)
            : finger.Owner.WorldMoveTo(endPosition, FingerUtils.SWIPE_ANIM_LEENGTH));
    }

    private static Directions DirectionOf(Vector3 way)
    {
        // The longer axis decides and depth is ignored: (3, -4) gives Down. A tie counts as
        // horizontal, so (2, 2) gives Right, as does no movement at all.
        if (MathF.Abs(way.Y) > MathF.Abs(way.X))
        {
            return way.Y < 0 ? Directions.Down : Directions.Up;
        }

        return way.X < 0 ? Directions.Left : Directions.Right;
    }
}
