/*
 * Assembles the main menu from world-space pictures, animated characters and UI. Build first makes
 * the logo, the play button and its target, because MainMenuController holds references to them,
 * and then calls a helper for each part of the view. The helpers share the sorting-order constants
 * and use small offsets from them, so changing one constant can move a part in front of or behind
 * its neighbours. Wobble, Drifter and Wingbeat supply the motion, while Speaker ties two
 * characters' mouths to the lines named in TitleGreeting.
 */
using Kelto;
using Lanterns.Content.Cast;
using Lanterns.Content.CutScenes;
using Lanterns.Content.Ui;
using Lanterns.Game;

namespace Lanterns.Content.Title;

/// <summary>The title screen: Toffee's meadow under the garland of six lanterns, with the six lands on the horizon.</summary>
public static class TitleScene
{
    /// <summary>
    /// Higher numbers are drawn in front. The gaps are partly used by offsets: around the garland
    /// at 12, the glows take 11, the lanterns 13, the twinkles 14 and the tree crowns 15.
    /// </summary>
    private const int SkyOrder = 0, CloudOrder = 2, AirshipOrder = 3, LandsOrder = 6, HillsOrder = 8, TreeOrder = 10, GarlandOrder = 12;
    private const int CastOrder = 20, FlowerOrder = 30, LogoOrder = 40;

    private const float TreeX = 6.1f, GarlandEnd = 5.3f, GarlandLowest = 0.72f, GarlandSag = 0.5f;
    /// <summary>
    /// PlaySize is in canvas pixels, which the play canvas scales down by Sprite.PixelsPerUnit.
    /// LanternSpacing is in world units, and the rest are plain scales.
    /// </summary>
    private const float LanternSpacing = 1.75f, LanternScale = 0.78f, LogoScale = 0.85f, AirshipScale = 0.17f, PlaySize = 240;

    // The view holds both trees on any screen, and never reaches past the painted land.
    private const float LandBottom = -4.9f;
    /// <summary>
    /// The painted height is infinite because LandBottom limits the view from below instead. With a
    /// camera half height of 6, TitleFraming takes the larger of 0.96 and 1.1 as its centre, so the
    /// lower edge rests exactly at -4.9.
    /// </summary>
    private static readonly Vector2 HalfView = new(6.4f, 3.6f), HalfPainted = new(9.9f, float.PositiveInfinity);

    private static readonly Color Zenith = Color.Hex(0x2f86ea);
    private static readonly Vector2 LogoPlace = new(0, 1.98f), SunPlace = new(0, -0.95f), PlayPlace = new(0, -1.72f);

    [SceneRecipe("MainMenu")]
    public static IEnumerable<SceneObject> Build()
    {
        var logo = Logo.Build(LogoOrder).At(LogoPlace).Scaled(LogoScale);
        // An empty marker for the button's place in the world. The button itself is built at the
        // origin of its canvas, and the controller receives both.
        var playTarget = new SceneObject("PlayTarget").At(PlayPlace);
        var play = Kit.Button("Play", "play", Tint.Green, UiRect.At(0, 0, PlaySize, PlaySize)).Inviting().With(new PopIn()).Hidden();
        var menu = new MainMenuController { title = logo.Require<Skeleton>(), playButton = play, m_ButtonPlayTarget = playTarget };
        // Connected last because each needs the other: the controller takes the button when it is
        // created, and the button's click calls the controller.
        play.Require<UiButton>().Clicked += menu.PlayButtonPress;
        return
        [
            FlatCamera(HalfView.Y, Zenith).With(new TitleFraming { HalfSize = HalfView, HalfPainted = HalfPainted, LandBottom = LandBottom }),
            new("Developer") { Components = [new HiddenInformationController()] },
            Sky(),
            Meadow(),
            Garland(),
            Cast(),
            logo,
            playTarget,
            new("PlayCanvas")
            {
                Scale = new(1 / Sprite.PixelsPerUnit),
                Components = [new Canvas { Mode = CanvasMode.World, SortingOrder = LogoOrder }],
                Children = [play],
            },
            SettingsMenu.Build(),
            new SceneObject("MainMenu").With(menu, new QuitMenu(), new TitleGreeting()),
        ];
    }

