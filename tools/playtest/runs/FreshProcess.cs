using System.Diagnostics;

namespace Lanterns.Playtest;

/// <summary>Runs the play tester again in a process of its own, since the game can be launched only once in each.</summary>
internal static class FreshProcess
{
    public static bool Run(IEnumerable<string> arguments)
    {
        string executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest");
        using var process = Process.Start(executable, arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
