using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lanterns.Desktop;

/// <summary>The command-line options that describe the device, shared by the game and the play tester.</summary>
public sealed class DeviceOptions
{
    private const int SmallestSide = 240, LargestSide = 8192;

    public DeviceOptions(Command command)
    {
        foreach (var option in new Option[] { DataFolder, Size, Fullscreen, Platform, Language, Seed })
        {
            option.Recursive = true;
            command.Options.Add(option);
        }
    }

    public Option<string> DataFolder { get; } = new("--data-dir") { Description = "Where saves and logs are kept.", HelpName = "DIR" };

    public Option<(int Width, int Height)?> Size { get; } = new("--size")
    {
        Description = "The window's size in pixels (1280x720).",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Fill the screen." };

    public Option<DevicePlatform> Platform { get; } = new("--platform")
    {
        Description = "The device that the game takes itself to be on (android).",
        HelpName = "android|ios|desktop|editor",
    };

    public Option<string> Language { get; } =
        new("--language") { Description = "The device's language, by its English name (the system's).", HelpName = "NAME" };

    public Option<int?> Seed { get; } = new("--seed") { Description = "Makes chance repeat itself.", HelpName = "N" };

    public AppOptions Read(ParseResult parsed, string defaultDataFolder, int defaultSeed)
    {
        var options = GameOptions.For(parsed.GetValue(DataFolder) is { Length: > 0 } folder ? folder : defaultDataFolder);
        var (width, height) = parsed.GetValue(Size) ?? (options.Width, options.Height);
        return options with
        {
            Width = width,
            Height = height,
            Platform = parsed.GetValue(Platform),
            Language = parsed.GetValue(Language) is { } name ? CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant()) : SystemLanguage(),
            Seed = parsed.GetValue(Seed) ?? defaultSeed,
        };
    }

    private static string SystemLanguage() => CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.EnglishName.Split(' ')[0] : "English";

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
        {
            return (width, height);
        }

        argument.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, as in 1280x720.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
