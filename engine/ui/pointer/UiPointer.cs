namespace Lanterns.Engine;

/// <summary>Turns fingers into the interface's pointer events. Each finger is followed by itself.</summary>
public static class UiPointer
{
    /// <summary>The part of the screen's height that a finger may wander before it drags. Small fingers wobble.</summary>
    private const float DragThreshold = 0.02f;

    private static readonly Dictionary<Finger, Press> Presses = [];

    /// <summary>The element that the latest finger came down on.</summary>
    internal static SceneObject? LastPressed { get; private set; }

    /// <summary>The frontmost element that stops the pointer at a screen point, or null.</summary>
    public static SceneObject? Pick(Vector2 screenPoint)
    {
        var canvases = Canvas.BackToFront();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Pick(canvases[i], canvases[i].Owner, screenPoint) is { } element)
            {
                return element;
            }
        }

        return null;
    }

    internal static void Dispatch()
    {
        for (int i = 0; i < Input.Fingers.Count; i++)
        {
            var finger = Input.Fingers[i];
            bool listening = Input.TapsCount && UiEvents.Current is not { Enabled: false };

            // A press on a collider may have just opened a panel, which that same press must not go on to click.
            if (finger.Began && listening && !ColliderPointer.Holds(finger))
            {
                Begin(finger);
            }

            if (!Presses.TryGetValue(finger, out var press))
            {
                continue;
            }

            if (finger.Delta != default)
            {
                press.Move();
            }

            if (finger.Ended || !listening)
            {
                Presses.Remove(finger);
                press.End(listening && !finger.Cancelled ? Pick(finger.Position) : null);
            }
        }
    }

    private static void Begin(Finger finger)
    {
        LastPressed = Pick(finger.Position);
        if (LastPressed is { } target)
        {
            var press = Presses[finger] = new Press(finger, target, DragThreshold * Screen.Height);
            press.Begin();
        }
    }

    private static SceneObject? Pick(Canvas canvas, SceneObject element, Vector2 point)
    {
        if (element.Get<UiGroup>() is { Enabled: true, BlocksPointer: false })
        {
            return null;
        }

        var inside = element.Get<UiRect>()?.Contains(canvas, point) ?? false;
        if (!inside && element.Get<UiMask>() is { Enabled: true })
        {
            return null;
        }

        for (int i = element.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.IsElement(element.Children[i]) && Pick(canvas, element.Children[i], point) is { } found)
            {
                return found;
            }
        }

        return inside && element.Get<UiGraphic>() is { Enabled: true, BlocksPointer: true } ? element : null;
    }
}
