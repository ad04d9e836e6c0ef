using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>The least a window can do, one full-screen picture a frame and none of the engine: the yardstick for the game's speed.</summary>
public sealed class BareWindow : Xna.Game
{
    private const int Frames = 600;

    private readonly int width, height;
    private SpriteBatch? batch;
    private Texture2D? picture;
    private long lastFrame;

    public BareWindow(int width, int height)
    {
        (this.width, this.height) = (width, height);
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
        if (lastFrame == 0)
        {
            FirstPictureAfter = WindowHost.SinceProcessStart;
        }
        else
        {
            FrameMilliseconds.Add(Stopwatch.GetElapsedTime(lastFrame).TotalMilliseconds);
        }

        lastFrame = Stopwatch.GetTimestamp();
        if (FrameMilliseconds.Count == Frames)
        {
            MemoryBytes = Environment.WorkingSet;
            Exit();
        }
    }
}
