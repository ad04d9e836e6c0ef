using System.IO.Compression;

namespace Dravik;

/// <summary>A downloadable set of voice clips: a zip of Ogg files. It is read in memory, so no entry ever becomes a path on disk.</summary>
public static class VoiceBundle
{
    public const string Extension = ".zip";

    private const string ClipExtension = ".ogg";
    private const long MostUnpackedBytes = 128 << 20;

    /// <exception cref="InvalidDataException">It is no zip, holds no clip, is too big, or has an entry that points out of its folder.</exception>
    public static List<AudioClip> Read(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        if (archive.Entries.FirstOrDefault(LeavesFolder) is { } stray)
        {
            throw new InvalidDataException($"The entry \"{stray.FullName}\" leaves its folder.");
        }

        var clips = archive.Entries.Where(entry => entry.Name.EndsWith(ClipExtension, StringComparison.OrdinalIgnoreCase)).ToList();
        if (clips.Count == 0 || clips.Sum(entry => (double)(ulong)entry.Length) > MostUnpackedBytes)
        {
            throw new InvalidDataException("The bundle holds no clips, or far too much.");
        }

        return clips.ConvertAll(Unpack);
    }

    private static bool LeavesFolder(ZipArchiveEntry entry) =>
        entry.FullName.Contains(':') || entry.FullName.Split('/', '\\') is var steps && (steps[0] == "" || steps.Contains(".."));

    private static AudioClip Unpack(ZipArchiveEntry entry)
    {
        var ogg = new byte[entry.Length];
        using var packed = entry.Open();
        packed.ReadExactly(ogg);
        return AudioClip.FromBytes(Path.GetFileNameWithoutExtension(entry.Name), ogg);
    }
}
