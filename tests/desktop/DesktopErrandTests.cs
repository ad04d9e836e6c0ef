/*
 * Checks that texts and links reach notify-send and xdg-open as plain arguments that no shell has
 * read. Each test puts a recording script of that name first on the path, starts a program, waits
 * for the record in "calls" and compares it. The texts hold commands that would create the file
 * "owned" if a shell ran them, so that file must be absent at the end.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

/// <summary>What the game hands to other programs of the desktop.</summary>
[Collection(nameof(GameWindow))]
public class DesktopErrandTests
{
    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public void ANotificationReachesTheDesktopWithItsTextsAsPlainArguments()
    {
        using var folder = new TempFolder();
        string calls = folder.File("calls"), owned = folder.File("owned");
        // The message begins like an option, so the "--" expected before the title is what keeps
        // it a plain text.
        string title = $"$(touch {owned}) `touch {owned}`", message = $"--urgency=critical\n; touch {owned} && echo '\"";
        File.WriteAllText(folder.File("notifications.json"), JsonSerializer.Serialize(new[] { new { id = 7, title, message, targetTime = 1 } }));

        using var game = new RunningProgram("lanterns", ["--data-dir", folder.Path], StandIn(folder, "notify-send"));
        game.WaitForText(calls, GameOptions.Title);

        // Each argument ends in a zero, so "a\0b\0" splits into "a", "b" and an empty last piece,
        // which the range drops.
        Assert.Equal(["--app-name", GameOptions.Title, "--", title, message], File.ReadAllText(calls).Split('\0')[..^1]);
        Assert.False(File.Exists(owned));
    }

    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public void ALinkReachesTheBrowserAsOneEscapedArgument()
    {
        using var folder = new TempFolder();
        string calls = folder.File("calls"), owned = folder.File("owned");
        string link = $"https://example.org/a b?c=$(touch {owned})&d='\";touch {owned}";
        using var game = new RunningProgram("dotnet", [typeof(TrialScene).Assembly.Location, folder.Path, link], StandIn(folder, "xdg-open"));
        // The window must be up before it can be searched for and clicked.
        game.WaitForText(folder.File("log.txt"), WindowHost.FirstPictureLine);
        using var search = RunningProgram.Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");

        RunningProgram.Run("xdotool", "mousemove", "--window", search.Output.Trim(), "640", "360", "click", "1").Dispose();
        game.WaitForText(calls, "https:");

        Assert.Equal([new Uri(link).AbsoluteUri], File.ReadAllText(calls).Split('\0')[..^1]);
        Assert.False(File.Exists(owned));
    }

    /// <summary>Puts a program of that name first on the path, which writes its arguments to "calls", each ended by a zero.</summary>
    [UnsupportedOSPlatform("windows")]
    private static (string, string?) StandIn(TempFolder folder, string program)
    {
        string bin = Directory.CreateDirectory(folder.File("bin")).FullName, script = Path.Combine(bin, program), calls = folder.File("calls");
        // The record is renamed into place once whole, so that a waiting test cannot read half of
        // it.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{calls}.new' && mv '{calls}.new' '{calls}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The former path stays behind the new folder, since the script itself needs mv.
        return ("PATH", bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"));
    }
}
