/*
 * Holds the game's title, icon and default save folder, and builds the engine options that the
 * hosts start from. Callers adjust the result for their own device.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Lanterns.Desktop;

/// <summary>What every host tells the engine about this game.</summary>
public static class GameOptions
{
    public const string Title = "Toffee and the Six Lanterns";
    public const string Icon = "ui/kit/lantern";

    /// <summary>The game's assemblies, lowest first.</summary>
    private static readonly string[] Layers = ["Platform", "Framework", "Services", "Game", "Flight", "Minigames", "Content"];

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise it would
    /// come back empty.
    /// </summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "ToffeeLanterns");

    public static AppOptions For(string dataFolder)
    {
        var host = typeof(GameOptions).Assembly;
        // The layers are loaded into the host's own context, so a host loaded into a separate
        // context gets its own copies.
        var context = AssemblyLoadContext.GetLoadContext(host)!;
        return new()
        {
            DataFolder = Path.GetFullPath(dataFolder),
            Assemblies = [.. Layers.Select(layer => context.LoadFromAssemblyName(new AssemblyName("Lanterns." + layer)))],
            FirstScene = "InitScene",
            ProductName = Title,
            Identifier = "com.kelto.toffeelanterns",
            Version = host.GetName().Version!.ToString(3),
        };
    }
}
