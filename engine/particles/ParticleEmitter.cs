namespace Lanterns.Engine;

/// <summary>
/// Emits, moves and draws small pictures that face the camera. Lengths follow the object's scale.
/// Its chance comes from <see cref="Rng.Cosmetic"/>, so that effects never change a game.
/// </summary>
public sealed partial class ParticleEmitter : Renderer, ITinted
{
    private const float LongestStep = 0.05f;

    private Particle[] particles = [];
    private float cycleTime, owed;
    private bool hasPlayed;

    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once; further ones are not born.</summary>
    public int Capacity { get; init; } = 64;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each <see cref="Duration"/>.</summary>
    public int Burst { get; set; }

    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Destroys its object once it has played and nothing on or below that object is playing.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Whether particles stay behind when the object moves on.</summary>
    public bool WorldSpace { get; set; } = true;

    public EmitterShape Shape { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How many degrees a particle may stray from <see cref="Direction"/>; 180 is all round.</summary>
    public float Spread { get; set; } = 180;

    /// <summary>Keeps particles in the object's x-y plane, for a 2D scene.</summary>
    public bool Flat { get; set; } = true;

    public FloatRange Life { get; set; } = 1;

    public FloatRange Speed { get; set; } = 1;

    /// <summary>The picture's width.</summary>
    public FloatRange Size { get; set; } = 1;

    public FloatRange Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Along the world's axes.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The rate, a second, at which speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle is born with one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>The oldest come first.</summary>
    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    private float OwnerScale => MathF.Abs(Owner.WorldScale.X);

    /// <summary>Starts emitting from the beginning. Live particles carry on.</summary>
    public void Play()
    {
        (IsEmitting, hasPlayed, cycleTime, owed) = (true, true, 0, 0);
        Emit(Burst);
        if (Prewarm)
        {
            Advance(Life.Max);
        }
    }

    /// <summary>Stops emitting. Live particles play out, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        Count = clear ? 0 : Count;
    }

    public void Emit(int count)
    {
        if (particles.Length == 0)
        {
            particles = new Particle[Capacity];
        }

        for (int i = 0; i < count && Count < particles.Length; i++)
        {
            particles[Count++] = NewParticle(Rng.Cosmetic);
        }
    }

    /// <summary>Lets time pass for this emitter alone.</summary>
    public void Advance(float seconds)
    {
        for (; seconds > 0 && IsPlaying; seconds -= LongestStep)
        {
            float step = MathF.Min(seconds, LongestStep);
            Move(step);
            if (IsEmitting)
            {
                EmitOver(step);
            }
        }
    }

    protected override void OnCreate() => Emit(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected override void OnLateUpdate()
    {
        Advance(UnscaledTime ? Time.RealDelta : Time.Delta);
        if (DestroyWhenDone && hasPlayed && !Owner.HasPlayingParticles())
        {
            Owner.Destroy();
        }
    }

    private void EmitOver(float seconds)
    {
        owed += Rate * (Loop ? seconds : MathF.Min(seconds, Duration - cycleTime));
        int due = (int)owed;
        owed -= due;
        Emit(due);

        cycleTime += seconds;
        if (cycleTime >= Duration)
        {
            cycleTime -= Duration;
            IsEmitting = Loop;
            Emit(Loop ? Burst : 0);
        }
    }

    private void Move(float seconds)
    {
        var pull = seconds * (WorldSpace ? Gravity * OwnerScale : Quaternion.Conjugate(Owner.WorldRotation).Rotate(Gravity));
        float kept = 1 - MathUtil.Damp(Drag, seconds);
        int alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age < particle.Life)
            {
                particle.Velocity = particle.Velocity * kept + pull;
                particle.Position += particle.Velocity * seconds;
                particle.Angle += particle.Spin * seconds;
                particles[alive++] = particle;
            }
        }

        Count = alive;
    }

    private Particle NewParticle(RandomStream random)
    {
        var place = Shape.Draw(random, Flat);
        var velocity = DrawDirection(random) * Speed.Draw(random);
        return new()
        {
            Position = WorldSpace ? Owner.ToWorldPoint(place) : place,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Owner.WorldMatrix) : velocity,
            Color = random.Pick(Colors),
            Life = Life.Draw(random),
            Size = Size.Draw(random),
            Angle = Angle.Draw(random),
            Spin = Spin.Draw(random),
            Phase = random.Range(0, MathF.Tau),
        };
    }

    private Vector3 DrawDirection(RandomStream random)
    {
        var axis = Direction.Normalized;
        if (Flat)
        {
            return Quaternion.AroundAxis(Vector3.UnitZ, random.Range(-Spread, Spread)).Rotate(axis);
        }

        // Even over the cone's cap, not crowded round its axis.
        float along = random.Range(MathF.Cos(Spread * MathUtil.ToRadians), 1);
        var across = Vector3.Cross(axis, random.OnSphere).Normalized;
        return axis * along + across * MathF.Sqrt(MathF.Max(1 - along * along, 0));
    }
}
