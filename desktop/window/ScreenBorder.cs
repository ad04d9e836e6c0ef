using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>The quiet border round a screen in a window of a shape that the screens are not made for.</summary>
internal sealed class ScreenBorder(GraphicsDevice device)
{
    // A plum deeper than the outlines, that draws no eye from the game.
    private static readonly Xna.Color Plum = new(0x24, 0x1a, 0x30);

    private readonly SpriteBatch batch = new(device);
    private readonly Texture2D white = White(device);

    /// <summary>
    /// Paints all of the window but the screen. Last, since a clear made after a sprite batch has drawn, this one's or
    /// the edge smoother's, reaches past the viewport over the whole window.
    /// </summary>
    /// <param name="screen">Rows counted from the top.</param>
    public void Paint(Xna.Rectangle screen)
    {
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        if (screen == new Xna.Rectangle(0, 0, width, height))
        {
            return;
        }

        device.Viewport = new(0, 0, width, height);
        batch.Begin(blendState: BlendState.Opaque);
        batch.Draw(white, new Xna.Rectangle(0, 0, screen.Left, height), Plum);
        batch.Draw(white, new Xna.Rectangle(screen.Right, 0, width - screen.Right, height), Plum);
        batch.Draw(white, new Xna.Rectangle(screen.Left, 0, screen.Width, screen.Top), Plum);
        batch.Draw(white, new Xna.Rectangle(screen.Left, screen.Bottom, screen.Width, height - screen.Bottom), Plum);
        batch.End();
    }

    private static Texture2D White(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([Xna.Color.White]);
        return texture;
    }
}
