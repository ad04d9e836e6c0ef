/*
 * Builds the furniture and creatures that the levels place, from world positions that the levels
 * give. Each method makes the pictures, hands the same objects to the component that moves them,
 * and returns the result for the level's contents. Most results hold all their parts, but Lift
 * only refers to its stops, so the caller has to add those to the scene. Nothing is kept between
 * calls.
 */
using Lanterns.Content.Ui;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>The things that move in a hideout.</summary>
internal static class Props
{
    /// <summary>
    /// Ends in a slash because picture names are joined straight on, here and in Grenades.
    /// </summary>
    public const string Sheet = "grenade/props/";

    /// <summary>
    /// DoorDepth is the door's z, not a sorting order.
    /// </summary>
    private const float DoorScale = 0.55f, DoorDepth = 7;
    /// <summary>
    /// Four links of 0.2 hang the tip 0.8 below the ceiling.
    /// </summary>
    private const int CableLinks = 4;
    private const float LinkLength = 0.2f;

    public static SceneObject Door(float x, float floor)
    {
        // The leaves are made first because they go both to the controller and among the door's
        // children.
        var (left, right) = (Picture(Sheet + "door-left", order: Depth.Hero), Picture(Sheet + "door-right", order: Depth.Hero));
        return new("Door")
        {
            Position = new(x, floor, DoorDepth),
            Scale = new(DoorScale, DoorScale, 1),
            Components = [new DoorController { doorLeft = left, doorRight = right }],
            Children = [Picture(Sheet + "doorway", order: Depth.Props), left, right],
        };
    }

    /// <summary>A car that starts at the first of its stops.</summary>
    public static SceneObject Lift(params SceneObject[] stops)
    {
        // The lamps' places are relative to the car, so as its children they ride with it.
        SceneObject[] lights = [Picture(Sheet + "lift-lamp", new(-0.3f, 2), Depth.Props + 1), Picture(Sheet + "lift-lamp", new(0.3f, 2), Depth.Props + 1)];
        // Needs at least one stop, since an empty list would fail on stops[0].
        return Picture(Sheet + "lift", stops[0].Position.XY, Depth.Props).AddChildren(lights).With(new ElevatorController
        {
            stops = stops,
            lights = lights,
            timeOnStop = 0.3f,
            moveSpeed = 1.4f,
            colorStop = Color.Hex(0x8ee65a),
            colorMove = Color.Hex(0xffd84d),
        });
    }

    public static SceneObject Lamp(float x, float ceiling)
    {
        var light = Picture(Sheet + "lamp-light", order: Depth.Light);
        // The light is the lamp's child and swings with it. Taking the phase from x keeps
        // neighbouring lamps out of step.
        return Picture(Sheet + "lamp", new(x, ceiling), Depth.Props).AddChildren(light)
            .With(new LampController { lightObj = light }, new Wobble { Tilt = 2.5f, Period = 3.4f, Phase = x });
    }

    /// <summary>
    /// Two copies, one mirrored, with periods of 0.7 and 0.53 that fall back into step only after
    /// 37.1 seconds.
    /// </summary>
    public static SceneObject Fire(float x, float floor) => Group("Fire",
        Picture(Sheet + "fire", new(x - 0.1f, floor), Depth.Props, scale: 0.8f).With(new Wobble { Tilt = 6, Swell = 0.12f, Period = 0.7f }),
        Picture(Sheet + "fire", new(x + 0.08f, floor), Depth.Props, scale: 0.9f, flip: true).With(new Wobble { Tilt = 5, Swell = 0.1f, Period = 0.53f }));

