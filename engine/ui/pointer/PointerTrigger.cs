/*
 * Relays the pointer calls its element receives to plain C# events, so other code can subscribe
 * without writing a handler component; with no subscriber a call does nothing.
 */
namespace Lanterns.Engine;

/// <summary>Offers its element's presses as events.</summary>
public sealed class PointerTrigger : Component, IPointerDown, IPointerUp, IPointerClick
{
    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Clicked;

    public void OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
