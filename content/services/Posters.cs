/*
 * Builds lists of UI pictures, ordered from back to front, that a caller puts into a canvas layer.
 * Each list begins with a sky stretched over the whole canvas. Everything else is placed from the
 * middle of the bottom edge, so figures keep their footing when the canvas changes shape. Standing
 * places a picture by its lower edge, Floating by its centre, and Actor puts a cast member on the
 * common Ground line.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Services;

/// <summary>Moving pictures that fill a canvas of any shape, for the adverts and the rate-us scene. They move in real time.</summary>
public static class Posters
{
    /// <summary>From the bottom edge to where characters stand.</summary>
    private const float Ground = 72;

    /// <summary>
    /// Tints the village pictures for the night scene. The colour multiplies theirs, so the daytime
    /// drawings serve for both.
    /// </summary>
    private static readonly Color Dusk = Color.Hex(0x6f68c0);

    /// <summary>
    /// X counts from the middle and Y from the bottom edge, both to the bubble's centre, as
    /// Floating expects. The place in the list also sets the phase, in steps of 0.37, so that
    /// neighbours do not bob together.
    /// </summary>
    private static readonly (float X, float Y, float Size)[] Bubbles =
    [
        (-560, 470, 70), (-500, 330, 44), (-60, 300, 56), (-10, 420, 36), (470, 250, 64),
        (540, 380, 96), (450, 480, 40), (-720, 300, 90), (730, 500, 60),
    ];

    public static SceneObject[] Bathroom() =>
    [
        Sky("bath"),
        Standing("adverts/bathroom", 0, 0),
        .. Bubbles.Select((bubble, index) => Floating("adverts/bubble", bubble.X, bubble.Y, bubble.Size, phase: index * 0.37f)),
        Actor(Toffee.Build(400, "Cheer"), -280),
        Standing("adverts/tooth", 220, Ground - 14, scale: 1.15f).With(new Wobble { Tilt = 3, Swell = 0.02f, Period = 1.2f }),
        Standing("adverts/toothbrush", 300, 350, scale: 0.95f).With(new Wobble { Drift = new(46, 0), Tilt = 3, Period = 0.6f }).UpsideDown(),
    ];

    /// <summary>
    /// The stars are scattered by arithmetic, so they are the same on each build. X runs evenly
    /// from -800 to 796. The remainders spread height over 380 to 899 and size over 16 to 33: star
    /// 4 is at x -496, height 380 + 548 % 520 = 408, with size 16 + 28 % 18 = 26.
    /// </summary>
    public static SceneObject[] Bedtime() =>
    [
        Sky("night"),
        .. Enumerable.Range(0, 22).Select(index =>
            Floating("story/sky/star", index * 76 - 800, 380 + index * 137 % 520, 16 + index * 7 % 18, phase: index * 0.37f)),
        Floating("story/sky/moon", -540, 470, 300),
        Standing("story/village/hills", 0, -20, tint: Dusk),
        Standing("story/village/cottage", -560, 250, scale: 0.7f, tint: Dusk),
        Standing("story/village/fir", 560, 220, scale: 0.9f, tint: Dusk),
        Standing("story/village/meadow", 0, -210, tint: Dusk),
        Floating("ui/kit/glow", 40, 250, 620),
        Actor(Olive.Build(340, "Explain"), -320),
        Floating("adverts/book", 40, 250, 340),
        Actor(Toffee.Build(330, "Gaze"), 370, facingLeft: true),
    ];

    /// <summary>
    /// The ball's height counts to its lower edge, 30 above Ground, which leaves room for its
    /// bounce.
    /// </summary>
    public static SceneObject[] Playtime() =>
    [
        .. Meadow(),
        Floating("adverts/kite", 360, 340, 340),
        Actor(Toffee.Build(380, "Run"), -230),
        Standing("adverts/ball", 60, Ground + 30, scale: 0.9f).With(new Wobble { Spin = -200, Drift = new(8, 40), Period = 0.7f }),
    ];

    /// <summary>
    /// Playtime and the rate-us scene both use this list, so a change here shows in both. Each call
    /// builds new objects.
    /// </summary>
    public static SceneObject[] Meadow() =>
    [
        Sky("day"),
        Floating("story/sky/sun", -520, 500, 340),
        Floating("story/sky/cloud", -420, 430, 200, phase: 0.3f),
        Floating("story/sky/cloud-long", 560, 500, 330, phase: 0.6f),
        Floating("story/sky/cloud", 60, 830, 260, phase: 0.8f),
        Standing("title/lands", 0, 215, scale: 1.05f),
        Standing("story/village/hills", 0, -20),
        Standing("story/village/cottage", -560, 230, scale: 0.7f),
        Standing("story/village/tree", -700, 210),
        Standing("story/village/tree", 570, 200, scale: 1.2f),
        Standing("story/village/fir", 720, 220),
        Standing("story/village/fence", -420, 196, scale: 0.6f),
        Standing("story/village/fir", 470, 226, scale: 0.7f),
        Standing("story/village/meadow", 0, -210),
        Standing("story/village/bush", -660, -24),
        Standing("story/village/bush", 690, -30, scale: 1.1f),
    ];

    /// <summary>Stands a character on the ground, <paramref name="x"/> from the middle.</summary>
    public static SceneObject Actor(SceneObject character, float x, bool facingLeft = false) =>
        Kit.Group("Actor", UiRect.At(Anchor.LowerCenter, x, Ground, 0, 0), Kit.Actor(character, facingLeft));

    /// <summary>Also takes every tap that would otherwise reach the game behind.</summary>
    private static SceneObject Sky(string kind) => Kit.Group("Sky", UiRect.Stretch(-8)).With(new UiImage { Sprite = Sprite.Load("adverts/sky-" + kind) });

    /// <summary>A picture at its own size, with its lower edge at <paramref name="y"/>.</summary>
    private static SceneObject Standing(string path, float x, float y, float scale = 1, Color? tint = null)
    {
        // The rectangle is placed by its centre, so half the scaled height is added to y. A
        // picture of 200 by 100 at scale 1.15 becomes 230 by 115, and with y at 72 its centre is
        // at 129.5.
        var size = Sprite.Load(path).Size * scale;
        var picture = Kit.Picture("Picture", path, UiRect.At(Anchor.LowerCenter, x, y + size.Y / 2, size.X, size.Y));
        // A colour cannot be a default argument, so null stands for white, which leaves the
        // picture's own colours as they are.
        picture.Require<UiImage>().Color = tint ?? Color.White;
        return picture;
    }

    /// <summary>
    /// Unlike Standing, this takes y as the centre and fits the picture into a square of the given
    /// size, whatever its own size is.
    /// </summary>
    private static SceneObject Floating(string path, float x, float y, float size, float phase = 0) =>
        Kit.Picture("Picture", path, UiRect.At(Anchor.LowerCenter, x, y, size, size))
            .With(new Wobble { Drift = new(5, 10), Tilt = 2, Phase = phase, Period = 3 });

    /// <summary>
    /// Mirrors top to bottom instead of turning by half a circle, so left and right stay where they
    /// were. It changes the object it is given and replaces any earlier scale.
    /// </summary>
    private static SceneObject UpsideDown(this SceneObject picture)
    {
        picture.Scale = new(1, -1, 1);
        return picture;
    }
}
