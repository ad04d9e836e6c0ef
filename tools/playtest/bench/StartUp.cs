using System.Diagnostics;
using System.Globalization;
using Lanterns.Desktop;

namespace Lanterns.Playtest;

/// <summary>
/// Starts the game's own executable, each time in a folder of its own made afresh, and reads from its log when the first
/// picture came. A game that cannot write its log would be waited on for ever, so each way of failing ends the wait.
/// </summary>
public static class StartUp
{
    private const int StartUps = 5;

    /// <summary>A start takes a second or two; this is ample on a busy machine.</summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    private const int MillisecondsBetweenLooks = 200;

    /// <summary>Prints the median time to the first picture; false, with the reason printed, when a start failed.</summary>
    public static bool Measure(string dataFolder, string size)
    {
        var times = new List<double>();
        for (int run = 0; run < StartUps; run++)
        {
            var (milliseconds, problem) = Once($"{dataFolder}-{run}", size);
            if (problem is not null)
            {
                Output.Print(new { Scene = "(start)", Problem = problem });
                return false;
            }

            times.Add(milliseconds);
        }

        Output.Print(new { Scene = "(start)", StartMs = Spread.Of(times).Median });
        return true;
    }

    /// <summary>The milliseconds from the start to the first picture, or the reason why no first picture was seen.</summary>
    public static (double Milliseconds, string? Problem) Once(string folder, string size)
    {
        if (WhyNoFreshFolder(folder) is { } unusable)
        {
            return (0, unusable);
        }

        string log = Path.Combine(folder, "log.txt");
        using var game = FreshProcess.Start("lanterns", "--data-dir", folder, "--size", size);
        var waited = Stopwatch.StartNew();
        bool emptyBefore = false;
        try
        {
            while (!game.WaitForExit(MillisecondsBetweenLooks))
            {
                var file = new FileInfo(log);
                if (file.Exists && File.ReadLines(log).FirstOrDefault(TellsOfFirstPicture) is { } line)
                {
                    return (double.Parse(line.Split(' ')[^1], CultureInfo.InvariantCulture), null);
                }

                // The game makes its log as it writes the first line; left empty twice running, the line could not be written.
                bool empty = file is { Exists: true, Length: 0 };
                if (empty && emptyBefore)
                {
                    return (0, $"The game cannot write its log in {folder}: the disk may be full.");
                }

                emptyBefore = empty;
                if (waited.Elapsed > LongestStart)
                {
                    return (0, file.Exists
                        ? $"The game showed no picture within {LongestStart.TotalSeconds:0} s."
                        : $"The game wrote no log in {folder} within {LongestStart.TotalSeconds:0} s: it cannot take the folder, or cannot write there.");
                }
            }

            return (0, $"The game ended, with exit code {game.ExitCode}, before its first picture.");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    /// <summary>
    /// Why the game cannot be started in a folder of its own, or null when the folder has been made afresh. One that
    /// another copy holds is left as it is; the game itself would find it held and save nothing.
    /// </summary>
    private static string? WhyNoFreshFolder(string folder)
    {
        try
        {
            // The lock that the game takes, tried as the game tries it; taken by another copy, it cannot be had.
            string lockPath = Path.Combine(folder, "lock");
            if (DataFiles.IsRegularFile(lockPath))
            {
                using var held = new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }

            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"The game cannot have {folder} to itself: {exception.Message}";
        }
    }

    private static bool TellsOfFirstPicture(string logLine) => logLine.Contains(WindowHost.FirstPictureLine, StringComparison.Ordinal);
}
