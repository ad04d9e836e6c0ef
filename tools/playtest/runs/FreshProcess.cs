using System.Diagnostics;

namespace Lanterns.Playtest;

/// <summary>Runs the play tester again in a process of its own, since the game can be launched only once in each.</summary>
public static class FreshProcess
{
    /// <summary>Starts one of the executables that lie beside this one.</summary>
    public static Process Start(string program, params IEnumerable<string> arguments) =>
        Process.Start(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program), arguments);

    public static bool Run(params IEnumerable<string> arguments)
    {
        using var process = Start("playtest", arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
