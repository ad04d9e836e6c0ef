namespace Lanterns.Engine;

/// <summary>A place and an angle in the plane, the angle in radians.</summary>
internal readonly record struct Pose2D(float X, float Y, float Angle)
{
    public Vector2 Position => new(X, Y);

    /// <summary>The angle is that of the object's up axis, which a half turn about y leaves alone.</summary>
    public static Pose2D Of(SceneObject placed)
    {
        ref readonly var matrix = ref placed.WorldMatrix;
        return new(matrix.M41, matrix.M42, MathF.Atan2(-matrix.M21, matrix.M22));
    }

    public static Pose2D Lerp(Pose2D from, Pose2D to, float amount) => new(
        MathUtil.Lerp(from.X, to.X, amount), MathUtil.Lerp(from.Y, to.Y, amount), MathUtil.Lerp(from.Angle, to.Angle, amount));

    public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world - Position, Matrix3x2.CreateRotation(-Angle));
}
