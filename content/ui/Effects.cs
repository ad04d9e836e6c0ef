namespace Lanterns.Content.Ui;

/// <summary>
/// The effects that all scenes share. At size 1 each is about two units across, or two canvas units in an interface.
/// They move with their parent, and play from the start each time they are enabled.
/// </summary>
public static class Effects
{
    /// <summary>The default sorting order: over anything that a scene holds.</summary>
    public const int Front = 900;

    private static readonly Color[] Glints = [Color.White, Color.Hex(0xfff3a0), Color.Hex(0xffd84d)];
    private static readonly Color[] Golds = [Color.Hex(0xffd84d), Color.Hex(0xffe66d), Color.Hex(0xffb52e)];
    private static readonly Color[] Party =
        [Color.Hex(0xff6b5e), Color.Hex(0xffd84d), Color.Hex(0x8ee65a), Color.Hex(0x5cc2ff), Color.Hex(0xff8fd0), Color.Hex(0xb98cff)];

    /// <summary>A ring and a few glints, for something picked up.</summary>
    public static SceneObject Sparkle(float size = 1, int order = Front) => Once("Sparkle", size, order, Ring(Glints[1]), Glitter(9));

    /// <summary>A soft cloud that swells and thins away.</summary>
    public static SceneObject Puff(float size = 1, int order = Front, Color? color = null) => Once("Puff", size, order, new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/puff"),
        Burst = 10,
        Capacity = 20,
        Shape = EmitterShape.Sphere(0.2f),
        Life = (0.55f, 0.95f),
        Speed = (1.2f, 3),
        Drag = 4.5f,
        Gravity = new(0, 1.2f, 0),
        Size = (0.6f, 1),
        SizeOverLife = [0.4f, 1, 1, 0.75f, 0.2f],
        AlphaOverLife = [1, 1, 0.9f, 0],
        Angle = (-30, 30),
        Spin = (-60, 60),
        Color = color ?? Color.White,
    });

    /// <summary>Gold stars that fly apart, for a bump or a prize.</summary>
    public static SceneObject Stars(float size = 1, int order = Front) => Once("Stars", size, order, Ring(Color.White), StarBurst(8, Golds), Glitter(6));

    /// <summary>Paper thrown upward, which flutters down.</summary>
    public static SceneObject Confetti(float size = 1, int order = Front) =>
        Once("Confetti", size, order, Thrown(Paper("effects/paper", 0.2f), 44), Thrown(Paper("effects/ribbon", 0.32f), 14));

    /// <summary>A round burst of coloured streaks and stars.</summary>
    public static SceneObject Fireworks(float size = 1, int order = Front) =>
        Once("Fireworks", size, order, Ring(Glints[1]), StarBurst(9, Party), new ParticleEmitter
        {
            Sprite = Sprite.Load("effects/streak"),
            Burst = 36,
            Life = (0.7f, 1.1f),
            Speed = (2.4f, 4.6f),
            Drag = 3,
            Gravity = new(0, -0.9f, 0),
            Size = (0.35f, 0.5f),
            SizeOverLife = [1, 1, 0.6f, 0],
            AlongVelocity = true,
            Colors = Party,
        });

    /// <summary>Glints that come and go without end, on something worth having.</summary>
    public static SceneObject Twinkle(float size = 1, int order = Front) => Effect("Twinkle", size, order, loop: true, new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/sparkle"),
        Rate = 4,
        Capacity = 6,
        Shape = EmitterShape.Sphere(1),
        Life = (0.5f, 0.9f),
        Speed = (0, 0.2f),
        Size = (0.4f, 0.7f),
        SizeOverLife = [0, 1, 0],
        Spin = (-70, 70),
        Colors = Glints,
    });

    /// <summary>Confetti that falls without end from a line of this width, for about two thirds as far.</summary>
    public static SceneObject ConfettiRain(float width, int order = Front)
    {
        const float Line = 16;
        return Effect("ConfettiRain", width / Line, order, loop: true, Falling(Paper("effects/paper", 0.3f), 34), Falling(Paper("effects/ribbon", 0.48f), 10));

        static ParticleEmitter Falling(ParticleEmitter paper, float rate)
        {
            (paper.Rate, paper.Shape, paper.Life) = (rate, EmitterShape.Box(Line, 0.5f), (3.2f, 4));
            (paper.Direction, paper.Spread, paper.Speed, paper.Gravity) = (-Vector3.UnitY, 25, (2, 9), new(0, -6, 0));
            return paper;
        }
    }

    /// <summary>Plays an effect once at a place in the world, after which it destroys itself.</summary>
    public static SceneObject PlayAt(this SceneObject effect, Vector3 worldPosition)
    {
        effect.Position = worldPosition;
        return SelfDestroying(effect).Spawn();
    }

    /// <summary>Readies an effect to be the child of an interface element, where it plays on through a pause.</summary>
    public static SceneObject OnUi(this SceneObject effect)
    {
        foreach (var emitter in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.UnscaledTime = true;
        }

        return effect;
    }

    [TemplateRecipe("Effects/EffectsFireworks")]
    private static SceneObject ScreenFireworks() => SelfDestroying(Fireworks(3));

    private static SceneObject SelfDestroying(SceneObject effect)
    {
        effect.Require<ParticleEmitter>().DestroyWhenDone = true;
        return effect;
    }

    private static SceneObject Once(string name, float size, int order, params ParticleEmitter[] layers) => Effect(name, size, order, loop: false, layers);

    /// <summary>The first layer goes on the root and each further one, in front of it, on a child.</summary>
    private static SceneObject Effect(string name, float size, int order, bool loop, params ParticleEmitter[] layers)
    {
        foreach (var layer in layers)
        {
            (layer.Loop, layer.Duration, layer.WorldSpace, layer.SortingOrder) = (loop, 0.1f, false, order);
        }

        return new(name)
        {
            Scale = new(size),
            Components = [layers[0]],
            Children = [.. layers.Skip(1).Select(layer => new SceneObject(layer.Sprite!.Name).With(layer))],
        };
    }

    private static ParticleEmitter Ring(Color color) => new()
    {
        Sprite = Sprite.Load("effects/ring"),
        Burst = 1,
        Capacity = 2,
        Life = 0.32f,
        Speed = 0,
        Size = 1.7f,
        SizeOverLife = [0.2f, 0.75f, 1],
        AlphaOverLife = [1, 0.8f, 0],
        Color = color,
    };

    private static ParticleEmitter Glitter(int count) => new()
    {
        Sprite = Sprite.Load("effects/sparkle"),
        Burst = count,
        Capacity = 2 * count,
        Life = (0.4f, 0.75f),
        Speed = (2, 5),
        Drag = 5,
        Size = (0.35f, 0.7f),
        SizeOverLife = [0.5f, 1, 0.7f, 0],
        Spin = (-120, 120),
        Colors = Glints,
    };

    private static ParticleEmitter StarBurst(int count, Color[] colors) => new()
    {
        Sprite = Sprite.Load("effects/star"),
        Burst = count,
        Capacity = 2 * count,
        Life = (0.6f, 0.95f),
        Speed = (2.4f, 4.4f),
        Drag = 3.2f,
        Gravity = new(0, -1.8f, 0),
        Size = (0.28f, 0.5f),
        SizeOverLife = [0.4f, 1, 1, 0.8f, 0],
        Angle = (0, 72),
        Spin = (-240, 240),
        Colors = colors,
    };

    private static ParticleEmitter Paper(string picture, float size) => new()
    {
        Sprite = Sprite.Load(picture),
        Capacity = 140,
        Drag = 2.2f,
        Size = (0.7f * size, size),
        AlphaOverLife = [1, 1, 1, 1, 1, 0],
        Angle = (0, 360),
        Spin = (-200, 200),
        Flutter = 0.6f * size,
        Colors = Party,
    };

    private static ParticleEmitter Thrown(ParticleEmitter paper, int count)
    {
        (paper.Burst, paper.Life) = (count, (1.6f, 2.6f));
        (paper.Spread, paper.Speed, paper.Gravity) = (42, (2, 7.5f), new(0, -2.6f, 0));
        return paper;
    }
}
