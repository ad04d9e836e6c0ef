namespace Lanterns.Tests.Engine;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{\"strings\":{\"Money\":\"4")]
    [InlineData("{\"ints\":5}")]
    [InlineData("[1, 2]")]
    [InlineData("\"strings\"")]
    [InlineData("\0\u00ff garbage")]
    public void ADamagedFileIsSetAsideAndTheLastSaveComesBack(string damage)
    {
        Save("10", folder.Path);
        Save("40", folder.Path);
        File.WriteAllText(folder.File("prefs.json"), damage);

        ExpectSaved("40", folder.Path);
        Assert.Equal(damage, File.ReadAllText(folder.File("prefs.json.damaged-1")));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldSaveWhole()
    {
        Save("40", folder.Path);
        Directory.CreateDirectory(folder.File("prefs.json.new"));

        Sandbox.Bare(static host =>
        {
            Prefs.SetString("Money", "50");
            Prefs.Save();
            host.ExpectError("could not be saved");
        }, folder.Path);

        ExpectSaved("40", folder.Path);
    }

    [Fact]
    public void ASecondCopyOfTheGameReadsTheSaveButCannotChangeIt()
    {
        Save("40", folder.Path);
        using (File.Open(folder.File("lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            ExpectSaved("40", folder.Path);
            Save("0", folder.Path);
        }

        ExpectSaved("40", folder.Path);
    }

    private static void Save(string money, string dataFolder) => Sandbox.Bare(_ =>
    {
        Prefs.SetString("Money", money);
        Prefs.SetFloat("Громкость", 0.25f);
        Prefs.Save();
    }, dataFolder);

    private static void ExpectSaved(string money, string dataFolder) =>
        Sandbox.Bare(_ => Assert.Equal((money, 0.25f), (Prefs.GetString("Money"), Prefs.GetFloat("Громкость"))), dataFolder);
}
