/*
 * Declares the options for the device, adds them to a command and turns the parsed result into the
 * engine's options. The constructor must run before the command line is parsed, and Read is then
 * given the result and fills in whatever was left out. Size and language have parsers of their
 * own, which report text they cannot use as a parse error and return null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lanterns.Desktop;

/// <summary>The command-line options that describe the device, shared by the game and the play tester.</summary>
public sealed class DeviceOptions
{
    /// <summary>
    /// Both limits are allowed values, and they hold for the width and the height alike.
    /// </summary>
    private const int SmallestSide = 240, LargestSide = 8192;

    /// <summary>
    /// The property initializers run before this body, so the options already exist when they are
    /// listed here. A new option has to join the list to be recognised.
    /// </summary>
    public DeviceOptions(Command command)
    {
        foreach (var option in new Option[] { DataFolder, Size, Fullscreen, Platform, Language, Seed })
        {
            // Lets the subcommands of this command accept the option too.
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

    public Option<string> Language { get; } = new("--language")
    {
        Description = "The device's language, by its English name or its code, as Russian or ru (the system's).",
        HelpName = "NAME",
        CustomParser = ParseLanguage,
    };

    public Option<int?> Seed { get; } = new("--seed") { Description = "Makes chance repeat itself.", HelpName = "N" };

    public AppOptions Read(ParseResult parsed, string defaultDataFolder, int defaultSeed)
    {
        // An empty folder name counts as none given.
        var options = GameOptions.For(parsed.GetValue(DataFolder) is { Length: > 0 } folder ? folder : defaultDataFolder);
        // The size is nullable so that leaving it out can be told apart; width and height then
        // both come from the game's options.
        var (width, height) = parsed.GetValue(Size) ?? (options.Width, options.Height);
        return options with
        {
            Width = width,
            Height = height,
            Platform = parsed.GetValue(Platform),
            Language = parsed.GetValue(Language) ?? SystemLanguage(),
            Seed = parsed.GetValue(Seed) ?? defaultSeed,
        };
    }

    /// <summary>The English names that a device may report: those of the languages that the system knows, and those that the platform numbers.</summary>
    private static string[] LanguageNames => field ??=
    [
        .. CultureInfo.GetCultures(CultureTypes.NeutralCultures).Where(static culture => culture.Name.Length > 0).Select(NameOf)
            .Concat(Enum.GetNames<Lanterns.Platform.SystemLanguage>()).Distinct(StringComparer.OrdinalIgnoreCase),
    ];

    /// <summary>
    /// The invariant culture has an empty name and is no real language, so English stands in for
    /// it.
    /// </summary>
    private static string SystemLanguage() => CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? NameOf(culture) : "English";

    /// <summary>A language's name as a device reports it: "Chinese (Simplified)" is "Chinese".</summary>
    private static string NameOf(CultureInfo culture) => culture.EnglishName.Split(' ')[0];

    /// <summary>A name in any case, as "russian", or a code, as "ru", "ru-RU" or "ru_RU", made into the name that a device reports.</summary>
    private static string? ParseLanguage(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // Names are tried before codes. The list is built at the first use and kept.
        if (Array.Find(LanguageNames, name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return name;
        }

        try
        {
            // Underscores become hyphens, so "ru_RU" is looked up as "ru-RU" and its name "Russian
            // (Russia)" is cut to "Russian". With predefinedOnly, a well-formed but invented code
            // is refused. Empty text finds the invariant culture, which the pattern turns away.
            if (CultureInfo.GetCultureInfo(text.Replace('_', '-'), predefinedOnly: true) is { Name.Length: > 0 } culture)
            {
                return NameOf(culture);
            }
        }
        catch (CultureNotFoundException)
        {
            // Neither a name nor a code.
        }

        argument.AddError($"--language takes a language's English name or code, as Russian or ru; \"{text}\" is neither.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // Exactly two parts are needed, and both must be in range: "1280x720" gives (1280, 720),
        // while "1280", "1280x720x2" and "100x720" end in the error below.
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
