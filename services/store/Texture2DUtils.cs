/*
 * Turns image bytes into bitmaps or sprites and back, and keeps one icon file per alias.
 * CacheLikeIconFor writes a PNG to the path that ConstSettings gives for the alias, and
 * TryLoadIconFor reads that path back as a sprite. Files are read through Read, where a null path
 * counts as having no bytes.
 */
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Kelto;

/// <summary>Loads, encodes and caches the icons of promoted apps.</summary>
public static class Texture2DUtils
{
    private const int JpegQuality = 75;

    /// <summary>The image in the bytes; a blank of 2 x 2 pixels if they hold none.</summary>
    public static SKBitmap Create(byte[] bytes, SKColorType format = SKColorType.Rgba8888) =>
        Decode(bytes, format) ?? new SKBitmap(2, 2, format, SKAlphaType.Premul);

    public static bool TryLoad(string? path, [NotNullWhen(true)] out SKBitmap? texture, SKColorType format = SKColorType.Rgba8888)
    {
        texture = Read(path, setAside: false) is { } bytes ? Decode(bytes, format) : null;
        return texture is not null;
    }

    public static byte[] EncodeToPNG(SKBitmap texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeToJPG(SKBitmap texture) => Encode(texture, SKEncodedImageFormat.Jpeg, JpegQuality);

    /// <summary>
    /// An alias without a storage path is skipped silently, and a failed write goes to the guard,
    /// so callers learn of neither.
    /// </summary>
    public static void CacheLikeIconFor(string alias, SKBitmap icon)
    {
        if (ConstSettings.GetStorageIconPath(alias) is { } path)
        {
            Utils.Guard(() => StoredFiles.WriteBytes(path, EncodeToPNG(icon)), "Save Icon.");
        }
    }

    /// <summary>A file that holds no image is deleted, so that it will be fetched again.</summary>
    public static bool TryLoadSprite(string? path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Read(path, setAside: true) is { } bytes ? Sprite.FromImage(Path.GetFileNameWithoutExtension(path!), bytes) : null;
        // A missing file just yields false, without a warning. File.Exists is also false for null,
        // so the code below has a real path.
        if (sprite is null && File.Exists(path))
        {
            Log.Warning("Can't read content at " + Log.OneLine(path!));
            Utils.Guard(() => File.Delete(path), "Delete corrupted cache");
        }

        return sprite is not null;
    }

    public static bool TryLoadIconFor(string alias, [NotNullWhen(true)] out Sprite? sprite) =>
        TryLoadSprite(ConstSettings.GetStorageIconPath(alias), out sprite);

    private static byte[]? Read(string? path, bool setAside) => path is null ? null : StoredFiles.ReadBytes(path, setAside);

    /// <summary>
    /// Null when no codec recognises the bytes. The picture keeps its own size; just the colour
    /// type and alpha are set.
    /// </summary>
    private static SKBitmap? Decode(byte[] bytes, SKColorType format)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        return codec is null ? null : SKBitmap.Decode(codec, codec.Info.WithColorType(format).WithAlphaType(SKAlphaType.Premul));
    }

    private static byte[] Encode(SKBitmap texture, SKEncodedImageFormat format, int quality)
    {
        // ToArray copies the bytes out before the native data is released.
        using var encoded = texture.Encode(format, quality);
        return encoded.ToArray();
    }
}
