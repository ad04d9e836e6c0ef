/*
 * Reads a window's pixels through Xlib, so that a test sees what reached the screen and not what
 * the game believes it drew. Photograph opens a connection, fetches the image, copies it into an
 * array and frees both before it returns a lookup function.
 */
using System.Runtime.InteropServices;

namespace Lanterns.Tests.Desktop;

/// <summary>Asks the X server what another program's window really shows.</summary>
internal static class XWindow
{
    private const string Library = "libX11.so.6";
    /// <summary>
    /// Xlib's ZPixmap format, in which a pixel's bits come together and not plane by plane.
    /// </summary>
    private const int WholePixels = 2;

    /// <summary>The window's pixels, by column and by row from the top.</summary>
    public static Func<int, int, Color> Photograph(nuint window, int width, int height)
    {
        // A null name makes Xlib take the display from the DISPLAY variable of the test process.
        nint display = XOpenDisplay(0);
        nint image = XGetImage(display, window, 0, 0, width, height, nuint.MaxValue, WholePixels);
        // Copied out while the image still exists, because the returned function is called after
        // it is destroyed. The order is row by row: with a width of 1280, column 3 of row 2 is
        // entry 2563.
        uint[] pixels = [.. Enumerable.Range(0, width * height).Select(i => (uint)XGetPixel(image, i % width, i / width))];
        _ = XDestroyImage(image);
        _ = XCloseDisplay(display);
        return (x, y) => Color.Hex(pixels[y * width + x]);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern nint XGetImage(nint display, nuint window, int x, int y, int width, int height, nuint planes, int format);

    [DllImport(Library)]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Library)]
    private static extern int XDestroyImage(nint image);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
