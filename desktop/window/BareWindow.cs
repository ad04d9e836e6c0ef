using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>
/// The least a window can do, one full-screen picture a frame and none of the engine: the yardstick for the game's speed.
/// It draws as fast as it can, timing whole frames; or it keeps to the display's rate by the window library's own fixed step,
/// as a window left as the library makes it does, and times each frame's work without the wait.
/// </summary>
public sealed class BareWindow : Xna.Game
{
    private const int Frames = 600;

    private readonly int width, height;
    private readonly bool atDisplayRate;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private ProcessorClock? processor;
    private long frameStart;

    public BareWindow(int width, int height, bool atDisplayRate = false)
    {
        (this.width, this.height) = (width, height);
        this.atDisplayRate = atDisplayRate;
        IsFixedTimeStep = atDisplayRate;
        InactiveSleepTime = TimeSpan.Zero;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    public List<double> FrameMilliseconds { get; } = new(Frames);

    public TimeSpan FirstPictureAfter { get; private set; }

    public long MemoryBytes { get; private set; }

    /// <summary>Processors kept busy over the frames that were timed.</summary>
    public double Cores { get; private set; }

    protected override void LoadContent()
    {
        if (atDisplayRate)
        {
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / FramePacer.RateFor(Window.Handle));
        }

        batch = new(GraphicsDevice);
        picture = new(GraphicsDevice, width, height);
        picture.SetData(Enumerable.Range(0, width * height).Select(pixel => pixel | 0xff << 24).ToArray());
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // The fixed step waits before it updates, so a frame's work starts here.
        if (atDisplayRate)
        {
            frameStart = Stopwatch.GetTimestamp();
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        batch!.Begin();
        batch.Draw(picture, Xna.Vector2.Zero, Xna.Color.White);
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (processor is null)
        {
            FirstPictureAfter = WindowHost.SinceProcessStart;
            processor = new();
        }
        else
        {
            FrameMilliseconds.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }

        if (FrameMilliseconds.Count == Frames)
        {
            Cores = processor.Cores;
            MemoryBytes = Environment.WorkingSet;
            Exit();
            return;
        }

        frameStart = Stopwatch.GetTimestamp();
    }
}
