using System.ComponentModel;
using System.Diagnostics;

namespace Lanterns.Platform;

/// <summary>Shows a notification on the desktop, where the system has a command for it, and always in the log.</summary>
internal static class DesktopNotifier
{
    /// <summary>
    /// The most of a text that the desktop is handed: more than a notification shows, and far less than the system takes
    /// as one argument of a command (128 KB on Linux), which would otherwise fail to start.
    /// </summary>
    internal const int MostShownLength = 1_000;

    public static void Show(string title, string message)
    {
        Log.Info($"Notification: {Log.Quote(title)} | {Log.Quote(message)}");
        if (App.Options.IsUnattended)
        {
            return;
        }

        try
        {
            Process.Start(Command(title, message))?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info("This desktop has no way to show notifications.");
        }
    }

    /// <summary>The texts travel as arguments of their own, so that no shell or script ever reads them as code.</summary>
    internal static ProcessStartInfo Command(string title, string message)
    {
        (title, message) = (Shown(title), Shown(message));
        return OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript",
                ["-e", "on run a", "-e", "display notification (item 2 of a) with title (item 1 of a)", "-e", "end run", "--", title, message])
            : new ProcessStartInfo("notify-send", ["--app-name", App.Options.ProductName, "--", title, message]);
    }

    /// <summary>A text cut, where it is too long, at a whole character and marked as cut; a character that ends an argument goes.</summary>
    private static string Shown(string text) => Log.Cut(text.Replace("\0", ""), MostShownLength);
}
