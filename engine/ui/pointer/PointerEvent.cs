namespace Lanterns.Engine;

/// <summary>What one finger is doing to the interface. Positions are screen pixels.</summary>
/// <param name="Delta">The move since the previous frame.</param>
/// <param name="Target">The element that the finger came down on.</param>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 StartPosition, Vector2 Delta, SceneObject Target);

/// <summary>Hears a finger come down on its element or on a descendant that has no such handler.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on its element, wherever the finger is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a finger come down on its element and lift from it.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows a finger that came down on its element and moved.</summary>
public interface IPointerDrag
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
