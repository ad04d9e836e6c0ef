using System.Reflection;

namespace Lanterns.Engine;

/// <summary>The kind of device that the game takes itself to be on.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
    Desktop,
    Editor,
}

/// <summary>What a host tells the engine about the device and the game.</summary>
public sealed record AppOptions
{
    /// <summary>Where saves, logs and caches go.</summary>
    public required string DataFolder { get; init; }

    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The assemblies to search for scenes, templates and start-up methods.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Null starts the bare engine in an empty scene, without running any start-up method.</summary>
    public string? FirstScene { get; init; }

    public string ProductName { get; init; } = "";

    /// <summary>The application's id in a store.</summary>
    public string Identifier { get; init; } = "";

    public string Version { get; init; } = "1.0.0";

    public DevicePlatform Platform { get; init; }

    /// <summary>The device's language by its English name.</summary>
    public string Language { get; init; } = "English";

    public bool IsDebugBuild { get; init; }

    public int Seed { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>When set, the calendar starts here and follows the frames in place of the system's clock.</summary>
    public DateTime? CalendarStart { get; init; }

    /// <summary>No person is at the screen: nothing outside the process (browser, notifications) is to be disturbed.</summary>
    public bool IsUnattended { get; init; }
}
