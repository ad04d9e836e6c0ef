using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>No window can be opened on this machine.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Cannot open a window: {reason}");

/// <summary>
/// The native window and its graphics device.
/// Whoever owns it runs the loop: <see cref="Pump"/>, step, <see cref="Draw"/>, <see cref="Present"/>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 320, SmallestHeight = 240, IconSide = 64;

    private readonly Shell shell;
    private readonly GpuRenderer renderer;
    private readonly EdgeSmoother smoother;
    private readonly ScreenBorder border;

    // Without a graphics card, edge samples would double the cost of a 3D frame.
    private readonly bool smoothsEdges;
    private bool keepsAwake = true;

    /// <param name="waitForDisplay">Whether <see cref="Present"/> keeps step with the display's refresh.</param>
    public GameWindow(int width, int height, bool fullscreen, bool waitForDisplay)
    {
        MemoryKeeper.Start();
        shell = Shell.Open(waitForDisplay);
        renderer = new(Device);
        smoother = new(Device);
        border = new(Device);
        smoothsEdges = !Sdl.IsSoftwareRenderer;
        Sdl.SetWindowMinimumSize(shell.Window.Handle, SmallestWidth, SmallestHeight);
        Resize(width, height);
        Sdl.SetWindowPosition(shell.Window.Handle, Sdl.Centered, Sdl.Centered);
        Sdl.SetWindowFullscreen(shell.Window.Handle, fullscreen ? Sdl.FillDesktop : 0);
        Sdl.ShowWindow(shell.Window.Handle);

        // The driver fits its buffers to the window only when it next presents.
        Device.Clear(Xna.Color.Black);
        Present();
    }

    /// <summary>As many as the display shows: more would be drawn for nobody.</summary>
    public int FramesPerSecond => FramePacer.RateFor(shell.Window.Handle);

    private GraphicsDevice Device => shell.GraphicsDevice;

    /// <summary>Passes the window's events and size on to the engine.</summary>
    /// <param name="ignorePlayer">For a window that is played by a program.</param>
    public void Pump(bool ignorePlayer = false)
    {
        DeviceInput.Pump(ignorePlayer);

        Sdl.GetWindowSize(shell.Window.Handle, out int width, out int height);
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (width, height);
        Screen.Resize(width, height);

        if (keepsAwake != Screen.KeepAwake)
        {
            keepsAwake = Screen.KeepAwake;
            (keepsAwake ? (Action)Sdl.DisableScreenSaver : Sdl.EnableScreenSaver)();
        }
    }

    public void Resize(int width, int height) => Sdl.SetWindowSize(shell.Window.Handle, width, height);

    public void SetIcon(Sprite picture)
    {
        using var icon = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Translate(IconSide / 2f, IconSide / 2f);
        canvas.Scale(IconSide / MathF.Max(picture.Size.X, picture.Size.Y));
        canvas.Translate(-picture.Bounds.Center.X, picture.Bounds.Center.Y);
        picture.Paint(canvas);
        Sdl.SetIcon(shell.Window.Handle, icon.GetPixels(), IconSide);
    }

    /// <summary>Draws a frame without showing it yet.</summary>
    public void Draw(DrawList list)
    {
        renderer.Receive(list);
        MemoryKeeper.TidyAfterSceneChange();
        var frame = Screen.Frame;
        var screen = new Xna.Rectangle((int)frame.X, (int)(Screen.DisplaySize.Y - frame.Top), Screen.Width, Screen.Height);
        int smoothed = smoothsEdges && Quality.EdgeSamples > 0 ? list.Passes.FindLastIndex(static pass => pass.HasMeshes) + 1 : 0;
        if (smoothed > 0)
        {
            smoother.Begin(Quality.EdgeSamples);
            renderer.Draw(list, ..smoothed, new(0, 0, Screen.Width, Screen.Height));
            smoother.End(screen.Location);
        }
        else
        {
            smoother.Release();
            ClearUnlessCovered(list.Passes[0], screen);
        }

        renderer.Draw(list, smoothed.., screen);
        border.Paint(screen);
    }

    public void Present() => Device.Present();

    /// <summary>Writes what has been drawn and not yet presented to a PNG file, the border round the screen included.</summary>
    public void SaveShot(string path)
    {
        var (width, height) = (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);
        byte[] pixels = new byte[width * height * 4];
        Device.GetBackBufferData(pixels);
        using var image = SKImage.FromPixelCopy(new(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque), pixels);
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose() => shell.Dispose();

    private void ClearUnlessCovered(DrawPass first, Xna.Rectangle screen)
    {
        if (first.ClearColor is null || first.Viewport != Screen.Bounds)
        {
            Device.Viewport = new(screen);
            Device.Clear(ClearOptions.Target, Xna.Color.Black, 1, 0);
        }
    }

    /// <summary>MonoGame makes its window and device only for a game; this one does nothing else.</summary>
    private sealed class Shell : Xna.Game
    {
        public static Shell Open(bool waitForDisplay)
        {
            try
            {
                var shell = Sdl.TryStartVideo() ? new Shell { IsMouseVisible = true } : throw new NoDisplayException("no display answers.");
                shell.Window.Title = GameOptions.Title;
                shell.Window.AllowUserResizing = true;
                Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(shell)
                {
                    GraphicsProfile = GraphicsProfile.HiDef,
                    SynchronizeWithVerticalRetrace = waitForDisplay,
                };
                graphics.CreateDevice();
                return shell;
            }
            catch (Exception exception) when (exception is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or InvalidOperationException)
            {
                throw new NoDisplayException(exception.GetBaseException().Message);
            }
        }
    }
}
