/*
 * Builds the wheel from a stand, a turning frame with spokes and ten hanging cabins, using meshes
 * made once and shared. Day and night versions differ only in the coat of the frame.
 */
namespace Lanterns.Content.Flight;

/// <summary>A big wheel that faces the viewer: painted by day, and made of lights by night.</summary>
internal static class FerrisWheel
{
    private const float Radius = 9, Hub = 12, DegreesPerSecond = 12;
    private const int Cabins = 10;

    private static readonly Mesh Stand = MeshBuilder.Model(m => m.BothSides(() => m.Rod(new(5, 0, 1), new(0, Hub, 0.8f), 0.4f, Inks.Cream)));
    private static readonly Mesh DayWheel = Wheel(Inks.Cream), NightWheel = Wheel(Coat.Glow(NightScenery.Cyan));

    private static readonly Mesh[] Gondolas = Array.ConvertAll(Inks.Party.ToArray(), rgb => MeshBuilder.Model(m =>
        m.Lathe(6, (band, _) => Coat.Glow(band == 2 ? Inks.Cream : rgb), 0, 0, new(0, -2.4f), new(1, -2.2f), new(1.2f, -1.4f), new(1.1f, -0.7f), new(0, 0))));

    public static SceneObject Build(bool lit)
    {
        // Each cabin is a child of the wheel and spins against it at the same speed, -12 against
        // 12 degrees a second, so it stays upright. Subtracting UnitZ brings it one unit nearer to
        // the viewer than the rim.
        var cabins = Enumerable.Range(0, Cabins)
            .Select(i => Model.Spinning("Cabin", Gondolas[i % Gondolas.Length], new(0, 0, -DegreesPerSecond), Spoke(i) - Vector3.UnitZ));
        var wheel = Model.Spinning("Wheel", lit ? NightWheel : DayWheel, new(0, 0, DegreesPerSecond), new(0, Hub, 0)).AddChildren(cabins);
        return Model.Of("Ferris wheel", Stand).AddChildren(wheel);
    }

    /// <summary>
    /// Rods and cabins share this, so each cabin hangs at the end of a rod. Index 0 points straight
    /// up, and each step adds 36 degrees.
    /// </summary>
    private static Vector3 Spoke(int index) => Quaternion.FromEuler(0, 0, 360f * index / Cabins).Rotate(Vector3.UnitY * Radius);

    private static Mesh Wheel(Coat frame) => MeshBuilder.Model(m =>
    {
        m.Ring(Vector3.Zero, Radius, 0.25f, frame, sides: 20, tubeSides: 3);
        m.Ring(Vector3.Zero, Radius * 0.55f, 0.2f, Coat.Glow(NightScenery.Pink), sides: 14, tubeSides: 3);
        m.Star(new(0, 0, -0.4f), 2.2f, 0.6f, Coat.Glow(0xffab1f, 0xffe66d));
        for (int i = 0; i < Cabins; i++)
        {
            m.Rod(Vector3.Zero, Spoke(i), 0.14f, frame, sides: 3);
        }
    });
}
