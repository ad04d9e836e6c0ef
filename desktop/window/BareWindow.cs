using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>
/// The least a window can do, one full-screen picture a frame and none of the engine: the yardstick for the game's speed.
/// It draws as fast as it can, timing whole frames; held to the display's rate as the game is, it times each frame's work without the wait.
/// </summary>
public sealed class BareWindow : Xna.Game
{
    private const int Frames = 600;

    private readonly int width, height;
    private readonly FramePacer? pacer;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private ProcessorClock? processor;
    private long frameStart;

    public BareWindow(int width, int height, bool atDisplayRate = false)
    {
        (this.width, this.height) = (width, height);
        pacer = atDisplayRate ? new() : null;
        IsFixedTimeStep = false;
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
        batch = new(GraphicsDevice);
        picture = new(GraphicsDevice, width, height);
        picture.SetData(Enumerable.Range(0, width * height).Select(pixel => pixel | 0xff << 24).ToArray());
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

        pacer?.Wait(FramePacer.RateFor(Window.Handle));
        frameStart = Stopwatch.GetTimestamp();
    }
}
