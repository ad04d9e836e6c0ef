/*
 * Builds a flying ship in three neighbouring sorting orders, from the one passed in to two above
 * it, so that the captain is drawn before the rigging but behind the gondola. The bobbing loops on
 * the inner hull, which leaves Root free for a scene to move without both writing the same
 * position.
 */
using Lanterns.Content.Cast;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The Baron's airship, heading right. Its origin is the rail of the gondola.</summary>
internal sealed class Airship
{
    /// <summary>Where the magnet's poles are when it is let down.</summary>
    public const double MagnetReach = -2.2;

    public Airship(string baronAnimation, int order)
    {
        Captain = Baron.Build(2.5f, baronAnimation, order + 1).At(0.1, -0.45);
        Pull = Prop("aircraft/pull", 0, -0.6, order)
            .Looping(0.4, pulse => pulse.MoveY("", (0, -0.5), (0.4, 0, Flow.Linear)).Fade("", (0, 0), (0.2, 1), (0.4, 0)));
        // Pull starts hidden inside a group that is hidden too, so a scene has to show both before
        // the pulses appear under the magnet.
        Magnet = Group("Magnet", Prop("aircraft/magnet", 0, 0, order), Pull.Hidden()).At(0, -0.6).Hidden();
        SceneObject hull = Group(
            "Hull",
            Prop("aircraft/rigging", 0, 0, order, flip: true),
            Prop("aircraft/balloon", 0, 3.95, order, flip: true),
            Magnet,
            Captain,
            Prop("aircraft/gondola", 0, 0, order + 2, flip: true),
            Propeller(-2.4, -0.34, order + 2, 0.55));
        Root = Group("Airship", hull.Looping(3, bob => bob.Wave("", Channel.Y, 0.07).Sway("", 0.8, lag: 0.2)));
    }

    public SceneObject Root { get; }

    public SceneObject Captain { get; }

    public SceneObject Magnet { get; }

    public SceneObject Pull { get; }

    public static SceneObject Propeller(double x, double y, int order, double scale = 1) =>
        Prop("aircraft/propeller", x, y, order, scale).Looping(0.14, spin => spin.Wave("", Channel.ScaleY, 0.35, 0.65));
}
