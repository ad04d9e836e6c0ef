namespace Lanterns.Engine;

/// <summary>One finger's stay on the interface. Each kind of event goes to the nearest element, from the target up, that handles it.</summary>
internal sealed class Press(Finger finger, SceneObject target, float dragThreshold)
{
    private readonly SceneObject? pressed = Handler<IPointerDown>(target) ?? Handler<IPointerUp>(target);
    private readonly SceneObject? clicked = Handler<IPointerClick>(target);
    private readonly SceneObject? dragged = Handler<IPointerDrag>(target);
    private bool dragging;
    private bool released;

    public void Begin() => Send<IPointerDown>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));

    public void Move()
    {
        if (dragged is not null && !dragging && Vector2.Distance(finger.Position, finger.StartPosition) > dragThreshold)
        {
            dragging = true;

            // Scrolling a list lets go of the button that the finger came down on.
            if (pressed != dragged)
            {
                Release();
            }

            Send<IPointerDrag>(dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
        }

        if (dragging)
        {
            Send<IPointerDrag>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    /// <param name="liftedFrom">The element under the finger; null when there is none or the press was cancelled.</param>
    public void End(SceneObject? liftedFrom)
    {
        Release();
        if (dragging)
        {
            Send<IPointerDrag>(dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        }
        else if (Handler<IPointerClick>(liftedFrom) == clicked)
        {
            Send<IPointerClick>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    private static SceneObject? Handler<T>(SceneObject? element)
    {
        for (; element is not null; element = element.Parent)
        {
            for (int i = 0; i < element.Components.Count; i++)
            {
                if (element.Components[i] is { IsRunning: true } and T)
                {
                    return element;
                }
            }
        }

        return null;
    }

    private void Release()
    {
        if (!released)
        {
            released = true;
            Send<IPointerUp>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        }
    }

    private void Send<T>(SceneObject? element, Action<T, PointerEvent> call)
    {
        if (element is not { ActiveInHierarchy: true })
        {
            return;
        }

        // All of the element's handlers hear the event, even when the first of them hides the element.
        var pointer = new PointerEvent(finger.Id, finger.Position, finger.StartPosition, finger.Delta, target);
        for (int i = 0; i < element.Components.Count; i++)
        {
            if (element.Components[i] is { Enabled: true } and T handler)
            {
                Log.Guard(static sent => sent.call(sent.handler, sent.pointer), (call, handler, pointer));
            }
        }
    }
}
