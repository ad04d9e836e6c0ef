/*
 * Holds a pointing hand at a place, with one animation for each direction; the base class places
 * the finger and times the loops.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Points at a place.</summary>
public sealed class Point(Vector3 pointPosition, Directions direction) : StationaryGesture(pointPosition)
{
    public Point(SceneObject target, Directions direction)
        : this(target.WorldPosition, direction)
    {
    }

    protected override float Length => FingerUtils.POINT_ANIM_LENGTH;

    /// <summary>
    /// The direction's name completes the animation's name: Directions.Up gives "Point_Up", so
    /// renaming a member breaks the lookup.
    /// </summary>
    protected override void DefineAnimation() => finger.SetAnimation($"Point_{direction}");
}
