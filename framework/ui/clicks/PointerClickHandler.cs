namespace Kelto;

/// <summary>Turns a tap on its object into an event.</summary>
public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? click;

    public PointerClickHandler OnClick(Action<PointerEvent> click)
    {
        this.click += click;
        return this;
    }

    protected override void Click(PointerEvent eventData) => click?.Invoke(eventData);
}
