namespace Lanterns.Engine;

/// <summary>An Ogg Vorbis sound. Holding one costs nothing, its length costs two small reads, and only the mixer decodes it.</summary>
public sealed class AudioClip
{
    private const string Extension = ".ogg";

    private static readonly Dictionary<string, AudioClip> ByFile = [];

    private readonly Func<Stream> open;
    private OggFormat? format;

    private AudioClip(string name, Func<Stream> open)
    {
        Name = name;
        this.open = open;
    }

    /// <summary>The file's name, without folder and extension.</summary>
    public string Name { get; }

    /// <summary>In seconds. A broken clip is a logged error and has no length.</summary>
    public float Length => Format.Frames == 0 ? 0 : (float)Format.Frames / Format.SampleRate;

    internal OggFormat Format => format ??= ReadFormat();

    /// <summary>A short clip's samples, kept by the mixer's thread once it has played.</summary>
    internal float[]? Decoded { get; set; }

    /// <summary>The clip at a resource path, or null.</summary>
    public static AudioClip? Find(string path)
    {
        if (Resources.Find(path) is not { } file || !file.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        if (!ByFile.TryGetValue(file, out var clip))
        {
            ByFile[file] = clip = new(Path.GetFileNameWithoutExtension(file).Normalize(), () => File.OpenRead(file));
        }

        return clip;
    }

    /// <summary>The clip at a resource path; a missing one is a logged error.</summary>
    public static AudioClip? Load(string path)
    {
        var clip = Find(path);
        if (clip is null)
        {
            Log.Error($"There is no sound \"{Log.OneLine(path)}\".");
        }

        return clip;
    }

    /// <summary>Every clip in and below a resource folder.</summary>
    public static AudioClip[] LoadAll(string folder) => [.. Resources.List(folder).Select(Find).OfType<AudioClip>()];

    public static AudioClip FromBytes(string name, byte[] ogg) => new(name, () => new MemoryStream(ogg, writable: false));

    public override string ToString() => Name;

    internal Stream Open() => open();

    private OggFormat ReadFormat()
    {
        try
        {
            using var stream = open();
            return OggFormat.Read(stream);
        }
        catch (Exception exception) when (exception.IsFileFailure || exception is InvalidDataException)
        {
            Log.Error($"The sound \"{Log.OneLine(Name)}\" cannot be read: {Log.MessageOf(exception)}");
            return new(Channels: 1, Mixer.SampleRate, Frames: 0);
        }
    }
}
