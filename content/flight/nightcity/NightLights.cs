/*
 * Builds a blinking mast and a sweeping searchlight. The meshes and the animation graph are made
 * once and shared by the objects that the two methods return.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The lights of the night city that move or blink.</summary>
internal static class NightLights
{
    /// <summary>
    /// The truss starts 2 below the origin, so a mast put on a roof is rooted in it.
    /// </summary>
    private static readonly Mesh Aerial = MeshBuilder.Model(m => m.Truss(new(0, -2, 0), new(0, 9, 0), new(0.5f, 0, 0), 6, Inks.Steel, bar: 0.14f));
    private static readonly Mesh Bulb = MeshBuilder.Model(m => m.Ball(Vector3.Zero, 0.9f, Coat.Glow(0xff3a4a, 0xffa090), sides: 6));
    private static readonly Mesh Housing = MeshBuilder.Model(m =>
        m.Lathe(8, (band, _) => band == 0 ? Inks.Steel : Coat.Glow(0xfffbe0), 0, 0, new(0.8f, -0.5f), new(1.1f, 1.6f), new(0, 1.6f)));
    private static readonly Mesh Beam = MeshBuilder.Model(m => m.Lathe(8, Coat.Glow(0xc8e8ff).Faded(0.4f, 0), new(0.9f, 1.6f), new(4, 55)));
    /// <summary>
    /// Moves the child named Lamp, which carries the beam along. The lag keeps the two swings out
    /// of step, so the beam draws a loop and not a line.
    /// </summary>
    private static readonly AnimatorGraph Sweep = new AnimatorGraph()
        .State(new Clip("Sweep", 6).Sway("Lamp", 9).Wave("Lamp", Channel.AngleX, 16, lag: 0.25), loop: true);

    public static SceneObject Mast()
    {
        var bulb = Model.Of("Bulb", Bulb, new(0, 9.5f, 0));
        return Model.Of("Mast", Aerial).AddChildren(bulb)
            .With(new Light_Bech { lights = [bulb.Require<MeshRenderer>()], switchLight = true, flashing = true, delay = 0.6f });
    }

    public static SceneObject Searchlight() =>
        Group("Searchlight", Model.Of("Lamp", Housing).AddChildren(Model.Of("Beam", Beam, style: MeshStyle.Additive))).With(new Animator { Graph = Sweep });
}
