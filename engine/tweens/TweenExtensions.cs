using System.Diagnostics.CodeAnalysis;

namespace Lanterns.Engine;

/// <summary>Tweens of objects, colours and fills, each owned by what it changes. They are local unless named world.</summary>
public static class TweenExtensions
{
    /// <summary>Whether there is a tween, and it has not completed, been killed or lost its owner.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Tween? tween) => tween is { HasEnded: false };

    public static Tween MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.Value(target, () => target.Position, position, seconds, value => target.Position = value);

    public static Tween MoveXTo(this SceneObject target, float x, float seconds) =>
        Tween.Value(target, () => target.Position.X, x, seconds, value => target.Position = target.Position with { X = value });

    public static Tween MoveYTo(this SceneObject target, float y, float seconds) =>
        Tween.Value(target, () => target.Position.Y, y, seconds, value => target.Position = target.Position with { Y = value });

    public static Tween WorldMoveTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.Value(target, () => target.WorldPosition, position, seconds, value => target.WorldPosition = value);

    public static Tween WorldMoveYTo(this SceneObject target, float y, float seconds) =>
        Tween.Value(target, () => target.WorldPosition.Y, y, seconds, value => target.WorldPosition = target.WorldPosition with { Y = value });

    /// <summary>Turns to the angles by the shortest way.</summary>
    public static Tween RotateTo(this SceneObject target, Vector3 euler, float seconds) =>
        Tween.Value(target, () => target.Rotation, Quaternion.FromEuler(euler), seconds, value => target.Rotation = value);

    /// <summary>Turns about its own axes by the angles, which may be a whole turn or more.</summary>
    public static Tween SpinBy(this SceneObject target, Vector3 euler, float seconds)
    {
        var start = Quaternion.Identity;
        return Tween.Value(target, Begin, euler, seconds, value => target.Rotation = start * Quaternion.FromEuler(value));

        Vector3 Begin()
        {
            start = target.Rotation;
            return Vector3.Zero;
        }
    }

    public static Tween ScaleTo(this SceneObject target, float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        Tween.Value(target, () => target.Scale, scale, seconds, value => target.Scale = value);

    /// <summary>Moves from where the object is through the points, at even speed but for the ease.</summary>
    public static Tween FollowPath(
        this SceneObject target, IEnumerable<Vector3> points, float seconds, PathType type = PathType.Linear, PathMode mode = PathMode.Full3D) =>
        new PathTween(target, () => target.Position, value => target.Position = value, [.. points], seconds, type, mode);

    public static Tween FollowWorldPath(
        this SceneObject target, IEnumerable<Vector3> points, float seconds, PathType type = PathType.Linear, PathMode mode = PathMode.Full3D) =>
        new PathTween(target, () => target.WorldPosition, value => target.WorldPosition = value, [.. points], seconds, type, mode);

    public static Tween Shake(this SceneObject target, float seconds, float strength, int vibrato = 10, float randomness = 90) =>
        target.Shake(seconds, new Vector3(strength), vibrato, randomness);

    public static Tween Shake(this SceneObject target, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90) =>
        Tween.Shake(target, () => target.Position, seconds, strength, value => target.Position = value, vibrato, randomness);

    public static Tween ColorTo(this ITinted target, Color color, float seconds) =>
        Tween.Value(OwnerOf(target), () => target.Color, color, seconds, value => target.Color = value);

    /// <summary>Changes the alpha alone, so it can run beside a change of hue.</summary>
    public static Tween FadeTo(this ITinted target, float alpha, float seconds) =>
        Tween.Value(OwnerOf(target), () => target.Color.A, alpha, seconds, value => target.Color = target.Color with { A = value });

    public static Tween FillTo(this IFilled target, float fill, float seconds) =>
        Tween.Value(OwnerOf(target), () => target.Fill, fill, seconds, value => target.Fill = value);

    private static TweenOwner OwnerOf(object target) => target is Component component ? component : TweenOwner.Scene;
}
