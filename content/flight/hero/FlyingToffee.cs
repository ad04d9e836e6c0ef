/*
 * Assembles the hero: his model, the Player component that steers him, and the effects that it
 * switches. Build nests the pose in "Model", "Barrel" and "Holder", so that scale, rolls and
 * heading each have an object of their own, and hands these to the Player. Attach hangs an effect
 * on one of these objects and returns it, so that it can be stored in the Player's fields
 * directly. ToffeeActing gets the same Player and later moves the holder for the landing, which
 * takes along whatever hangs on it.
 */
using FlyingScene;
using Lanterns.Content.Ui;
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The hero of the flights: his handling and his effects.</summary>
internal static class FlyingToffee
{
    /// <summary>He is hit only by what touches his chest: a near miss counts as a miss.</summary>
    public const float HitRadius = 0.55f;

    /// <summary>
    /// Scales the looks alone: HitRadius belongs to a trigger on the root and does not follow it.
    /// </summary>
    private const float Size = 1;

    /// <summary>
    /// A flat ring, not a ball. The pitch of -72 tips its face back and 18 degrees up, towards the
    /// chase camera, which rides 9 behind and 3.5 above, at about 21 degrees.
    /// </summary>
    private static readonly Mesh Bubble = MeshBuilder.Model(m =>
    {
        // Only the rim of the bubble is drawn, so that he stays clear inside it.
        using (m.At(0, 0, 0, pitch: -72))
        {
            // The glow is strongest at the radius of 1.95 and fades to nothing at 1.4. The bright
            // line after it overlaps its outer edge.
            m.Lathe(28, Coat.Glow(0x4fc8ff, 0x4fc8ff).Faded(0.7f, 0), new(1.95f, 0), new(1.4f, 0.1f));
            m.Lathe(28, Coat.Glow(0xe4faff), new(2.04f, 0), new(1.93f, 0.01f));
        }
    });

    public static SceneObject Build(Joystic joystick, Animator damage)
    {
        var pose = ToffeeModel.Build();
        var model = Group("Model", pose).Scaled3D(Size);
        SceneObject barrel = Group("Barrel", model), holder = Group("Holder", barrel);
        // These hang on the root, so his turns and rolls do not tilt them. From the first to the
        // second, the line falls by DiveSlope for each unit ahead.
        SceneObject level = Group("Down 1"), below = Model.Marker("Down 2", new(0, -Corridor.DiveSlope, 1));
        var shield = Model.Of("Shield", Bubble, new(0, 0.25f, 0), MeshStyle.Translucent).With(new Wobble { Swell = 0.04f, Period = 0.6f }).Hidden();
        // ToffeeActing reads fire[0] in each late update, so the list must not be empty. The
        // streaks start 26 ahead and cover 55 * 0.55 = 30 units, so they die about 4 behind him.
        var player = new Player
        {
            joystic = joystick,
            damage = damage,
            puppyAnim = model.Add(new Animator { Graph = ToffeeModel.Graph }),
            puppyRotation = holder,
            puppyModelCnt = barrel,
            directionDown_1 = level,
            directionDown_2 = below,
            timeCornerMovement = 3.9f,
            accelerationForce = 20,
            changeDirectionForce = 13,
            directionalDragForce = 0.09f,
            puppyRotationSpeed = 7,
            hitImpulse = 13,
            barrelDuration = 0.9f,
            fire = [.. Stretch.Sides.Select(side => Attach(pose, ToffeeModel.Nozzle with { X = side * ToffeeModel.Nozzle.X }, Sparks()))],
            trails = [Trail(pose.Find("Left arm")!), Trail(pose.Find("Right arm")!)],
            ray = Attach(holder, new(0, 0, 26), Streaks(rate: 9, alpha: 0.3f, playing: true)),
            boosterSpeed = Attach(holder, new(0, 0, 26), Streaks(rate: 70, alpha: 0.85f, playing: false)),
            boosterProtection = Attach(holder, default, Glints("effects/sparkle", 0xc8f4ff, loop: true)),
            boosterEnergy = Attach(holder, default, Glints("flight/hud/dial-battery", 0xffffff, loop: false)),
            boosterProtectionObj = shield,
        };
        // The shield hangs on the holder and not on the barrel, so it stays still while he rolls.
        return new("Toffee")
        {
            Tag = "Player",
            Position = new(0, Corridor.Middle, 4),
            Components = [new PointBody { Velocity = new(0, 0, 20) }, new SphereTrigger(HitRadius), player, new ToffeeActing(player)],
            Children = [holder.AddChildren(shield), level, below],
        };
    }

    private static T Attach<T>(SceneObject parent, Vector3 place, T effect) where T : Component
    {
        parent.AddChildren(Model.Marker("Effect", place).With(effect));
        return effect;
    }

    /// <summary>
    /// The arm hangs along -y from its joint, so the trail starts in the hand, whose ball is
    /// centred at -0.58. The arms are looked up by name: renaming them in ToffeeModel would make
    /// Find miss them.
    /// </summary>
    private static TrailRenderer Trail(SceneObject arm) =>
        Attach(arm, new(0, -0.62f, 0), new TrailRenderer { Seconds = 0.2f, Width = 0.26f, Color = Color.White.WithAlpha(0.85f), NearFade = 3.5f });

    /// <summary>
    /// Sparks stay unseen for the first half of their life, if the five alphas are spread evenly.
    /// By then, at 0.18 seconds, they have flown 0.9 to 1.2 units, about the length of the flame.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        Sprite = Sprite.Load("effects/puff"),
        Rate = 14,
        Life = 0.36f,
        Speed = (5, 6.5f),
        Size = (0.22f, 0.34f),
        Angle = (0, 360),
        Direction = -Vector3.UnitY,
        Spread = 9,
        Flat = false,
        WorldSpace = false,
        ColorOverLife = [Color.Hex(0xffe66d), Color.Hex(0xfff6e3), Color.White],
        AlphaOverLife = [0, 0, 0, 0.9f, 0],
    };

    /// <summary>Lines of air that rush past.</summary>
    private static ParticleEmitter Streaks(float rate, float alpha, bool playing) => new()
    {
        Sprite = Sprite.Load("effects/streak"),
        PlayOnEnable = playing,
        Rate = rate,
        Life = 0.55f,
        Speed = 55,
        Size = (0.9f, 1.6f),
        Shape = EmitterShape.Box(20, 12, 1),
        Direction = -Vector3.UnitZ,
        Spread = 0,
        Flat = false,
        WorldSpace = false,
        AlongVelocity = true,
        AlphaOverLife = [0, alpha, alpha],
    };

    /// <summary>
    /// A looping effect gives a steady 12 a second, and one that plays once gives 9 in a single
    /// burst. It waits to be started in both cases.
    /// </summary>
    private static ParticleEmitter Glints(string picture, uint tint, bool loop) => new()
    {
        Sprite = Sprite.Load(picture),
        PlayOnEnable = false,
        Loop = loop,
        Rate = loop ? 12 : 0,
        Burst = loop ? 0 : 9,
        Life = 0.7f,
        Speed = (2.4f, 3.2f),
        Size = 0.6f,
        Spread = 180,
        WorldSpace = false,
        Colors = [Color.Hex(tint)],
        SizeOverLife = [0.2f, 1, 1, 0],
    };
}
