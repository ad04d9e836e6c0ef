using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>Olive's briefing in the plane, and Toffee's jump towards the land below.</summary>
internal static class Jump
{
    private const double SeatX = -1.15, SeatY = -0.42, PilotX = 0.76, Drop = -11;

    public static SceneObject ByDay() =>
        Build(CutScene.Plane_1, "ln-6", "ln-13", Color.White, Sky(0x3fa9f5, 0x9fdcff, 0xffe9c2), Layer(0.05, Prop("sky/sun", 3.6, 2.2, Order.Heavens, 0.9)));

    public static SceneObject AtDusk() => Build(
        CutScene.Plane_2, "ln-14", "ln-15", Color.Hex(0xffc9d6), Sky(0x4a45b0, 0xf08fa8, 0xffd27a),
        Layer(0.05, Stars(22, 1.6f, 4.4f)), Layer(0.3, Prop("sky/sun", -2.6, -2.3, Order.Heavens, 1.4)));

    private static SceneObject Build(CutScene cutScene, string briefing, string answer, Color light, params SceneObject[] sky)
    {
        SceneObject olive = Olive.Build(1.85f, "Pilot", Order.Actors).At(PilotX, -0.12);
        SceneObject toffee = Toffee.Build(2.4f, "Idle", Order.Actors).At(SeatX, SeatY);
        SceneObject craft = Group(
            "Craft",
            Prop("aircraft/plane-back", 0, 0, Order.Props),
            olive,
            toffee,
            Prop("aircraft/plane", 0, 0, Order.Hero),
            Airship.Propeller(2.92, -0.22, Order.Hero + 1));
        SceneObject plane = Group("Plane", craft.Looping(2, bob => bob.Wave("", Channel.Y, 0.08))).At(-11, -1.4);
        var play = new Screenplay(cutScene, [.. sky, Sea(light), .. Clouds(light), plane]);

        play.Equip(toffee, "shadow", null).Sound("PlaneLoop", 0.35, loop: true).Shot(0, 0.3, 1.05)
            .Turn(plane, 8, 0).Turn(plane, 0, 2).Move(plane, 0, 0, 1.9, Flow.EaseOut).Wait(1.9);

        play.Shot(0.1, 0.75, 0.55).Pan(0.2, 0.75, 0.48, 3).FaceLeft(olive).Act(olive, "Explain").Speak(olive, briefing).Wait(1.3)
            .FaceLeft(olive, false).Act(olive, "Point").Act(toffee, "Idle2").Wait(0.7)
            .Shot(0.5, Drop, 0.9).Pan(3, Drop, 0.55, 2.6).Sound("Sparkle", 0.3).Listen();

        play.Shot(-0.8, 1, 0.42).Act(olive, "Pilot").Act(toffee, "Brave").Say(toffee, answer);

        play.Shot(-0.8, 1.3, 0.95).Act(toffee, "Crouch", loop: false).Wait(0.45)
            .Sound("Jump").Act(toffee, "Cheer").FaceLeft(olive).Act(olive, "Wave").Leap(toffee, -4.2, 0.6, peak: 1.5, 0.75)
            .Act(toffee, "Dive").Sound("Fall", 0.6).Move(toffee, -4, Drop - 0.8, 1.6, Flow.EaseOut).Pan(-1.2, Drop, 0.9, 1.4).Wait(1.6).Silence("PlaneLoop");

        return play.Ignite(toffee).Burst(Effects.Puff(1, Order.Props), -4.7, Drop - 0.6).Act(toffee, "Fly").Move(toffee, -3.4, Drop + 0.1, 0.6, Flow.EaseOut).Wait(0.7)
            .Sound("Whoosh").Move(toffee, 1.9, Drop + 0.8, 1.7).Resize(toffee, 0.25, 1.7).Wait(1.3).End();
    }

    private static SceneObject Sea(Color light) => Layer(
        0.3,
        Prop("sky/sea", 0, -2.6, Order.Far, tint: light),
        Prop($"sky/land-{CurrentLand}", 2.2, -4.5, Order.Far + 2, 1.7, light),
        Lantern(4.1, -1.75, Order.Far + 3).AddChildren(Effects.Twinkle(0.7f, Order.Far + 4).At(0, -0.5)).Looping(1.6, bob => bob.Wave("", Channel.Y, 0.08)),
        Prop($"sky/land-{CurrentLand % LandCount + 1}", -5, -2.75, Order.Far + 1, 0.4, light.WithAlpha(0.7f)));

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
                Cloud("cloud", -8, -1.4, 1.1, 2, Order.Middle), Cloud("cloud-long", -1, 2.7, 1.1, 1.8, Order.Middle), Cloud("cloud", 5, 1.2, 1.2, 2.2, Order.Middle),
                Cloud("cloud-long", 11, -0.6, 1.2, 1.9, Order.Middle), Cloud("cloud", 10, -4.4, 1, 1.6, Order.Middle)),
            Layer(
                1.15,
                Cloud("cloud-long", 2, -3.4, 1.7, 4.6, Order.Foreground), Cloud("cloud", -1, -3.6, 1.9, 5, Order.Foreground),
                Cloud("cloud-long", 4, -7.6, 2, 4, Order.Foreground), Cloud("cloud", -7, -7.9, 2, 4.2, Order.Foreground),
                Cloud("streak", 2, 2.6, 1, 13, Order.Props), Cloud("streak", -6, 1.2, 0.7, 15, Order.Props - 1), Cloud("streak", 9, -1.9, 1.2, 14, Order.Props - 1)),
        ];
    }
}
