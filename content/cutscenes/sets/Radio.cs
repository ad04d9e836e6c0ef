using Lanterns.Content.Cast;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The round window in a corner of the screen in which Olive appears when she calls.</summary>
internal sealed class Radio
{
    private readonly SceneObject olive = Olive.Build(2.2f, "Idle", Order.Radio + 1).At(-0.03, -1.22);
    private readonly SceneObject window;

    public Radio(double x = -4.1)
    {
        // Only her head and shoulders fit the window.
        foreach (string slot in (string[])["shadow", "foot-near", "foot-far", "tail", "scarf-tail", "wing-near", "wing-far"])
        {
            olive.Require<Skeleton>().SetAttachment(slot, null);
        }

        SceneObject waves = Prop("aircraft/radio-waves", 1.08, 1.42, Order.Radio)
            .Looping(0.6, pulse => pulse.Scale("", (0, 0.7), (0.6, 1.3)).Fade("", (0.3, 1), (0.6, 0)));
        window = Group("Radio", Prop("aircraft/radio-back", 0, 0, Order.Radio), waves, olive, Prop("aircraft/radio-front", 0, 0, Order.Radio + 2))
            .At(x, 1.7).Hidden();
        Root = Layer(0, window);
    }

    public SceneObject Root { get; }

    /// <summary>Pops up and starts Olive's line.</summary>
    public Screenplay Call(Screenplay play, string line) => play.Sound("Pop").Pop(window).Wait(0.25).Speak(olive, line);

    /// <summary>Hears the line out and shrinks away.</summary>
    public Screenplay HangUp(Screenplay play) => play.Listen().Resize(window, 0, 0.2, Flow.EaseIn);
}
