/*
 * Builds a locomotive and a coach that cross along x again and again. The animator sits on the
 * outer Railway group and moves its child Train, so the whole can be placed anywhere while engine,
 * coach and smoke ride along. Wheels and rods are separate named objects and not part of the
 * engine's mesh, so that they can move on their own.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The little train that crosses the canyon from one tunnel to the other, along x.</summary>
internal static class SteamTrain
{
    private const float Gauge = 1.45f;

    private static readonly Mesh Engine = Model.Inked(0.08f, m =>
    {
        m.Rod(new(-1, 2.6f, 0), new(3.6f, 2.6f, 0), 1.3f, Inks.Green, sides: 10);
        m.Rod(new(3.6f, 2.6f, 0), new(3.9f, 2.6f, 0), 1.35f, Inks.Gold, sides: 10);
        m.Rod(new(2.7f, 3.6f, 0), new(2.7f, 5.6f, 0), 0.45f, Inks.Baron, sides: 8, endRadius: 0.95f);
        m.Ball(new(0.7f, 4, 0), 0.65f, Inks.Gold);
        m.Box(new(-2.2f, 3.1f, 0), new(2.8f, 3.8f, 2.6f), Inks.Red);
        m.Box(new(-2.2f, 5.2f, 0), new(3.5f, 0.45f, 3), Inks.Cream);
        m.Panel(new(-2.2f, 3.9f, -1.35f), 1.6f, 1.3f, Coat.Glow(0xc9f0ff));
        m.Prism(2.6f, Inks.Red, new(-3.6f, 0.6f), new(-3.6f, 1.4f), new(4, 1.4f), new(5.2f, 0.3f));
    });

    private static readonly Mesh Coach = Model.Inked(0.08f, m => Street.Carriage(m, Inks.Gold, Coat.Glow(0x8fdcff, 0xe0f6ff)));

    private static readonly Mesh Wheel = MeshBuilder.Model(m =>
    {
        m.Rod(new(0, 0, -0.1f), new(0, 0, 0.1f), 1, Inks.Plum, sides: 10);
        m.Box(Vector3.Zero, new(1.7f, 0.25f, 0.3f), Inks.Cream);
        m.Box(Vector3.Zero, new(0.25f, 1.7f, 0.3f), Inks.Cream);
    });

    private static readonly Mesh SideRod = MeshBuilder.Model(m => m.Box(Vector3.Zero, new(3.2f, 0.2f, 0.1f), Inks.Steel));

    /// <summary>It lies along z, because the controller turns it a quarter round.</summary>
    private static readonly Mesh MainRod = MeshBuilder.Model(m => m.Box(new(0, 0, 0.9f), new(0.2f, 0.1f, 1.8f), Inks.Steel));

    /// <summary>
    /// Covers 80 units in 6.5 seconds, about 12.3 a second, at an even pace. The loop then jumps
    /// straight back, which stays unseen only while both ends lie inside the tunnels.
    /// </summary>
    private static readonly AnimatorGraph Crossing = new AnimatorGraph()
        .State(new Clip("Crossing", 6.5).MoveX("Train", (0, -34), (6.5, 46, Flow.Linear)), loop: true);

    public static SceneObject Build()
    {
        var engine = Model.Of("Locomotive", Engine)
            .AddChildren([.. Gear("L", -Gauge, yaw: 0), .. Gear("R", Gauge, yaw: 180), Model.Marker("Smoke", new(2.7f, 5.8f, 0)).With(Smoke())]);
        return Group("Railway", Group("Train", engine.With(new locomotiveController { speed = 400 }), Model.Of("Coach", Coach, new(-8.4f, 0, 0))))
            .With(new Animator { Graph = Crossing });
    }

    /// <summary>
    /// Wheels of radius 1 sit at height 1 and so touch the ground. The side rod at x = -0.2 lies
    /// midway between them, and its length of 3.2 spans the 2.8 from axle to axle. The factors 1.15
    /// and 1.2 keep the rods outside the wheels.
    /// </summary>
    private static SceneObject[] Gear(string side, float z, float yaw) =>
    [
        Model.Of($"wheel{side}1", Wheel, new(-1.6f, 1, z)).Turned(yaw: yaw),
        Model.Of($"wheel{side}2", Wheel, new(1.2f, 1, z)).Turned(yaw: yaw),
        Model.Of($"lod{side}1", MainRod, new(1.2f, 0.7f, z * 1.2f)),
        Model.Of($"lod{side}2", SideRod, new(-0.2f, 0.7f, z * 1.15f)),
        Model.Of($"lod{side}3", SideRod, new(3.4f, 1.2f, z * 1.2f)).Scaled3D(0.5f),
    ];

    /// <summary>
    /// Five puffs a second, each living 1.6 seconds, keep about eight in the air. They hold full
    /// strength for the first half of their life and then fade out.
    /// </summary>
    private static ParticleEmitter Smoke() => new()
    {
        Sprite = Sprite.Load("effects/puff"),
        Rate = 5,
        Life = 1.6f,
        Speed = 3,
        Size = 2.6f,
        Angle = (0, 360),
        Flat = false,
        SizeOverLife = [0.4f, 1, 1.3f],
        AlphaOverLife = [1, 1, 0],
    };
}
