/*
 * Collects clips from the music, voices and effects folders, refuses doubled or unknown names,
 * then renders, levels and encodes the chosen clips in parallel. The sources are read before the
 * first clip is rendered, so a mistake found while reading stops the run with no file written. A
 * clip's sound is made only when its Render runs inside the loop.
 */
namespace Lanterns.Sound;

/// <summary>Renders the text sources of the game's sound to Ogg files: all of them, or the clips and source files named.</summary>
internal static class Program
{
    private static int Main(string[] wanted)
    {
        try
        {
            Render(FindRepository(), wanted);
            return 0;
        }
        catch (Exception error) when (error is SoundException or AggregateException { InnerException: SoundException })
        {
            // Parallel.ForEach wraps what its body throws in an AggregateException, so a lone
            // SoundException is dug out here for its message.
            Console.Error.WriteLine(error.GetBaseException().Message);
            return 1;
        }
    }

    private static void Render(string repository, string[] wanted)
    {
        string sources = Path.Combine(repository, "tools", "sound");
        List<Clip> clips =
        [
            .. Directory.GetFiles(Path.Combine(sources, "music"), "*.abc").SelectMany(Scores.Read),
            .. Directory.GetFiles(Path.Combine(sources, "voices"), "*.txt").SelectMany(Voices.Read),
            .. Directory.GetFiles(Path.Combine(sources, "effects"), "*.txt").SelectMany(Effects.Read),
        ];

        // Compared in lower case, so that names differing only in case cannot overwrite each other
        // where file names ignore case.
        if (clips.GroupBy(clip => clip.Resource.ToLowerInvariant()).FirstOrDefault(same => same.Count() > 1) is { } twice)
        {
            throw new SoundException($"{twice.Key} is written twice: in {string.Join(" and ", twice.Select(clip => clip.SourceFile))}.");
        }

        if (wanted.FirstOrDefault(name => !clips.Any(clip => clip.IsCalled(name))) is { } unknown)
        {
            throw new SoundException($"No clip or source file is called \"{unknown}\".\nUsage: dotnet run --project tools/sound -- [NAME...]");
        }

        var chosen = clips.Where(clip => wanted.Length == 0 || wanted.Any(clip.IsCalled));
        // Half the processors, rounded up: 8 give 4 clips at once, 1 gives 1.
        Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 }, clip =>
        {
            using var studio = new Studio(clip.Resource);
            Wave wave = clip.Render(studio);
            Mastering.Level(wave, clip.Loudness);
            studio.Encode(wave, Path.Combine(repository, "resources", clip.Resource + ".ogg"));
            Console.WriteLine($"{wave.Seconds,6:0.00} s {Mastering.Loudness(wave),6:0.0} dB  {clip.Resource}");
        });
    }

    private static string FindRepository()
    {
        // The climb starts at the program's own folder, not the current directory; above the root,
        // Parent is null and the search ends.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "tools", "sound", "voices")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new SoundException("The sound tool runs only inside the repository.");
    }
}
