namespace Lanterns.Engine;

/// <summary>Rotations in degrees. Euler angles are applied about z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * MathUtil.ToRadians, x * MathUtil.ToRadians, z * MathUtil.ToRadians);

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * MathUtil.ToRadians);

        /// <summary>The rotation that points z along <paramref name="forward"/> and keeps y towards <paramref name="up"/>.</summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
            {
                return Quaternion.Identity;
            }

            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
            {
                x = MathF.Abs(z.X) < 0.9f ? (Vector3.UnitX - z * z.X).Normalized : Vector3.Cross(Vector3.UnitY, z).Normalized;
            }

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The Euler angles, each within 0..360.</summary>
        public Vector3 ToEuler()
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
            float pitch = MathF.Atan2(-m.M32, level);

            // Looking straight up or down, yaw and roll are one and the same turn.
            return level < 1e-3f
                ? new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0)
                : new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)) * MathUtil.ToDegrees;
    }

    // Rounding keeps 90 from reading back as 89.99999, and 0 as 359.99997.
    private static float Wrap(float radians) => MathUtil.Repeat(MathF.Round(radians * MathUtil.ToDegrees, 3), 360);
}