    /// <summary>
    /// Drifter wraps its object after 23 units, so a cloud at speed 0.11 comes back after about 209
    /// seconds. The differing speeds make the clouds' pattern change over time.
    /// </summary>
    private static SceneObject Sky() => Group("Sky",
        Picture("title/sky", order: SkyOrder),
        Picture("ui/kit/rays", SunPlace, SkyOrder + 1, scale: 1.7f, tint: Color.White.WithAlpha(0.6f)).With(new Wobble { Spin = -3 }),
        Picture("title/sun", SunPlace, SkyOrder + 1, scale: 1.25f).With(new Wobble { Swell = 0.04f, Period = 5 }),
        Drifting("title/cloud", new(-4.9f, 2.4f), scale: 0.8f, speed: 0.11f),
        Drifting("title/cloud", new(0.4f, 3.2f), scale: 0.62f, speed: 0.08f),
        Drifting("title/cloud", new(-8.6f, 0.6f), scale: 0.7f, speed: 0.09f),
        Drifting("title/cloud", new(1.6f, 4.5f), scale: 1, speed: 0.13f),
        Drifting("title/wisp", new(-2.6f, -0.3f), scale: 0.7f, speed: 0.05f),
        Drifting("title/wisp", new(3.2f, -0.2f), scale: 0.55f, speed: 0.04f),
        Drifting("title/wisp", new(8, 2.9f), scale: 0.9f, speed: 0.06f),
        Gull(new(-5.2f, 3.1f), 0.9f),
        Gull(new(-5.7f, 2.9f), 0.7f),
        Gull(new(-5.55f, 3.35f), 0.6f));

    /// <summary>
    /// The boat has two Wobbles because each has a single period: it rocks every 3 seconds while it
    /// drifts over 26.
    /// </summary>
    private static SceneObject Meadow() => Group("Meadow",
        Picture("title/lands", order: LandsOrder),
        Picture("title/boat", new(-1.9f, -1.62f), LandsOrder + 1).With(new Wobble { Tilt = 5, Period = 3 }, new Wobble { Drift = new(0.4f, 0), Period = 26 }),
        Picture("title/hills", order: HillsOrder),
        Picture("title/sails", new(4.63f, -1.04f), HillsOrder + 1).With(new Wobble { Spin = -35 }),
        Tree(-1),
        Tree(1),
        Picture("title/bush", new(-6.6f, -3.5f), FlowerOrder),
        Picture("title/bush", new(7, -3.6f), FlowerOrder, flip: true),
        Flower("poppy", new(-5.2f, -3.75f)),
        Flower("camomile", new(-4.75f, -3.9f)),
        Flower("cornflower", new(-2.3f, -3.85f)),
        Flower("poppy", new(4.2f, -3.95f)),
        Flower("cornflower", new(5.3f, -3.9f)),
        Butterfly(new(1.9f, -2.3f), period: 9),
        Butterfly(new(-5.2f, -2.2f), period: 7));

    /// <summary>
    /// The count of 6 belongs with the 2.5 in Lantern, which is the middle of the indices 0 to 5.
    /// Change both, or the row is no longer centred.
    /// </summary>
    private static SceneObject Garland() => Group("Garland", Enumerable.Range(0, 6).Select(Lantern).Prepend(Picture("title/garland", order: GarlandOrder)));

    private static SceneObject Cast()
    {
        var guard = Guard.Build(1.75f, animation: "Sleep", order: TreeOrder + 1).At(new(5.05f, -2.92f));
        var olive = Olive.Build(1.95f, "Wave", CastOrder).At(new(2.85f, -2.66f)).With(new Speaker { Line = TitleGreeting.TitleLine });
        // Turns both characters round, since they stand on the right side of the meadow.
        olive.Require<Skeleton>().FlipX = guard.Require<Skeleton>().FlipX = true;
        // Toffee and the shadow share the period 4.6, which keeps them in step. The shadow's
        // negative swell makes it shrink as Toffee rises; a change to one period needs the same
        // change to the other.
        return Group("Cast",
            Picture("title/shadow", new(-3.55f, -3.3f), TreeOrder).With(new Wobble { Swell = -0.08f, Period = 4.6f }),
            Toffee.Build(2.85f, "Fly", CastOrder).At(new(-3.55f, -3.02f))
                .With(new Wobble { Drift = new(0.08f, 0.06f), Period = 4.6f }, new Speaker { Line = TitleGreeting.InvitationLine }),
            Picture("title/stump", new(2.85f, -3.12f), CastOrder - 1),
            olive,
            guard,
            LurkingBaron());
    }

