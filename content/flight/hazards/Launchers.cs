/*
 * Makes the firework rockets and the turrets that stand on pillars. On takes a pair of finished
 * pillar hazards and returns a pair whose Build first makes the pillar and then adds a turret with
 * an autonomous FireSystem. Rocket builds a missile as a separate object, with its smoke,
 * explosion and spinning body as children.
 */
using FlyingScene;
using Lanterns.Content.Ui;
using Weapon;

namespace Lanterns.Content.Flight;

/// <summary>The Baron's firework rockets, which are slow enough to dodge and burst into stars, and the turrets that fire them.</summary>
internal static class Launchers
{
    private const float RocketSpeed = 24, TurretHeight = 14.8f;

    private static readonly Mesh Body = Model.Inked(0.07f, m =>
    {
        // The lathe works along y, so a pitch of 90 lays the rocket down with its tip towards +z.
        using (m.At(0, 0, 0, pitch: 90))
        {
            // Six points make five bands, counted from 0: band 1 is the flared tail and band 4 the
            // nose cone.
            m.Lathe(8, (band, _) => band is 1 or 4 ? Inks.Red : Inks.Cream, 0, 0,
                new(0, -1.2f), new(0.45f, -1.2f), new(0.6f, -0.4f), new(0.6f, 0.4f), new(0.7f, 0.4f), new(0, 1.6f));
            for (int fin = 0; fin < 4; fin++)
            {
                using (m.At(0, 0, 0, yaw: 45 + fin * 90))
                {
                    m.Prism(0.12f, Inks.Baron, new(0.4f, -1.1f), new(0.5f, -0.2f), new(1.25f, -1), new(1.25f, -1.5f));
                }
            }
        }
    });

    private static readonly Mesh Cannon = Model.Inked(Hazard.Ink, m =>
    {
        m.Egg(Vector3.Zero, new(2.4f, 2, 2.4f), Inks.Baron, sides: 10);
        m.Rod(new(0, 0.3f, 0), new(0, 0, -3), 1, Inks.Gold, sides: 8, endRadius: 1.25f);
        m.Ball(new(0, 2.2f, 0), 0.5f, Coat.Glow(Inks.Red), sides: 6);
    });

    /// <summary>Puts a launcher on top of a pillar.</summary>
    public static HazardPair On(HazardPair pillar) => new(Armed(pillar.Left), Armed(pillar.Right));

    /// <summary>
    /// The speed is divided by the physics step, so that Speed times one step gives 24 again. The
    /// trigger of 0.8 is smaller than the fins, which reach 1.25 * 1.25 = 1.56 from the axis.
    /// </summary>
    public static SceneObject Rocket() => new("Rocket")
    {
        Components =
        [
            new PointBody(),
            new SphereTrigger(0.8f),
            new MoverMissile
            {
                Speed = RocketSpeed / Time.PhysicsStep,
                SpeedMax = RocketSpeed / Time.PhysicsStep,
                Damping = 5,
                Noise = new(0.8f),
                LifeTime = 3.5f,
            },
        ],
        Children =
        [
            Model.Marker("Exhaust", new(0, 0, -1.4f)).With(Smoke()),
            Group("Explosion", Effects.Fireworks(2.5f).InDepth()),
            Model.Spinning("Body", Body, new(0, 0, 200)).Scaled3D(1.25f).With(new LeftBehind()),
        ],
    };

    /// <summary>
    /// The copy's Build calls that of the pillar passed in, not itself, so there is no endless
    /// recursion.
    /// </summary>
    private static Hazard Armed(Hazard pillar) => pillar with
    {
        Build = () =>
        {
            // The barrel ends at z = -3, so shots start 0.4 in front of it.
            var muzzle = Model.Marker("Muzzle", new(0, 0, -3.4f));
            var turret = Model.Of("Launcher", Cannon, new(0, TurretHeight, 0)).AddChildren(muzzle);
            var hazard = pillar.Build();

            // It fades with the pillar that it stands on.
            var pillarItself = hazard.Get<OutOfSight>() is null ? hazard.Children[0] : hazard;
            // If the root has no OutOfSight, the first child counts as the pillar. Such a pillar
            // must have a child, and the right one must come first.
            pillarItself.AddChildren(turret.With(new FireSystem { spawnPoint = muzzle, autonomous = true, distance = 95 }));
            return hazard;
        },
    };

    /// <summary>
    /// With 24 puffs a second that live 0.7 seconds, about 17 are in the air at once.
    /// </summary>
    private static ParticleEmitter Smoke() => new()
    {
        Sprite = Sprite.Load("effects/puff"),
        PlayOnEnable = false,
        Rate = 24,
        Life = 0.7f,
        Speed = 1,
        Size = 1.3f,
        Angle = (0, 360),
        Spread = 180,
        Flat = false,
        ColorOverLife = [Color.Hex(0xffd84d), Color.White, Color.White],
        SizeOverLife = [0.6f, 1, 1.2f],
        AlphaOverLife = [1, 0.7f, 0],
    };
}
