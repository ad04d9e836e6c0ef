using System.ComponentModel;
using System.Diagnostics;

namespace Lanterns.Engine;

/// <summary>Hands links to the system's browser.</summary>
public static class Browser
{
    /// <summary>Only http and https links are opened, since other schemes can start programs. Every request is logged.</summary>
    public static void Open(string url)
    {
        Log.Info("Open link: " + Log.OneLine(url));
        if (Network.WebAddress(url) is not { } address || App.Options.IsUnattended)
        {
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning("No browser could be started: " + Log.MessageOf(exception));
        }
    }
}