    private static SceneObject LurkingBaron()
    {
        var airship = new Airship("Scold", AirshipOrder).Root.At(new(3.72f, 2.02f));
        // The negative x scale mirrors the airship without changing its size.
        airship.Scale = new(-AirshipScale, AirshipScale, 1);
        return airship.With(new Wobble { Drift = new(0.14f, 0.08f), Period = 9 });
    }

    private static SceneObject Lantern(int index)
    {
        // Gives x from -4.375 to 4.375 in steps of 1.75. The height below follows a parabola that
        // is lowest in the middle: about 0.73 for the inner pair and 1.06 for the outer pair,
        // reaching 1.22 at GarlandEnd. It has to match the curve in the garland picture.
        float x = (index - 2.5f) * LanternSpacing, phase = index * 0.17f;
        // The pictures hang about 0.43 below the group's origin, which lies on the string, so the
        // tilt swings the lantern from its hook and not about its middle.
        var hanging = new Vector2(0, -0.55f * LanternScale);
        return Group($"Lantern ({index + 1})",
                Picture("ui/kit/glow", hanging, GarlandOrder - 1, 0.95f).With(new Wobble { Swell = 0.12f, Phase = phase }),
                Picture("ui/kit/lantern", hanging, GarlandOrder + 1, LanternScale),
                Effects.Twinkle(0.55f, GarlandOrder + 2).At(hanging))
            .At(new(x, GarlandLowest + GarlandSag * x * x / (GarlandEnd * GarlandEnd)))
            .With(new Wobble { Tilt = 6, Period = 2.8f, Phase = phase });
    }

    /// <summary>
    /// Expects side to be -1 for left or 1 for right, as it multiplies the positions. The trunk is
    /// behind the garland, but the crown is in front of the lanterns and covers the garland's ends.
    /// The opposite phases keep the two crowns from swaying alike.
    /// </summary>
    private static SceneObject Tree(int side) => Group("Tree",
        Picture("title/trunk", new(side * TreeX, -3), TreeOrder, flip: side > 0),
        Picture("title/crown", new(side * (TreeX + 0.2f), 1.42f), GarlandOrder + 3, flip: side > 0)
            .With(new Wobble { Tilt = 0.8f, Period = 5, Phase = side * 0.2f }));

    /// <summary>
    /// The phase comes from the position, so two flowers of one kind sway apart: the poppies at
    /// -5.2 and 4.2 get -0.52 and 0.42.
    /// </summary>
    private static SceneObject Flower(string kind, Vector2 at) =>
        Picture("title/" + kind, at, FlowerOrder + 1).With(new Wobble { Tilt = 6, Period = 3.1f, Phase = at.X * 0.1f });

    private static SceneObject Drifting(string path, Vector2 at, float scale, float speed) =>
        Picture(path, at, CloudOrder, scale, tint: Color.White.WithAlpha(0.9f)).With(new Drifter { Speed = speed });

    /// <summary>
    /// The shared speed keeps the gulls in formation, while the beat depends on size: scales 0.9
    /// and 0.6 give 2.1 and 1.8 beats a second.
    /// </summary>
    private static SceneObject Gull(Vector2 at, float scale) =>
        Picture("title/gull", at, CloudOrder + 1, scale)
            .With(new Drifter { Speed = 0.45f }, new Wingbeat { Axis = Axis.Vertical, BeatsPerSecond = 1.2f + scale });

    /// <summary>
    /// The rise and fall takes a third of the sideways period, so a butterfly with period 9 bobs
    /// three times, every 3 seconds, in one sweep there and back.
    /// </summary>
    private static SceneObject Butterfly(Vector2 at, float period) => Picture("title/butterfly", at, FlowerOrder + 2).With(
        new Wobble { Drift = new(0.5f, 0), Period = period, Tilt = -18 },
        new Wobble { Drift = new(0, 0.22f), Period = period / 3 },
        new Wingbeat { Axis = Axis.Horizontal, BeatsPerSecond = 4 });
}
