/*
 * Supplies the shared measures and building blocks of the levels, and Level, which joins them
 * under one root. Colliders made here have no pictures of their own; they have to match the
 * painted hideout by their coordinates. Level adds the controller's two paths to the scene, so
 * entryPath and outPath must be set before it is called. It also puts the controller, the pull
 * demonstration and the celebration on the root.
 */
using Lanterns.Content.Ui;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>What the levels are laid out with. Its measures are those of the pictures in grenade/hideouts.svg.</summary>
internal static class Hideout
{
    /// <summary>The heights of the floors.</summary>
    public const float Downstairs = -3.1f, Upstairs = -0.4f, Rooftop = 2.3f;

    /// <summary>The thickness of floors and walls.</summary>
    public const float Beam = 0.34f;

    /// <summary>Out of sight on the widest screen.</summary>
    public const float Offstage = -11.4f;

    private const string Outdoors = "grenade/outdoors/";
    private const float SkyScale = 20;
    private static readonly Vector2[] NearLeaves = [new(-10, -4.7f), new(-5.2f, -5.05f), new(-1.6f, -5.15f), new(3.1f, -5.2f), new(9.6f, -4.7f)];

    /// <summary>A level's root with its three layers: the far land, the hideout itself, and the leaves before it.</summary>
    /// <param name="land">"meadow", "canyon" or "jungle".</param>
    public static SceneObject Level(string picture, string land, LevelController controller, SceneObject[] inTheSky, params SceneObject[] contents) =>
        Group(picture,
        [
            Group(LevelController.BackName,
                [Picture($"{Outdoors}{land}-sky", order: Depth.Sky, scale: SkyScale), .. inTheSky, Picture($"{Outdoors}{land}-far", order: Depth.FarLand)]),
            Picture($"{Outdoors}{land}-ground", order: Depth.Ground),
            Picture("grenade/hideouts/" + picture, order: Depth.Hideout),
            Solid("Ground", Rect.Between(new(-16, Downstairs - 2), new(16, Downstairs))),
            Group(LevelController.FrontName, NearLeaves.Select(at => NearLeaf(land, at))),
            controller.entryPath,
            controller.outPath,
            .. contents,
        ]).With(controller, new PullDemonstration(), new Celebration());

    /// <summary>
    /// The height is the surface walked on, and the box reaches down from it: a floor at -0.4 fills
    /// -0.74 to -0.4.
    /// </summary>
    public static SceneObject Floor(float from, float to, float height) => Solid("Floor", Rect.Between(new(from, height - Beam), new(to, height)));

    /// <summary>
    /// x is the left face. A wall at 7.4 ends at 7.74, flush with a floor that ends there.
    /// </summary>
    public static SceneObject Wall(float x, float bottom, float top) => Solid("Wall", Rect.Between(new(x, bottom), new(x + Beam, top)));

    /// <summary>
    /// The group is left unmoved, so the outline is given in the level's own coordinates.
    /// </summary>
    public static SceneObject Roof(params Vector2[] outline) => Group("Roof").With(new PolygonCollider2D { Points = outline });

    public static SceneObject Heavenly(string picture, float x, float y) => Picture(Outdoors + picture, new(x, y), Depth.Clouds);

    /// <summary>
    /// Clouds sort above the sun and moon, and stars below them. The phase comes from x, so clouds
    /// drift out of step.
    /// </summary>
    public static SceneObject Cloud(float x, float y, float scale, Color tint) =>
        Picture(Outdoors + "cloud", new(x, y), Depth.Clouds + 1, scale, tint: tint).With(new Wobble { Drift = new(0.7f, 0), Period = 34, Phase = x / 7 });

    /// <summary>Twinkling stars, scattered alike every time.</summary>
    public static SceneObject Stars(int count)
    {
        // The fixed seed repeats the pattern, but only while the draws keep their order: x, y,
        // size, period, phase. One more draw would shift every later value.
        var scatter = new RandomStream(18);
        return Group("Stars", Enumerable.Range(0, count).Select(_ =>
            Picture(Outdoors + "star", new(scatter.Range(-11f, 11f), scatter.Range(1f, 6f)), Depth.Clouds - 1, scatter.Range(0.5f, 1.2f))
                .With(new Wobble { Swell = 0.35f, Period = scatter.Range(1.5f, 3f), Phase = scatter.Value })));
    }

    /// <summary>
    /// Leaves right of the middle are mirrored, so the two sides differ.
    /// </summary>
    private static SceneObject NearLeaf(string land, Vector2 at) =>
        Picture($"{Outdoors}{land}-near", at, Depth.Foreground, flip: at.X > 0).With(new Wobble { Tilt = 3, Period = 4, Phase = at.X / 3 });

    /// <summary>
    /// The object stays at its origin and the box is offset instead. Gatehouse's upper floor
    /// becomes a 7.5 by 0.34 box centred on (3.99, -0.57).
    /// </summary>
    private static SceneObject Solid(string name, Rect box) => Group(name).With(new BoxCollider2D { Size = box.Size, Offset = box.Center });
}
