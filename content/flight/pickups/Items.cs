/*
 * Builds the things to collect in flight, a new object for each call, from meshes, rigs and clips
 * made once and shared. A pick-up is a group that carries the game component and its reach, with
 * the look as a child, so the look can turn, sway or flap without moving the group itself. Ring is
 * the exception: a plain spinning model without such a component.
 */
using FlyingScene;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Flight;

/// <summary>Everything that Toffee collects.</summary>
internal static class Items
{
    private const string Sheet = "flight/items", Art = Sheet + "/";

    /// <summary>Generous, for small hands.</summary>
    private const int Reach = 3;

    private static readonly Mesh CoinMesh = MeshBuilder.Model(m =>
    {
        // It never turns its back, so only its face has a picture.
        m.Outlined(0.09f, Inks.Plum, () => m.Rod(new(0, 0, -0.13f), new(0, 0, 0.13f), 0.85f, Coat.Glow(0xffe05a, 0xe58a12), sides: 12));
        // Disc and paw lie in steps of 0.02 before the rod's end at -0.13, because flat faces at
        // the same depth would flicker through one another.
        m.Disc(new(0, 0, -0.15f), 0.62f, Coat.Glow(0xffb81f, 0xffcf3a), sides: 12);
        m.Paw(new(0, 0, -0.17f), 0.48f, Coat.Glow(0xe07f0e));
    });

    private static readonly Mesh RingMesh = MeshBuilder.Model(m =>
    {
        m.Ring(Vector3.Zero, 2.7f, 0.13f, Coat.Glow(0xffe66d), sides: 20, tubeSides: 3);
        for (int i = 0; i < 5; i++)
        {
            using (m.At(0, 0, 0, roll: i * 72))
            {
                m.Star(new(0, 2.7f, -0.2f), 0.48f, 0.1f, Coat.Glow(Inks.White));
            }
        }
    });

    private static readonly Rig Letter = Winged("letter", "letter-wing", 0.62, 0.15).Skin("Letter1").Clips(Flap("Idle2", "letter"));

    private static readonly Rig Polly = Winged("parrot", "wing", 0.25, -0.1).Clips(Flap("Fly", "parrot"))
        .Skin("BlueParrot", "blue-", "parrot", "wing").Skin("RedParrot", "red-", "parrot", "wing")
        .Skin("YellowParrot", "yellow-", "parrot", "wing").Skin("PinkParrot", "pink-", "parrot", "wing");

    /// <summary>
    /// The flame's bone hangs from the rocket's, so it follows each turn. Idle2 rocks between -32
    /// and -4 degrees, while Idle1 swings to 55 and more than doubles the flame's length within
    /// 0.15 seconds.
    /// </summary>
    private static readonly Rig Toy = new Rig(Sheet)
        .Bone("toy-rocket").Bone("toy-flame", "toy-rocket", y: -0.52).Slot("toy-flame").Slot("toy-rocket").Skin("Rocket1")
        .Clips(
            new Clip("Idle2", 1).Sway("toy-rocket", 14, centre: -18).Wave("toy-flame", Channel.ScaleY, 0.3, centre: 1, cycles: 6),
            new Clip("Idle1", 0.5).Rotate("toy-rocket", (0, 0), (0.15, 55)).Stretch("toy-flame", (0, 1, 1), (0.15, 1.2, 2.2)));

    private static readonly Rig[] ShipParts = Array.ConvertAll(["saucer", "cog", "dish"], part =>
        new Rig(Sheet).Bone(part).Slot(part).Clips(new Clip("Idle", 1.4).Sway(part, 16).Wave(part, Channel.Y, 0.12, cycles: 2)));

    public static SceneObject Coin() => Group("Coin", Model.Of("Disc", CoinMesh).With(new Twirl())).With(new Money { radius = Reach });

    public static SceneObject Ring() => Model.Spinning("Ring", RingMesh, new(0, 0, 50));

    public static SceneObject Envelope() => Group("Envelope", Letter.Build("Letter").Scaled3D(1.1f)).With(new Envelop { radius = Reach });

