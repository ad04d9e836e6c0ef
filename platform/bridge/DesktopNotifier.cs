using System.ComponentModel;
using System.Diagnostics;

namespace Lanterns.Platform;

/// <summary>Shows a notification on the desktop, where the system has a command for it, and always in the log.</summary>
internal static class DesktopNotifier
{
    public static void Show(string title, string message)
    {
        Log.Info($"Notification: {title} | {message}");
        if (App.Options.IsUnattended)
        {
            return;
        }

        // The texts travel as arguments of their own, so that no shell or script ever reads them as code.
        var command = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript",
                ["-e", "on run a", "-e", "display notification (item 2 of a) with title (item 1 of a)", "-e", "end run", "--", title, message])
            : new ProcessStartInfo("notify-send", ["--app-name", App.Options.ProductName, "--", title, message]);
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info("This desktop has no way to show notifications.");
        }
    }
}
