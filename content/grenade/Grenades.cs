/*
 * Builds the thrown grenade and what its controller makes from it. Thrown joins picture, trail,
 * rigid body, collider and GrenadeController, and passes Blast and FuseBubble on as methods. Only
 * the roundIndicator fuse gets the ring as a child. Sorting orders are counted from Depth.Grenade
 * and Depth.Gas: trail below the grenade, ring and bubble above it, digit on top.
 */
using Lanterns.Content.Ui;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>The sleeping-gas grenade, its two fuse displays, and its cloud.</summary>
internal static class Grenades
{
    /// <summary>
    /// Radius is the solid body that bounces; GasRadius is the trigger in the blast, over six times
    /// as wide.
    /// </summary>
    private const float Radius = 0.21f, GasRadius = 1.35f;

    /// <summary>
    /// The index is the digit shown, 0 to 3, so the last entry is digit-3. Each read builds a new
    /// array.
    /// </summary>
    public static Sprite[] Digits => [.. Enumerable.Range(0, 4).Select(digit => Sprite.Load($"{Props.Sheet}digit-{digit}"))];

    // It has no drag, which the preview could not show; the drag on its spin stops it rolling for ever.
    public static SceneObject Thrown(GrenadeType fuse) => Picture(Props.Sheet + "grenade", order: Depth.Grenade)
        .AddChildren(fuse == GrenadeType.roundIndicator ? [Trail(), FuseRing()] : [Trail()])
        .With(
            new RigidBody2D { AngularDrag = 3.5f },
            new CircleCollider2D { Radius = Radius, Bounce = 0.32f, Friction = 0.9f },
            new GrenadeController { grenadeType = fuse, grenadeExplosion = new(Blast), grenadeCounter = new(FuseBubble), digits = Digits });

    /// <summary>
    /// Bubble and digit are siblings, so both need the same offset to stay together.
    /// </summary>
    private static SceneObject FuseBubble()
    {
        var above = new Vector2(0, 0.64f);
        var digit = new SceneObject("Digit")
        {
            Position = above.WithZ(),
            Scale = new(0.55f),
            Components = [new SpriteRenderer(Digits[^1]) { SortingOrder = Depth.Grenade + 2 }],
        };
        return Group("Fuse", Picture(Props.Sheet + "fuse-bubble", above, Depth.Grenade + 1), digit);
    }

    /// <summary>
    /// The scale turns canvas units into sprite pixels: the 80-unit ring is 80 / PixelsPerUnit wide
    /// in the world. It lets the pointer through.
    /// </summary>
    private static SceneObject FuseRing() => new("UIcanvas")
    {
        Scale = new(1 / Sprite.PixelsPerUnit),
        Components = [new Canvas { Mode = CanvasMode.World, SortingOrder = Depth.Grenade + 1 }],
        Children =
        [
            Kit.Group("Progress", UiRect.At(0, 0, 80, 80))
                .With(new UiImage { Sprite = Sprite.Load(Props.Sheet + "fuse-ring"), Fill = ImageFill.Radial, BlocksPointer = false }),
        ],
    };

    private static SceneObject Trail() => Group("Trail").With(new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/puff"),
        SortingOrder = Depth.Grenade - 1,
        Rate = 26,
        Life = (0.3f, 0.55f),
        Speed = (0.1f, 0.5f),
        Size = (0.2f, 0.36f),
        SizeOverLife = [0.6f, 1, 0.2f],
        Color = Color.Hex(0xe6ccff),
    });

    /// <summary>
    /// The trigger alone sets the gas's reach; the emitters are only its look, so change both
    /// together. With a rate of 0 and no loop, the puffs and the z's come in a single burst.
    /// </summary>
    private static SceneObject Blast() => Group("Blast",
        new SceneObject(GrenadeController.BlastName + "Gas")
        {
            Components = [new CircleCollider2D { Radius = GasRadius, IsTrigger = true, Queryable = false }],
        },
        Effects.Stars(1.5f, Depth.Gas + 2),
        Group("Cloud").With(new ParticleEmitter
        {
            Sprite = Sprite.Load(Props.Sheet + "gas"),
            SortingOrder = Depth.Gas,
            Loop = false,
            Rate = 0,
            Burst = 11,
            Life = (0.8f, 1.3f),
            Speed = (2, 6.5f),
            Spread = 180,
            Drag = 6,
            Gravity = new(0, 1.5f, 0),
            Size = (1.1f, 1.6f),
            SizeOverLife = [0.3f, 1, 1, 0.85f, 0.3f],
            AlphaOverLife = [1, 1, 0.9f, 0],
            Angle = (-25, 25),
            Spin = (-30, 30),
        }),
        Group("Snores").With(new ParticleEmitter
        {
            Sprite = Sprite.Load(Props.Sheet + "z"),
            SortingOrder = Depth.Gas + 1,
            Loop = false,
            Rate = 0,
            Burst = 4,
            Shape = EmitterShape.Sphere(0.8f),
            Life = (1.2f, 1.8f),
            Speed = (0.5f, 1.1f),
            Spread = 40,
            Size = (0.3f, 0.55f),
            SizeOverLife = [0, 1, 1, 1, 0],
            Angle = (-20, 20),
        }));
}
