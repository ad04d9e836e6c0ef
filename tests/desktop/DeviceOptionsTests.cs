/*
 * Checks that the --language option takes a language's name in any case, or a code with or without
 * a region, and reports the one name: "ru", "ru_RU" and "RUSSIAN" all give "Russian".
 */
using System.CommandLine;
using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

public class DeviceOptionsTests
{
    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("RUSSIAN", "Russian")]
    [InlineData("ru", "Russian")]
    [InlineData("ru_RU", "Russian")]
    [InlineData("de-DE", "German")]
    [InlineData("chinesesimplified", "ChineseSimplified")]
    [InlineData("kazakh", "Kazakh")]
    public void ALanguageIsTakenByItsNameInAnyCaseOrByItsCode(string given, string reported)
    {
        var command = new RootCommand();
        // Built before the parse, so that the command knows the option by then.
        var device = new DeviceOptions(command);

        Assert.Equal(reported, device.Read(command.Parse(["--language", given]), "data", defaultSeed: 1).Language);
    }
}
