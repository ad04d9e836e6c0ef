/*
 * Scripts the two plane scenes, by day and at dusk, from one shared Build. ByDay and AtDusk differ
 * in the cut scene, the two spoken lines, the light and the sky they pass in. The set is tall: the
 * plane flies near y = 0 and the view of the island lies at Drop, so the camera and Toffee travel
 * down between them. Approach describes his last flight, and both the coins and the script take
 * their positions from it, which is what keeps them together.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>Olive's briefing in the plane, and Toffee's jump towards the land below.</summary>
internal static class Jump
{
    private const double SeatX = -1.15, SeatY = -0.42, PilotX = 0.76, Drop = -11;

    // The coins lie along his flight to the island, placed by its progress from 0 to 1.
    private const double ApproachSeconds = 2.2, FirstCoin = 0.3, CoinSpacing = 0.13;
    /// <summary>
    /// The coins sit at progress 0.3, 0.43, 0.56 and 0.69. More of them, or wider spacing, must
    /// still end before 1.
    /// </summary>
    private const int CoinCount = 4;

    public static SceneObject ByDay() =>
        Build(CutScene.Plane_1, "ln-6", "ln-13", Color.White, Sky(0x3fa9f5, 0x9fdcff, 0xffe9c2),
            Layer(0.05, Prop("sky/sun", -3.6, 2.4, Order.Heavens, 0.9)));

    public static SceneObject AtDusk() => Build(
        CutScene.Plane_2, "ln-14", "ln-15", Color.Hex(0xffc9d6), Sky(0x4a45b0, 0xf08fa8, 0xffd27a),
        Layer(0.05, Stars(22, 1.6f, 4.4f)), Layer(0.3, Prop("sky/sun", -2.6, -2.3, Order.Heavens, 1.4)));

    /// <summary>
    /// The light tints the sea, the island and the clouds, but not the sky, which arrives already
    /// coloured.
    /// </summary>
    private static SceneObject Build(CutScene cutScene, string briefing, string answer, Color light, params SceneObject[] sky)
    {
        SceneObject olive = Olive.Build(1.85f, "Pilot", Order.Actors).At(PilotX, -0.12);
        SceneObject toffee = Toffee.Build(2.4f, "Idle", Order.Actors).At(SeatX, SeatY);
        // The plane is two pictures with the pair seated between them, so its front covers them
        // and its back shows behind.
        SceneObject craft = Group(
            "Craft",
            Prop("aircraft/plane-back", 0, 0, Order.Props),
            olive,
            toffee,
            Prop("aircraft/plane", 0, 0, Order.Hero),
            Airship.Propeller(2.92, -0.22, Order.Hero + 1));
        // Two groups are needed: the inner one bobs on Y without end while the script moves the
        // outer one. On a single object, both would write the same height.
        SceneObject plane = Group("Plane", craft.Looping(2, bob => bob.Wave("", Channel.Y, 0.08))).At(-11, -1.4);
        SceneObject[] coins = [.. Enumerable.Range(0, CoinCount).Select(i => Coin(FirstCoin + i * CoinSpacing))];
        var play = new Screenplay(cutScene, [.. sky, Sea(light), .. Clouds(light), .. coins, plane]);

        // The plane comes in from the left, tilted by 8, and ends at 0, 0 and level. Toffee is
        // built as its child, so from then on places within the plane and places in the scene
        // agree, apart from the bob.
        play.Equip(toffee, "shadow", null).Sound("PlaneLoop", 0.35, loop: true).Shot(0, 0.3, 1.05)
            .Turn(plane, 8, 0).Turn(plane, 0, 2).Move(plane, 0, 0, 1.9, Flow.EaseOut).Wait(1.9);

        // Speak and Listen enclose the steps that go with the briefing, so the camera can look
        // down at the island while Olive talks.
        play.Shot(0.1, 0.75, 0.55).Pan(0.2, 0.75, 0.48, 3).FaceLeft(olive).Act(olive, "Explain").Speak(olive, briefing).Wait(1.3)
            .FaceLeft(olive, false).Act(olive, "Point").Act(toffee, "Idle2").Wait(0.7)
            .Shot(-0.6, Drop, 0.95).Pan(1, Drop, 0.7, 2.6).Sound("Sparkle", 0.3).Listen();

        play.Shot(-0.8, 1, 0.42).Act(olive, "Pilot").Act(toffee, "Brave").Say(toffee, answer);

        // He leaps out of the door first and only then dives. The fall and the camera's pan both
        // take 1.4 seconds, so he stays in the picture.
        play.Shot(-0.8, 1.3, 0.95).Act(toffee, "Crouch", loop: false).Wait(0.45)
            .Sound("Jump").Act(toffee, "Cheer").FaceLeft(olive).Act(olive, "Wave").Leap(toffee, -4.2, 0.6, peak: 1.5, 0.75)
            .Act(toffee, "Dive").Sound("Fall", 0.6).Move(toffee, -4, Drop - 0.8, 1.4)
            .Pan(-1.2, Drop, 0.9, 1.4).Wait(1.6).Silence("PlaneLoop");

        // He is brought to the exact start of the approach before the timed flight begins. The
        // first coin lies at 0.3 of 2.2 seconds, so the script waits 0.66 before taking it.
        play.Ignite(toffee).Burst(Effects.Puff(1, Order.Props), -4.7, Drop - 0.6).Act(toffee, "Fly")
            .Move(toffee, Approach(0).X, Approach(0).Y, 0.6, Flow.EaseOut).Wait(0.7)
            .Sound("Whoosh").Move(toffee, Approach(1).X, Approach(1).Y, ApproachSeconds)
            .Resize(toffee, Approach(1).Scale, ApproachSeconds).Wait(FirstCoin * ApproachSeconds);
        // Coins must come in order of progress, since each is given the same wait of 0.13 x 2.2 =
        // 0.286 seconds after the one before.
        foreach (SceneObject coin in coins)
        {
            // The position is read while the script is being built. That works because a coin's
            // group stays put and just the face inside it spins.
            play.Hide(coin).Sound("TakeMoney", 0.5).Burst(Effects.Sparkle(0.5f, Order.Effects), coin.Position.X, coin.Position.Y)
                .Wait(CoinSpacing * ApproachSeconds);
        }

        return play.End();
    }

    /// <summary>Where Toffee is, and how large, at a moment of his flight to the island.</summary>
    private static (double X, double Y, double Scale) Approach(double progress)
    {
        // Start and end are eased. The flight is played by a Move with its default flow, so the
        // coins are met on time as long as that flow follows the same curve.
        double along = MathUtil.SmoothStep(0, 1, (float)progress);
        // Progress 0 gives (-3.6, -11.1) at full size, 0.5 gives (-1.1, -10.65) at 0.65, and 1
        // gives (1.4, -10.2) at 0.3. The path is a straight line, as all three values depend on
        // the same eased number.
        return (-3.6 + 5 * along, Drop - 0.1 + 0.9 * along, 1 - 0.7 * along);
    }

    private static SceneObject Coin(double progress)
    {
        (double x, double y, double scale) = Approach(progress);
        // The lag differs from coin to coin, so they do not turn in step.
        SceneObject face = Prop("ui/kit/coin", 0, 0, Order.Props, 0.8 * scale)
            .Looping(1.2, spin => spin.Wave("", Channel.ScaleX, 0.3, 0.7, lag: progress));
        // The offset from his position shrinks with his size, so each coin hangs at the same spot
        // relative to his body. At full size that is 0.7 to the right and 1.3 up.
        return Group("Coin", face).At(x + 0.7 * scale, y + 1.3 * scale);
    }

    private static SceneObject Sea(Color light)
    {
        const double IslandX = 2.3, IslandY = -4.4, IslandWidth = 6.6;
        Land land = Land.Current;
        Rect island = Sprite.Load($"{land.Sheet}/land").UnitBounds;
        double scale = IslandWidth / island.Width;
        // Scales the land to 6.6 units wide and shifts it so that the middle of its picture falls
        // on IslandX, IslandY, wherever the picture's origin is. With a width of 3.3 the scale is
        // 2, and a centre 0.5 to the right moves it 1 to the left. The surf uses the land's
        // numbers, not its own, so the two stay aligned.
        SceneObject Island(string part, int order) =>
            Prop($"{land.Sheet}/{part}", IslandX - island.Center.X * scale, IslandY - island.Center.Y * scale, order, scale, light);
        // Using x as the lag makes each of them rock at its own moment.
        SceneObject Afloat(string name, double x, double y, double size) =>
            Prop($"map/sea/{name}", x, y, Order.Far + 2, size, light).Looping(2.4, rock => rock.Sway("", 4, lag: x).Wave("", Channel.Y, 0.03));

        // The skyline in the distance belongs to the next land in the table. The remainder wraps
        // round, so the last land shows the first one's.
        return Layer(
            0.3,
            Prop("sky/sea", 0, -2.6, Order.Far, tint: light),
            Prop(Land.All[(land.Index + 1) % Land.All.Length].Skyline, -5, -2.75, Order.Far + 1, 0.4, light.WithAlpha(0.7f)),
            Island("surf", Order.Far + 1),
            Island("land", Order.Far + 2),
            Afloat("sailboat", -2.6, -5.2, 0.8),
            Afloat("octopus", -5, -6, 0.7),
            Afloat("serpent", 7.4, -3.6, 0.6),
            Lantern(IslandX + 1.5, -1.7, Order.Far + 3).AddChildren(Effects.Twinkle(0.7f, Order.Far + 4).At(0, -0.5))
                .Looping(1.6, bob => bob.Wave("", Channel.Y, 0.08)));
    }

    /// <summary>
    /// Three layers from far to near. Speeds rise with the layer's factor, about 0.5 at 0.25, about
    /// 2 at 0.65 and 4 or more at 1.15, which gives the sense of depth; a new cloud should keep to
    /// its layer's range. The low ones are passed during the fall.
    /// </summary>
    private static SceneObject[] Clouds(Color light)
    {
        SceneObject Cloud(string picture, double x, double y, double scale, double speed, int order, float alpha = 1) =>
            Prop($"sky/{picture}", x, y, order, scale, light.WithAlpha(alpha)).Drifting(speed);

        return
        [
            Layer(
                0.25,
                Cloud("cloud-long", -6, 1.8, 0.7, 0.5, Order.Far + 3, 0.7f), Cloud("cloud", 1, -1.2, 0.55, 0.4, Order.Far + 3, 0.7f),
                Cloud("cloud-long", 7, 0.3, 0.6, 0.45, Order.Far + 3, 0.7f), Cloud("cloud", 11, 2.8, 0.7, 0.55, Order.Far + 3, 0.7f)),
            Layer(
                0.65,
                Cloud("cloud", -8, -1.4, 1.1, 2, Order.Middle), Cloud("cloud-long", -1, 2.7, 1.1, 1.8, Order.Middle),
                Cloud("cloud", 5, 1.2, 1.2, 2.2, Order.Middle),
                Cloud("cloud-long", 11, -0.6, 1.2, 1.9, Order.Middle), Cloud("cloud", 10, -4.4, 1, 1.6, Order.Middle)),
            Layer(
                1.15,
                Cloud("cloud-long", 2, -3.4, 1.7, 4.6, Order.Foreground), Cloud("cloud", -1, -3.6, 1.9, 5, Order.Foreground),
                Cloud("cloud-long", 4, -7.6, 2, 4, Order.Foreground), Cloud("cloud", -7, -7.9, 2, 4.2, Order.Foreground),
                Cloud("streak", 2, 2.6, 1, 13, Order.Props), Cloud("streak", -6, 1.2, 0.7, 15, Order.Props - 1),
                Cloud("streak", 9, -1.9, 1.2, 14, Order.Props - 1)),
        ];
    }
}
