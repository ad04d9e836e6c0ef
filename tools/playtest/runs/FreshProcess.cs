using System.Diagnostics;

namespace Lanterns.Playtest;

/// <summary>Runs the play tester again in a process of its own, since the game can be launched only once in each.</summary>
public static class FreshProcess
{
    /// <summary>Starts one of the executables that lie beside this one.</summary>
    public static Process Start(string program, params IEnumerable<string> arguments) => Process.Start(PathOf(program), arguments);

    public static bool Run(params IEnumerable<string> arguments)
    {
        using var process = Start("playtest", arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Runs the play tester again and passes on what it prints; the lines printed, or null when it failed.</summary>
    public static List<string>? Read(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(PathOf("playtest"), arguments)
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        for (string? line; (line = process.StandardOutput.ReadLine()) is not null;)
        {
            Console.WriteLine(line);
            lines.Add(line);
        }

        process.WaitForExit();
        return process.ExitCode == 0 && lines.Count > 0 ? lines : null;
    }

    private static string PathOf(string program) => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program);
}
