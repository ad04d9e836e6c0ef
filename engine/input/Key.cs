namespace Lanterns.Engine;

/// <summary>A key by the code of its character; letters and digits may be cast from their lower-case character.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,

    /// <summary>Also a phone's back key.</summary>
    Escape = 27,
    Space = 32,
    BackQuote = 96,
    Q = 113,
    Delete = 127,
    Up = 256,
    Down,
    Left,
    Right,
    RightMouseButton,
}
