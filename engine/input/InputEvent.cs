namespace Lanterns.Engine;

public enum InputEventKind
{
    FingerDown,
    FingerMove,
    FingerUp,
    KeyDown,
    KeyUp,
    Text,
    Scroll,
    ReleaseAll,
}

/// <summary>Something a device reports. <paramref name="Code"/> is a finger's id, a key or a character.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position = default)
{
    public static InputEvent FingerDown(int id, Vector2 position) => new(InputEventKind.FingerDown, id, position);

    /// <summary>The mouse also reports this with its button up.</summary>
    public static InputEvent FingerMove(int id, Vector2 position) => new(InputEventKind.FingerMove, id, position);

    public static InputEvent FingerUp(int id, Vector2 position) => new(InputEventKind.FingerUp, id, position);

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, (int)key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, (int)key);

    public static InputEvent Text(char character) => new(InputEventKind.Text, character);

    public static InputEvent Scroll(Vector2 notches) => new(InputEventKind.Scroll, 0, notches);
}
