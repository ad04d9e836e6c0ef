namespace Lanterns.Engine;

/// <summary>What the standard vectors lack for a world with x right, y up and z away from the viewer.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-10f;

    extension(Vector2 vector)
    {
        /// <summary>The way it points, in degrees anticlockwise from the x axis, between -180 and 180.</summary>
        public float Heading => MathF.Atan2(vector.Y, vector.X) * MathUtil.ToDegrees;

        /// <summary>The unit vector, or zero for a zero vector.</summary>
        public Vector2 Normalized => vector.LengthSquared() < Tiny ? default : Vector2.Normalize(vector);

        public Vector3 WithZ(float z = 0) => new(vector, z);

        public Vector2 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        public Vector2 MoveTowards(Vector2 target, float maxStep) =>
            Vector2.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalized * maxStep;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector, or zero for a zero vector.</summary>
        public Vector3 Normalized => vector.LengthSquared() < Tiny ? default : Vector3.Normalize(vector);

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        public Vector3 MoveTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalized * maxStep;

        /// <summary>The angle to another direction, 0..180 degrees.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * MathUtil.ToDegrees;

        /// <summary>The part of it that lies along a unit direction.</summary>
        public Vector3 Along(Vector3 direction) => direction * Vector3.Dot(vector, direction);

        /// <summary>What is left without the part that lies along a unit direction.</summary>
        public Vector3 Across(Vector3 direction) => vector - vector.Along(direction);

        /// <summary>How far along the way from one point to another the point nearest to this one lies, within 0..1.</summary>
        public float ShareAlong(Vector3 from, Vector3 to) =>
            from == to ? 0 : MathUtil.Clamp01(Vector3.Dot(vector - from, to - from) / Vector3.DistanceSquared(from, to));

        /// <summary>Divides by a scale. An axis that is scaled to nothing, as flat objects' z is, gives 0.</summary>
        public Vector3 Unscale(Vector3 scale) => new(
            scale.X == 0 ? 0 : vector.X / scale.X,
            scale.Y == 0 ? 0 : vector.Y / scale.Y,
            scale.Z == 0 ? 0 : vector.Z / scale.Z);
    }
}
