namespace Lanterns.Engine;

// How particles look. The keys of a curve are spread evenly over a particle's life.
public sealed partial class ParticleEmitter
{
    private const float FlutterRate = 7;

    /// <summary>Tints all particles.</summary>
    public Color Color { get; set; } = Color.White;

    public Color[] ColorOverLife { get; set; } = [Color.White];

    public float[] AlphaOverLife { get; set; } = [1];

    public float[] SizeOverLife { get; set; } = [1];

    /// <summary>How far a particle sways while it turns over and over, as falling paper does.</summary>
    public float Flutter { get; set; }

    /// <summary>Points the picture's right side the way the particle flies.</summary>
    public bool AlongVelocity { get; set; }

    public bool Additive { get; set; }

    protected internal override bool IsInView(Painter painter) => Count > 0 && Sprite is not null && Color.A > 0;

    protected internal override void Draw(Painter painter)
    {
        var sprite = Sprite!;
        var facing = Matrix4x4.CreateFromQuaternion(painter.Camera?.Owner.WorldRotation ?? Quaternion.Identity);
        var toWorld = WorldSpace ? Matrix4x4.Identity : Owner.WorldMatrix;
        var toView = toWorld * Matrix4x4.Transpose(facing);
        float scale = OwnerScale;

        // One raster, sharp for the largest particle, serves them all, and so they make one draw call.
        float unitsPerPixel = Size.Max * Largest(SizeOverLife) * scale / sprite.Size.X;
        var shape = sprite.Size / sprite.Size.X * scale;
        Span<PaintVertex> quad = stackalloc PaintVertex[4];
        foreach (ref readonly var particle in Particles)
        {
            facing.Translation = Vector3.Transform(particle.Position, toWorld);
            var motion = AlongVelocity ? SeenMotion(painter.Camera, facing.Translation, Vector3.TransformNormal(particle.Velocity, toView)) : default;
            FillQuad(quad, particle, shape, scale, motion);
            painter.DrawTriangles(sprite, unitsPerPixel, quad, Painter.QuadIndices, facing, Additive);
        }
    }

    /// <summary>
    /// Compiles, on the calling thread, the drawing code of particles and the spans and tuples that it uses,
    /// which no other drawing needs before the first particles and which would cost their first frame milliseconds.
    /// </summary>
    internal static void WarmUp()
    {
        CodeWarmUp.Compile([typeof(ParticleEmitter), typeof(Particle)]);
        var particles = new Particle[1];
        ReadOnlySpan<Particle> seen = particles.AsSpan(0, 1);
        Span<PaintVertex> quad = stackalloc PaintVertex[4];
        ReadOnlySpan<PaintVertex> drawn = quad;
        _ = seen.Length + drawn.Length + Sample([1, 2], 0.5f) + Largest([1, 2]);
    }

    /// <summary>Which way a point moves on the screen. In perspective, what comes nearer also drifts away from the middle.</summary>
    private static Vector2 SeenMotion(Camera? camera, Vector3 worldPoint, Vector3 velocityInView)
    {
        if (camera is not { Orthographic: false })
        {
            return velocityInView.XY;
        }

        var place = camera.Owner.ToLocalPoint(worldPoint);
        return velocityInView.XY * place.Z - place.XY * velocityInView.Z;
    }

    private static float Largest(float[] keys)
    {
        float largest = keys.Length > 0 ? keys[0] : 1;
        foreach (float key in keys)
        {
            largest = MathF.Max(largest, key);
        }

        return largest;
    }

    private static float Sample(float[] keys, float progress)
    {
        var (low, high, blend) = KeysAround(keys.Length, progress);
        return MathUtil.Lerp(keys[low], keys[high], blend);
    }

    private static (int Low, int High, float Blend) KeysAround(int count, float progress)
    {
        float place = progress * (count - 1);
        return ((int)place, Math.Min((int)place + 1, count - 1), place % 1);
    }

    private void FillQuad(Span<PaintVertex> quad, in Particle particle, Vector2 shape, float scale, Vector2 motion)
    {
        float progress = particle.Life > 0 ? particle.Age / particle.Life : 1;
        var (low, high, blend) = KeysAround(ColorOverLife.Length, progress);
        var color = Color * particle.Color * Color.Lerp(ColorOverLife[low], ColorOverLife[high], blend);
        color = color.WithAlpha(color.A * Sample(AlphaOverLife, progress));

        var half = shape * particle.Size * Sample(SizeOverLife, progress) / 2;
        var centre = Vector2.Zero;
        if (Flutter > 0)
        {
            float turn = particle.Phase + particle.Age * FlutterRate;
            half.Y *= MathF.Cos(turn);
            centre.X = MathF.Sin(turn / 2) * Flutter * scale * MathF.Min(particle.Age, 1);
        }

        var (sin, cos) = MathF.SinCos(particle.Angle * MathUtil.ToRadians);
        var heading = AlongVelocity ? motion.Normalized : new(cos, sin);
        Vector2 right = heading * half.X, up = new Vector2(-heading.Y, heading.X) * half.Y;
        quad[0] = new((centre - right - up).WithZ(), new(0, 0), color);
        quad[1] = new((centre - right + up).WithZ(), new(0, 1), color);
        quad[2] = new((centre + right + up).WithZ(), new(1, 1), color);
        quad[3] = new((centre + right - up).WithZ(), new(1, 0), color);
    }
}
