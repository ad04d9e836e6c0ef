namespace Lanterns.Engine;

/// <summary>A developer's tool that describes its interface anew in every frame, on top of everything else.</summary>
public abstract class GuiOverlay : ScreenOverlay
{
    private readonly Gui gui = new();

    protected GuiOverlay() => SortingOrder = int.MaxValue;

    /// <summary>Once a frame, among the late hooks, whether or not the frame is shown.</summary>
    protected abstract void OnGui(Gui gui);

    protected override void OnLateUpdate()
    {
        gui.BeginFrame();
        OnGui(gui);
    }

    protected internal sealed override void Draw(Painter painter) => gui.Draw(painter);
}
