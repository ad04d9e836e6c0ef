using System.Text.Json;
using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

/// <summary>What the game hands to other programs of the desktop.</summary>
[Collection(nameof(GameWindow))]
public class DesktopErrandTests
{
    [WindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ANotificationReachesTheDesktopWithItsTextsAsPlainArguments()
    {
        using var folder = new TempFolder();
        string bin = Directory.CreateDirectory(folder.File("bin")).FullName, calls = folder.File("calls"), owned = folder.File("owned");
        string title = $"$(touch {owned}) `touch {owned}`", message = $"--urgency=critical\n; touch {owned} && echo '\"";
        string script = Path.Combine(bin, "notify-send");
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\0' \"$@\" > \"$CALLS.new\" && mv \"$CALLS.new\" \"$CALLS\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(folder.File("notifications.json"), JsonSerializer.Serialize(new[] { new { id = 7, title, message, targetTime = 1 } }));

        using var game = new RunningProgram("lanterns", ["--data-dir", folder.Path],
            ("PATH", bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH")), ("CALLS", calls));
        game.WaitForText(calls, GameOptions.Title);

        Assert.Equal(["--app-name", GameOptions.Title, "--", title, message], File.ReadAllText(calls).Split('\0')[..^1]);
        Assert.False(File.Exists(owned));
    }
}
