/*
 * Drains the SDL event queue and turns each event into a call on App, Screen or Input. Pump hands
 * events to Take, which always acts on closing and resizing and passes the rest to Forward only
 * when the player is heeded. Mouse and finger places both become pixel centres with rows counted
 * from the bottom, reckoned from Screen.DisplaySize as it stands when the event is taken.
 */
using System.Runtime.InteropServices;

namespace Lanterns.Desktop;

/// <summary>Passes the window's events on to the engine.</summary>
internal static class DeviceInput
{
    private const byte LeftButton = 1, RightButton = 3;

    /// <summary>The mouse that the system makes up from touches, which we already have as fingers.</summary>
    private const uint TouchAsMouse = uint.MaxValue;

    /// <summary>
    /// The arrow codes run on from this one in the order of Arrows, so 0x40000050 is index 1,
    /// Key.Left.
    /// </summary>
    private const int FirstArrowKey = 0x4000004F;
    private static readonly Key[] Arrows = [Key.Right, Key.Left, Key.Down, Key.Up];

    /// <param name="ignorePlayer">Heeds only the window being closed.</param>
    public static void Pump(bool ignorePlayer)
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            Take(next, ignorePlayer);
        }
    }

    /// <summary>One of the window's events, in the order they came: a resize applies to the events after it.</summary>
    internal static void Take(in Sdl.Event next, bool ignorePlayer)
    {
        if (next is { Type: Sdl.EventType.Quit } or { Type: Sdl.EventType.Window, Change: Sdl.WindowChange.Close })
        {
            App.Quit();
        }
        else if (next is { Type: Sdl.EventType.Window, Change: Sdl.WindowChange.SizeChanged })
        {
            Screen.Resize(next.WindowWidth, next.WindowHeight);
        }
        else if (!ignorePlayer)
        {
            Forward(next);
        }
    }

    private static unsafe void Forward(Sdl.Event next)
    {
        switch (next.Type)
        {
            case Sdl.EventType.Window when next.Change is Sdl.WindowChange.FocusLost or Sdl.WindowChange.Minimized:
                App.SetFocus(false);
                break;
            case Sdl.EventType.Window when next.Change is Sdl.WindowChange.FocusGained or Sdl.WindowChange.Restored:
                App.SetFocus(true);
                break;
            case Sdl.EventType.KeyDown or Sdl.EventType.KeyUp:
                PostKey(ToKey(next.KeyCode), down: next.Type == Sdl.EventType.KeyDown);
                break;
            case Sdl.EventType.TextInput:
                // A null pointer becomes an empty string and posts nothing; "ab" posts two events
                // in order.
                foreach (char character in Marshal.PtrToStringUTF8((nint)next.Text) ?? "")
                {
                    Input.Post(InputEvent.Text(character));
                }

                break;
            case Sdl.EventType.MouseWheel:
                Input.Post(InputEvent.Scroll(new(next.WheelX, next.WheelY)));
                break;
            // The condition covers all three types, so a mouse event made from a touch matches no
            // case and is dropped; otherwise one touch would be posted twice.
            case Sdl.EventType.MouseMotion or Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when next.MouseId != TouchAsMouse:
                ForwardMouse(next);
                break;
            case Sdl.EventType.FingerDown:
                PostTouch(InputEventKind.FingerDown, next);
                break;
            case Sdl.EventType.FingerMotion:
                PostTouch(InputEventKind.FingerMove, next);
                break;
            case Sdl.EventType.FingerUp:
                PostTouch(InputEventKind.FingerUp, next);
                break;
        }
    }

    private static void ForwardMouse(Sdl.Event next)
    {
        // Turns a row from the top into a pixel centre from the bottom: at height 600, row 0 gives
        // 599.5 and row 599 gives 0.5.
        var position = new Vector2(next.MouseX + 0.5f, Screen.DisplaySize.Y - next.MouseY - 0.5f);
        bool down = next.Type == Sdl.EventType.MouseButtonDown;
        if (next.Type == Sdl.EventType.MouseMotion)
        {
            Input.PostFromDisplay(InputEvent.FingerMove(Finger.MouseId, position));
        }
        else if (next.MouseButton == LeftButton)
        {
            Input.PostFromDisplay(new(down ? InputEventKind.FingerDown : InputEventKind.FingerUp, Finger.MouseId, position));
        }
        else if (next.MouseButton == RightButton)
        {
            PostKey(Key.RightMouseButton, down);
        }
    }

    /// <summary>The library gives a finger's place from 0 at the first pixel to 1 at the last, rows from the top.</summary>
    private static void PostTouch(InputEventKind kind, Sdl.Event next)
    {
        // Scaling by size less one puts 1 on the last pixel: at width 800 it gives 799, and the
        // half added below makes 799.5, as for the mouse.
        var pixel = new Vector2(next.FingerX, 1 - next.FingerY) * (Screen.DisplaySize - Vector2.One);
        // The mask keeps the low 31 bits, so the cast cannot give a negative id.
        Input.PostFromDisplay(new(kind, (int)(next.FingerId & int.MaxValue), pixel + new Vector2(0.5f)));
    }

    private static void PostKey(Key key, bool down)
    {
        if (key != Key.None)
        {
            Input.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        }
    }

    /// <summary>
    /// Codes up to Key.Delete are cast as they are. Higher ones index Arrows, and an index outside
    /// 0 to 3, negative ones included, gives the enum's zero value.
    /// </summary>
    private static Key ToKey(int code) => code <= (int)Key.Delete ? (Key)code : Arrows.ElementAtOrDefault(code - FirstArrowKey);
}
