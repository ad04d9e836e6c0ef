/*
 * Defines the Baron's skeleton with its clips once, and builds scene objects from it at a wanted
 * height. The clips are chains of calls that start from a shared standing pose, except for the
 * walk and the talking overlay, and then key what differs. Acting's helpers address bones by name,
 * so a bone renamed here would no longer match them.
 */
namespace Lanterns.Content.Cast;

/// <summary>Baron Grumble, who wants everyone in bed. He faces right, with his origin between his slippers.</summary>
public static class Baron
{
    /// <summary>
    /// Build divides by this height, so a Baron 2.15 high is drawn at a scale of 0.5.
    /// </summary>
    private const float RigHeight = 4.3f;

    /// <summary>
    /// Must stay above Rig: static initializers run in the order they are written, and Rig's uses
    /// it. Thigh, shin and ankle add up to 0.71, which is 0.03 more than the hip's height, so the
    /// knees have some slack as the hip bobs.
    /// </summary>
    private static readonly Legs Legs = new(HipHeight: 0.68, Thigh: 0.27, Shin: 0.25, Ankle: 0.19, Spread: 0.38);

    /// <summary>
    /// Slots run from the far limbs to the near arm. The nod bone between head and skull lets Talk
    /// nod while another clip turns the head. Laugh keys the hip anew and so calls Stand again to
    /// put the feet under that movement. In Walk a grounded foot covers 0.52 in half of 0.9 s,
    /// about 1.16 rig units a second; an unscaled Baron moved at another pace would seem to slide.
    /// Rage lands at 0.52 s and ends in the stretch it began with, so it can loop.
    /// </summary>
    public static Rig Rig { get; } = Legs.AddBones(new Rig("cast/baron"))
        .Bone("body", "hip").Bone("tail", "body", -0.94, 0.1)
        .Bone("arm-far", "body", 0.72, 1.02).Bone("paw-far", "arm-far", y: -0.42)
        .Bone("arm-near", "body", -0.62, 1).Bone("paw-near", "arm-near", y: -0.42)
        .Bone("head", "body", 0.04, 1.36).Bone("nod", "head").Bone("skull", "nod", 0.02, 0.64)
        .Bone("cap", "skull", -0.02, 0.72, angle: 5).Bone("cap-tip", "cap", -0.36, 0.68)
        .Bone("ear-near", "skull", -0.8, 0.46).Bone("ear-far", "skull", 0.8, 0.48)
        .Bone("face", "skull").Bone("eyes", "face", 0.18, 0.18).Bone("brows", "face", 0.18, 0.38).Bone("monocle", "face", 0.18, 0.18)
        .Bone("muzzle", "face", 0.24, -0.14).Bone("mouth", "muzzle", y: -0.4)
        .Slot("shadow", picture: Acting.Shadow).Slot("tail").Slot("paw-far").Slot("arm-far")
        .Slot("shin-far").Slot("foot-far").Slot("thigh-far").Slot("shin-near").Slot("foot-near").Slot("thigh-near")
        .Slot("body").Slot("ear-far").Slot("skull", picture: "head").Slot("eyes").EmptySlot("lids", "eyes")
        .Slot("mouth").Slot("muzzle").Slot("monocle").Slot("ear-near")
        .Slot("cap-tip").Slot("cap").Slot("brows").Slot("paw-near").Slot("arm-near").Signs("root", 0.6, 4.1)
        .Always(Acting.Blink).Clips(
            Acting.Talk,
            Standing("Idle", 3),

            new Clip("Walk", 0.9).Wave("hip", Channel.Y, 0.03, -0.05, cycles: 2, lag: 0.3).Step(Legs, stride: 0.52, lift: 0.14)
                .Sway("body", 4, 2).Sway("head", -4, lag: 0.15).SwingArms(24, 30).Flop(7, 2).Sway("cap-tip", 12, cycles: 2, lag: 0.3),

            Standing("Scold", 1.2).Sway("body", 2, -7).Sway("head", 3, 2, cycles: 2).Sway("arm-far", 7, 86, cycles: 3)
                .Sway("paw-far", 20, 48, cycles: 3, lag: 0.15).MoveY("brows", (0, -0.04)).Sway("cap-tip", 9, cycles: 3),

            Standing("Laugh", 1.2).Face("eyes-happy", "mouth-open").Wave("hip", Channel.Y, 0.04, -0.04, cycles: 4).Stand(Legs)
                .Rotate("body", 7).Sway("head", 3, 11, cycles: 4).Arms(-8, 72, 20, -20).Flop(10, 4).Sway("cap-tip", 12, cycles: 4)
                .Wave("mouth", Channel.ScaleY, 0.15, 0.9, cycles: 4).MoveY("brows", (0, 0.06)),

            Standing("Rage", 0.7).Face("eyes-wide", "mouth-open").MoveY("brows", (0, -0.03)).Flop(16, 2, lift: 20).Sway("cap-tip", 24, cycles: 2)
                .MoveY("root", (0.08, 0), (0.3, 0.36, Flow.EaseOut), (0.52, 0, Flow.EaseIn))
                .Stretch("root", (0, 1.06, 0.94), (0.16, 0.96, 1.05), (0.45, 1, 1), (0.58, 1.09, 0.91), (0.7, 1.06, 0.94))
                .Sway("arm-near", 22, -96, cycles: 2).Rotate("paw-near", -50).Sway("arm-far", 22, 96, cycles: 2).Rotate("paw-far", 50),

            Standing("Doze", 3).Face("eyes-shut", "mouth-o").Sway("head", 5, -11).Arms(-4, 50, 8, 10).MoveY("brows", (0, 0.05)).Snore());

    public static SceneObject Build(float height, string? animation = "Idle", int order = 0) =>
        Rig.Sized("Baron", height / RigHeight, animation, order);

    /// <summary>
    /// Stand comes last because it places the feet under the hip movement keyed so far, here that
    /// of Breathe. A clip that moves the hip after this has to call Stand once more.
    /// </summary>
    private static Clip Standing(string name, double seconds) => new Clip(name, seconds)
        .Breathe().Arms(-48, 84, 22, 14).Flop(3, 1).Sway("cap-tip", 5, lag: 0.3)
        .Sway("tail", 8, cycles: 2).Stretch("shadow", (0, 1.35, 1)).Stand(Legs);
}
