/*
 * Assembles the floor button and the vault door from pictures, game components and animation. The
 * two graphs are shared by all buttons and doors, and they find the parts to move by name: "Leaf",
 * "Shine", "wheel" and "button-raised" must match the objects built below.
 */
using Lanterns.Content.Ui;
using nPlatform;
using static Lanterns.Content.Platform.Warehouse;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Platform;

/// <summary>The floor buttons and the vault door that they open.</summary>
public static class Fittings
{
    /// <summary>
    /// The leaf's origin lies one radius to the right of the doorway's middle, so squeezing its
    /// width folds it to that side. The wheel is set back by the same radius and lands in the
    /// middle.
    /// </summary>
    private const float DoorCentre = 1.84f, DoorRadius = 1.72f;
    private const float LightRing = 2.15f, DegreesBetweenLights = 24;

    /// <summary>A button is the size of a walker's paw, which is small from across a phone.</summary>
    private const float ButtonScale = 1.35f;

    private static readonly AnimatorGraph Beckon = Endless(new Clip("Beckon", 1.1).Wave("button-raised", Channel.ScaleY, 0.07, 1));

    /// <summary>
    /// The wheel turns until 0.4, while the leaf starts to fold at 0.25, narrows to a tenth by 0.7
    /// and springs back to 0.16. No transition leads back to Locked.
    /// </summary>
    private static readonly AnimatorGraph Swing = new AnimatorGraph().Bool("unlocked")
        .State(new Clip("Locked", 3).Sway("wheel", 7).Show("Shine", (0, false)), loop: true)
        .State(new Clip("Opening", 0.9)
            .Rotate("wheel", (0, 0), (0.4, -240))
            .Stretch("Leaf", (0.25, 1, 1), (0.7, 0.1, 1.08), (0.9, 0.16, 1.06))
            .Show("Shine", (0, false), (0.4, true)))
        .Transition("Locked", "Opening", When.True("unlocked"));

    /// <summary>
    /// The pressed picture and its stars share one group, so they appear and vanish together.
    /// </summary>
    public static SceneObject Button(Vector2 at)
    {
        var stars = Effects.Stars(1.8f);
        stars.Position = new(0, 1, 0);
        return Marker("Button", at.X, at.Y)
            .With(new PlatformLocker(), Standing(1, 1, trigger: true))
            .AddChildren(
                Group("ImgLocked", Large("machines/button-raised")).Playing(Beckon),
                Group("ImgUnlocked", Large("machines/button-pressed"), stars));
    }

    /// <param name="buttons">The door has a light for each.</param>
    public static SceneObject Door(Vector2 at, int buttons)
    {
        var animator = new Animator { Graph = Swing };
        var door = new PlatformDoor { anim = animator };
        // Centres the lights on the top of the door: three buttons give -24, 0 and 24 degrees, two
        // give -12 and 12. Dividing by 2f matters, since whole-number division would put two
        // lights at 0 and 24.
        SceneObject[] lights = [.. Enumerable.Range(0, buttons).Select(index => Light((index - (buttons - 1) / 2f) * DegreesBetweenLights))];
        return Marker("Door", at.X, at.Y)
            .With(animator, door, Standing(0.6f, 3, trigger: true))
            .With(new DoorLights { Door = door, Lights = [.. lights.Select(light => light.Require<SpriteRenderer>())] })
            .AddChildren(
            [
                Art("machines/doorway", Depth.Fitting),
                Marker("Leaf", DoorRadius, DoorCentre)
                    .AddChildren(Art("machines/door", Depth.Fitting + 1), Art("machines/wheel", Depth.Fitting + 2, -DoorRadius)),
                Marker("Shine", 0, DoorCentre).AddChildren(Effects.Twinkle(1.9f), Effects.Stars(2.6f)),
                .. lights,
            ]);
    }

    private static SceneObject Large(string picture)
    {
        var art = Art(picture, Depth.Coin);
        // Multiplies, so that the scale which Art has set is kept.
        art.Scale *= new Vector3(ButtonScale, ButtonScale, 1);
        return art;
    }

    private static SceneObject Light(float degreesFromTop)
    {
        // The angle starts at the top, hence sine for x and cosine for y: 24 degrees gives about
        // (0.87, 3.80).
        var (sin, cos) = MathF.SinCos(degreesFromTop * MathUtil.ToRadians);
        return Art("machines/light-locked", Depth.Fitting + 3, sin * LightRing, DoorCentre + cos * LightRing);
    }
}
