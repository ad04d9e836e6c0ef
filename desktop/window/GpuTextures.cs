using Microsoft.Xna.Framework.Graphics;
using Texture = Lanterns.Engine.Texture;

namespace Lanterns.Desktop;

/// <summary>The device's copies of the engine's textures.</summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    private readonly Dictionary<Texture, Texture2D> copies = [];

    // The device takes only managed arrays. Sending strips through one buffer leaves no large garbage.
    private readonly byte[] strip = new byte[256 * 1024];

    public Texture2D this[Texture texture] => copies[texture];

    public void Apply(DrawList list)
    {
        foreach (var texture in list.ReleasedTextures)
        {
            if (copies.Remove(texture, out var copy))
            {
                copy.Dispose();
            }
        }

        foreach (var upload in list.Uploads)
        {
            Upload(upload);
        }
    }

    private void Upload(TextureUpload upload)
    {
        if (!copies.TryGetValue(upload.Texture, out var copy))
        {
            copies[upload.Texture] = copy = new(device, upload.Texture.Width, upload.Texture.Height);

            // Making a texture binds it behind the device's back, so the device must not trust what it bound last.
            device.Textures[0] = null;
        }

        var pixels = upload.Pixels;
        int rowsAtOnce = strip.Length / pixels.RowBytes;
        for (int row = 0; row < pixels.Height; row += rowsAtOnce)
        {
            int rows = Math.Min(rowsAtOnce, pixels.Height - row);
            pixels.GetPixelSpan().Slice(row * pixels.RowBytes, rows * pixels.RowBytes).CopyTo(strip);
            copy.SetData(0, new(upload.X, upload.Y + row, pixels.Width, rows), strip, 0, rows * pixels.RowBytes);
        }
    }
}
