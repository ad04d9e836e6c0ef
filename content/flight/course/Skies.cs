namespace Lanterns.Content.Flight;

/// <summary>What is in the sky, all the way round, since the course may head anywhere.</summary>
internal static class Skies
{
    private const float Distance = 40;

    private static readonly Mesh Stars = MeshBuilder.Model(m =>
    {
        var dice = new RandomStream(7);
        for (int i = 0; i < 420; i++)
        {
            using (m.At(0, 0, 0, yaw: dice.Range(0f, 360f), pitch: -dice.Range(9f, 42f)))
            {
                m.Disc(new(0, 0, Distance + 5), dice.Range(0.05f, 0.16f), Coat.Glow(dice.Pick(0xfff6b0, Inks.White, 0xb0d0ff)), sides: 4);
            }
        }
    });

    public static SceneObject[] Day()
    {
        var dice = new RandomStream(3);
        var clouds = Enumerable.Range(0, 18)
            .Select(i => Hang(i % 2 == 0 ? "cloud" : "cloud-long", i * 20 + dice.Spread(5), 11 + i % 3 * 5.5f, dice.Range(2.4f, 3.8f)));
        return [Hang("sun", -12, 19, 5, order: -1), .. clouds];
    }

    /// <summary>There is a moon for each heading; no two are ever in view together between the towers.</summary>
    public static SceneObject[] Night() => [Model.Of("Stars", Stars), .. Enumerable.Range(0, 4).Select(i => Hang("moon", i * 90 + 2, 12, 4.2f))];

    private static SceneObject Hang(string picture, float bearing, float elevation, float scale, int order = 0)
    {
        var thing = Picture("flight/sky/" + picture, order: order, scale: scale).Turned(yaw: bearing);
        thing.Position = Quaternion.FromEuler(-elevation, bearing, 0).Rotate(Vector3.UnitZ * Distance);
        return thing;
    }
}
