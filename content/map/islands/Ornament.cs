/*
 * Makes the small ornaments that the island table and IslandLook place, either as sprites with a
 * motion component or as particle emitters. The emitters all pass through Emitter, which fills in
 * what they share. In Falls a streak lives for 1 at a speed equal to the drop's length, so it dies
 * just where the water lands, and the rate grows with the width to keep the fall equally dense.
 */
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>Small moving things that several islands have.</summary>
internal static class Ornament
{
    /// <summary>
    /// A random time scale for each glint keeps several of them from flashing together.
    /// </summary>
    public static SceneObject Glint(int x, int y) => Picture("map/sea/glint", Island.Spot(x, y), MapOrder.Ornament)
        .With(new FlashScript { minScale = 0.2f, timeScale = Rng.Cosmetic.Range(0.5f, 0.9f), isRotate = true });

    public static SceneObject LevelBar(int x, int y, uint colour)
    {
        var bar = Picture("map/city/bar", order: MapOrder.Ornament, tint: Color.Hex(colour)).Named("Bar");
        return Group("Level", bar).At(Island.Spot(x, y)).With(new VerticalProgressBarIndicator());
    }

    /// <summary>
    /// Gravity bends the drops back: one thrown straight up at 0.8 would turn after 0.8 / 1.6 =
    /// 0.5, within its life.
    /// </summary>
    public static SceneObject Spray(int x, int y) => Emitter("Spray", Island.Spot(x, y), new()
    {
        Rate = 12,
        Life = (0.5f, 0.8f),
        Speed = (0.4f, 0.8f),
        Size = (0.06f, 0.13f),
        Shape = EmitterShape.Box(0.5f, 0.05f, 0),
        Spread = 50,
        Gravity = new(0, -1.6f, 0),
    });

    /// <summary>Streaks that run down a waterfall from its lip.</summary>
    public static SceneObject Falls(int x, int y, float width, Vector2 drop) => Emitter("Falls", Island.Spot(x, y), new()
    {
        Sprite = Sprite.Load("effects/streak"),
        Rate = 30 * width,
        Life = 1,
        Speed = drop.Length(),
        Direction = drop.Normalized.WithZ(),
        Spread = 0,
        Size = (0.18f, 0.3f),
        Shape = EmitterShape.Box(width, 0, 0),
        AlongVelocity = true,
    });

    /// <summary>
    /// The place is relative to the sleeper's holder. The order matches the cloud's, and a snore
    /// drifts 0.42 * 3 = 1.26 before it ends.
    /// </summary>
    public static SceneObject Snores(Vector2 at) => Emitter("Snores", at, new()
    {
        Sprite = Sprite.Load("map/markers/snore"),
        Rate = 0.9f,
        Life = 3,
        Speed = 0.42f,
        Direction = new(-0.5f, 1, 0),
        Spread = 8,
        Size = 0.4f,
        Angle = (-15, 15),
        SizeOverLife = [0.5f, 1.3f],
    }, MapOrder.Mission);

    /// <summary>
    /// Bigger smoke also rises faster: size 0.16 gives a speed of 0.24, and 0.55 gives about 0.34.
    /// </summary>
    public static SceneObject Smoke(Vector2 at, float size, Color colour) => Emitter("Smoke", at, new()
    {
        Sprite = Sprite.Load("effects/puff"),
        Rate = 1.6f,
        Life = 2.8f,
        Speed = 0.2f + size / 4,
        Size = size,
        Spin = (-20, 20),
        Spread = 18,
        Colors = [colour],
        SizeOverLife = [0.5f, 1.4f, 2],
        Gravity = new(0.06f, 0, 0),
    });

    /// <summary>Specks that float over the whole island.</summary>
    public static SceneObject Motes(Color colour, Vector2 from, Vector3 direction) => Emitter("Motes", from, new()
    {
        Rate = 9,
        Life = 6,
        Speed = (0.4f, 0.8f),
        Size = (0.05f, 0.12f),
        Shape = EmitterShape.Box(8, 1, 0),
        Direction = direction,
        Colors = [colour],
    });

    /// <summary>
    /// Only Sprite survives from the caller's settings. Alpha, world space, prewarming and sorting
    /// order are overwritten here, so a new ornament must choose its order through the parameter.
    /// </summary>
    private static SceneObject Emitter(string name, Vector2 at, ParticleEmitter emitter, int order = MapOrder.Ornament)
    {
        emitter.Sprite ??= Sprite.Load("effects/dot");
        emitter.AlphaOverLife = [0, 1, 1, 0.7f, 0];

        // The map moves and grows under the camera, and takes its particles along.
        (emitter.WorldSpace, emitter.Prewarm, emitter.SortingOrder) = (false, true, order);
        return new SceneObject(name).At(at).With(emitter);
    }
}