    /// <summary>A chain of small bodies with a sparking plug at its end.</summary>
    public static SceneObject Cable(float x, float ceiling)
    {
        // A kinematic body is not pulled down by gravity, so the chain has something fixed to hang
        // from. From here on, above is the body that the next link is tied to.
        var above = Picture(Sheet + "cable-box", new(x, ceiling), Depth.Props + 1).Add(new RigidBody2D { IsKinematic = true });
        var cable = Group("Cable", above.Owner);
        for (int i = 1; i <= CableLinks; i++)
        {
            // The picture is set one link length up, which puts its origin on the body above.
            var link = Spot(x, ceiling - i * LinkLength).AddChildren(Picture(Sheet + "cable-link", new(0, LinkLength), Depth.Props));
            // The joint must be made before the next line moves above on to this link, or the link
            // would be tied to itself.
            cable.AddChildren(link.With(new DistanceJoint2D { Connected = above }, new Dangling { From = above.Owner }));
            above = link.Add(new RigidBody2D { Drag = 0.8f });
        }

        // A rate of 0 gives no steady stream; the emitter is handed to CableController along with
        // the ranges for count and interval.
        var sparks = new ParticleEmitter
        {
            Sprite = Sprite.Load(Sheet + "spark"),
            SortingOrder = Depth.Light,
            Rate = 0,
            Life = (0.3f, 0.6f),
            Speed = (1, 2.6f),
            Spread = 180,
            Gravity = new(0, -5, 0),
            Size = (0.16f, 0.32f),
            SizeOverLife = [1, 1, 0],
            Colors = [Color.White, Color.Hex(0xffe66d), Color.Hex(0x9fe6ff)],
        };
        // After the loop above is the last link, so the plug and the sparks swing with the tip.
        above.Owner.AddChildren(Picture(Sheet + "cable-plug", order: Depth.Props), Spot(0, -0.28f).With(sparks));
        return cable.With(new CableController
        {
            particles = sparks,
            cableTip = above.Owner,
            minMaxSparks = new(7, 14),
            minMaxSparksInterval = new(0.9f, 2.4f),
            minMaxImpulseForce = new(1, 2.2f),
        });
    }

    /// <summary>A mouse who carries his cheese to and fro.</summary>
    public static SceneObject Mouse(float from, float to, float floor)
    {
        SceneObject[] limits = [Spot(from, floor), Spot(to, floor)];
        var picture = Picture(Sheet + "mouse", order: Depth.Props + 2, scale: 0.85f);
        // The mouse starts on his first limit. The limits are his siblings, because as his
        // children they would move along with him.
        var mouse = Spot(from, floor).AddChildren(picture)
            .With(new VossaController { movementLimiters = limits, moveSpeed = 1.1f }, new Scurrying { Body = picture });
        return Group("Mouse", [mouse, .. limits]);
    }

    /// <summary>
    /// Prewarm fills the column at once, so the level does not open on an empty vent.
    /// </summary>
    public static SceneObject Steam(float x, float y) => Spot(x, y).With(new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/puff"),
        SortingOrder = Depth.Props,
        Rate = 2.2f,
        Prewarm = true,
        Life = (1.1f, 1.6f),
        Speed = (0.25f, 0.4f),
        Size = (0.22f, 0.32f),
        SizeOverLife = [0.3f, 1, 1.3f],
        AlphaOverLife = [0.9f, 0.7f, 0],
    });

    /// <summary>
    /// The box has a size but no place, so the emitter itself stands at the area's centre.
    /// </summary>
    public static SceneObject Fireflies(Rect area) => Spot(area.Center.X, area.Center.Y).With(new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/soft"),
        SortingOrder = Depth.Props,
        Additive = true,
        Rate = 4,
        Prewarm = true,
        Shape = EmitterShape.Box(area.Width, area.Height, 0),
        Life = (2.5f, 4),
        Speed = (0.1f, 0.3f),
        Spread = 180,
        Size = (0.16f, 0.3f),
        AlphaOverLife = [0, 1, 0.4f, 1, 0],
        Color = Color.Hex(0xd8ff7a),
    });

    public static SceneObject Spot(float x, float y) => new("Spot") { Position = new(x, y, 0) };
}
