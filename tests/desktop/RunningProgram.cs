using System.Diagnostics;

namespace Lanterns.Tests.Desktop;

/// <summary>A test that needs an X display and xdotool; ./test provides them.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = RunningProgram.WhyNoWindow;
}

/// <inheritdoc cref="WindowFactAttribute"/>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = RunningProgram.WhyNoWindow;
}

/// <summary>A child process whose output is kept. It is killed if the test leaves it running.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    private readonly Process process;
    private readonly Task<string> output, errors;

    public RunningProgram(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        string beside = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program);
        var start = new ProcessStartInfo(File.Exists(beside) ? beside : program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public static string? WhyNoWindow => Environment.GetEnvironmentVariable("DISPLAY") is null ? "There is no X display." : null;

    public int Id => process.Id;

    public string Output => output.Result;

    public string Errors => errors.Result;

    /// <summary>Runs a program to its end and demands that it succeeds.</summary>
    public static RunningProgram Run(string program, params string[] arguments)
    {
        var running = new RunningProgram(program, arguments);
        Assert.True(running.WaitForExit() == 0, $"{program} failed:\n{running.Output}\n{running.Errors}");
        return running;
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return process.ExitCode;
    }

    /// <summary>Waits until the program has written a text to a file.</summary>
    public void WaitForText(string file, string text)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(file) || !File.ReadAllText(file).Contains(text, StringComparison.Ordinal))
        {
            Assert.False(process.WaitForExit(milliseconds: 50) || waited.Elapsed > Patience, $"\"{text}\" never came.");
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
