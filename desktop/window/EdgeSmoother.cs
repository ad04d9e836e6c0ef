using Microsoft.Xna.Framework.Graphics;

namespace Lanterns.Desktop;

/// <summary>Draws the passes that hold meshes into a multisampled target. Flat pictures bring smooth edges of their own.</summary>
internal sealed class EdgeSmoother(GraphicsDevice device)
{
    private readonly SpriteBatch copier = new(device);
    private RenderTarget2D? target;
    private (int Width, int Height, int Samples) format;

    /// <summary>Sends drawing to the multisampled target.</summary>
    public void Begin(int samples)
    {
        if (target is null || format != (Screen.Width, Screen.Height, samples))
        {
            Release();
            format = (Screen.Width, Screen.Height, samples);
            target = new(device, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.Depth24, samples, RenderTargetUsage.DiscardContents);
        }

        device.SetRenderTarget(target);
    }

    /// <summary>Copies the result to the window, where drawing then goes on.</summary>
    /// <param name="at">The screen's top left corner in the window.</param>
    public void End(Microsoft.Xna.Framework.Point at)
    {
        device.SetRenderTarget(null);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        copier.Draw(target, at.ToVector2(), Microsoft.Xna.Framework.Color.White);
        copier.End();
    }

    public void Release()
    {
        target?.Dispose();
        target = null;
    }
}
