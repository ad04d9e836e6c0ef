/*
 * Binds the SDL 2 functions for windows, events, hints and the icon, and wraps those that take
 * several steps. A static constructor picks the library's file name for the platform before the
 * first native call. TryStartVideo has to succeed before the window and event calls can work;
 * PollEvent then fills an Event, whose Type tells which of its overlapping fields to read. Window
 * handles come from the caller, and nothing here creates or destroys a window.
 */
using System.Runtime.InteropServices;

namespace Lanterns.Desktop;

/// <summary>The few calls made directly to the window library that MonoGame ships, whose own loop drops touches and short clicks.</summary>
internal static unsafe partial class Sdl
{
    /// <summary>
    /// Stands in for x or y in SetWindowPosition and centres the window along that axis.
    /// </summary>
    public const int Centered = 0x2FFF0000;
    /// <summary>
    /// A mode for SetWindowFullscreen that covers the desktop at its present resolution; mode 0
    /// goes back to a window.
    /// </summary>
    public const uint FillDesktop = 0x1001;

    private const string Library = "SDL2";

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws on a second. Returning 0 for
    /// another name leaves that library to the default search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
        name != Library ? 0 : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, path));

    /// <summary>
    /// Four bytes wide, like the field of the record that it is read from. Types not listed here
    /// still arrive, as values without a name.
    /// </summary>
    public enum EventType : uint
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
        FingerDown = 0x700,
        FingerUp = 0x701,
        FingerMotion = 0x702,
    }

    public enum WindowChange : byte
    {
        SizeChanged = 6,
        Minimized = 7,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
        Close = 14,
    }

    /// <summary>Whether the graphics driver draws on the processor.</summary>
    public static bool IsSoftwareRenderer
    {
        get
        {
            const uint RendererName = 0x1F01;
            // Needs a GL context that is current on this thread, so ask only once the graphics
            // device exists.
            var getString = (delegate* unmanaged<uint, nint>)GetGlFunction("glGetString");
            string name = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
            // The second test matches inside words and in either case, so "softpipe" and "Software
            // Rasterizer" both count.
            return name.Contains("llvmpipe", StringComparison.Ordinal) || name.Contains("soft", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>False when there is nothing to show a window on.</summary>
    public static bool TryStartVideo()
    {
        const uint Video = 0x20;

        // Left to itself, the library would fall back on a display that nobody can see.
        if (OperatingSystem.IsLinux())
        {
            // Drivers are tried from left to right, so under Wayland native windows come second to
            // X11. Init picks the driver, so the hint must be set before it.
            SetHint("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        }

        // A child's first click counts, even if it is the one that gives the window focus.
        SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        return Init(Video) == 0;
    }

    /// <summary>How many times a second the display that shows the window refreshes, 0 when it does not say.</summary>
    public static int RefreshRate(nint window) =>
        GetCurrentDisplayMode(GetWindowDisplayIndex(window), out var mode) == 0 ? mode.RefreshRate : 0;

    /// <param name="pixels">Rows of RGBA bytes with straight alpha.</param>
    public static void SetIcon(nint window, nint pixels, int side)
    {
        const uint RgbaBytes = 0x16762004;
        // The surface wraps the caller's memory without copying it, so the pixels must not move or
        // be freed before FreeSurface. A row of an icon 32 wide takes 32 * 4 = 128 bytes.
        nint surface = CreateSurface(pixels, side, side, depth: 32, pitch: side * 4, RgbaBytes);
        SetWindowIcon(window, surface);
        // The window has made its own copy of the icon by now. The pixels stay the caller's to
        // free.
        FreeSurface(surface);
    }

    /// <summary>
    /// Returns 1 with the next waiting event, or 0 when the queue is empty, so looping until 0
    /// drains it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out Event next);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    /// <summary>
    /// Measured in screen units, which can differ from pixels on a high-density display.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint mode);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int GetWindowDisplayIndex(nint window);

    /// <summary>
    /// Returns 0 on success. A failed display lookup passes in a negative index, which fails here
    /// too and makes RefreshRate 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static partial int GetCurrentDisplayMode(int display, out DisplayMode mode);

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    private static partial int Init(uint parts);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetGlFunction(string name);

    /// <summary>The fields that we read from the library's event record; which are valid depends on <see cref="Type"/>.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// The record is a union: after the type and a timestamp, the layout depends on the type,
        /// hence the shared offsets. The native call writes into this struct, so its size must not
        /// shrink to the fields in use.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(16)] public int WindowWidth;
        [FieldOffset(20)] public int WindowHeight;
        /// <summary>
        /// UTF-8 that ends at a zero byte, for TextInput only.
        /// </summary>
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(12)] public uint MouseId;
        /// <summary>
        /// Valid for button events; in a motion event these bytes hold the state of the buttons.
        /// </summary>
        [FieldOffset(16)] public byte MouseButton;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(16)] public int WheelX;
        [FieldOffset(20)] public int WheelY;
        /// <summary>
        /// The key's symbol under the current layout, not its physical place on the keyboard.
        /// </summary>
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public long FingerId;
        /// <summary>
        /// A fraction of the window, not pixels: 0.5 in a window 800 wide is 400.
        /// </summary>
        [FieldOffset(24)] public float FingerX;
        [FieldOffset(28)] public float FingerY;
    }

    /// <summary>
    /// Keeps the library's field order and full size, unread fields included, since the native call
    /// fills the whole record.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public nint DriverData;
    }
}