    public static SceneObject ToyRocket() => Group("Toy rocket", Toy.Build("Toy").Scaled3D(1.25f)).With(new Rocket { radius = Reach });

    public static SceneObject Parrot() => Group("Parrot", Polly.Build("Polly")).With(new Parrot { radius = Reach });

    /// <summary>
    /// It is built from the first rig, the saucer, but the component is given all three.
    /// </summary>
    public static SceneObject AlienPart() =>
        Group("Alien part", ShipParts[0].Build("Part").Scaled3D(1.2f)).With(new AliansDetail { radius = Reach, details = ShipParts });

    public static SceneObject Crystal()
    {
        var look = Picture(Art + "crystal-gold", scale: 1.2f);
        var crystal = new Kristal { radius = Reach, sprite = look.Require<SpriteRenderer>(), sprites = Load("crystal-gold", "crystal-pink", "crystal-aqua") };
        // Has to follow the loading of the sprites, whose count limits the draw: three pictures
        // give types 0 to 2.
        crystal.SetKristalType(Rng.Cosmetic.Range(0, crystal.sprites.Length));
        return Group("Crystal", look).With(crystal);
    }

    public static SceneObject ParrotPicture()
    {
        var look = Picture(Art + "portrait-red", scale: 1.15f).With(new Wobble { Tilt = 10, Period = 1.3f });
        return Group("Parrot picture", look)
            .With(new Parrot_2 { radius = Reach, sprite = look.Require<SpriteRenderer>(), sprites = Load("portrait-red", "portrait-green", "portrait-blue") });
    }

    /// <summary>
    /// The four bubbles start hidden and the component is handed no reference to them, so their
    /// names are the only handle it gets from here. Keep the names when changing pictures.
    /// </summary>
    public static SceneObject Booster() =>
        Group("Booster", Bubble("Speed", "speed"), Bubble("Battery", "battery"), Bubble("Protection", "shield"), Bubble("SuperBattery", "super-battery"))
            .With(new Booster { radius = Reach });

    /// <summary>A body between two wings, of which the left is the mirror image of the right.</summary>
    public static Rig Winged(string body, string wing, double x, double y) => new Rig(Sheet)
        .Bone(body).Bone("left", body, -x, y).Bone("right", body, x, y).Slot("left", picture: wing).Slot("right", picture: wing).Slot(body);

    /// <summary>
    /// Completes Winged, which gives both wings one picture: the single key of -1 mirrors the left
    /// wing, and without this clip a winged rig would show two right ones. The sways have opposite
    /// signs so that the wings beat as a mirrored pair.
    /// </summary>
    public static Clip Flap(string name, string body) => new Clip(name, 0.5)
        .Stretch("left", (0, -1, 1)).Sway("left", -32).Sway("right", 32).Wave(body, Channel.Y, 0.1, lag: 0.25);

    private static SceneObject Bubble(string name, string picture) =>
        Group(name, Picture(Art + "halo", scale: 2.5f), Picture(Art + picture, scale: 1.45f)).With(new Wobble { Swell = 0.08f, Period = 0.8f }).Hidden();

    private static Sprite[] Load(params string[] pictures) => Array.ConvertAll(pictures, picture => Sprite.Load(Art + picture));

    /// <summary>Coins turn in a wave that runs along their row.</summary>
    private sealed class Twirl : Component
    {
        private const float Degrees = 50, RadiansPerSecond = 4, RadiansPerUnit = 0.1f;

        private float phase;

        /// <summary>
        /// The place is read only here, so a coin must stand where it belongs before it is enabled.
        /// Coins 5 units apart along one axis are half a radian apart in the wave.
        /// </summary>
        protected override void OnEnable() => phase = (Owner.WorldPosition.X + Owner.WorldPosition.Z) * RadiansPerUnit;

        protected override void OnUpdate() => Owner.Euler = new(0, Degrees * MathF.Sin(Time.Now * RadiansPerSecond + phase), 0);
    }
}
