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

    /// <summary>
    /// What the game would find on starting again is read without touching what it holds or the disk: the backup when the
    /// file is damaged or gone, and no write, no file set aside and no change lost or made, even by a reader that throws.
    /// </summary>
    [Fact]
    public void AReadAsSavedSeesTheDiskAndLeavesWhatIsHeld()
    {
        Save("40", folder.Path);
        string file = folder.File("prefs.json"), backup = folder.File("prefs.json.bak");
        Sandbox.Bare(_ =>
        {
            File.Delete(backup);
            int SetAndSave(string money)
            {
                Prefs.SetString("Money", money);
                Prefs.Save();
                return 0;
            }

            Assert.Equal(("40", 0), Prefs.AsSaved(() => (Prefs.GetString("Money"), SetAndSave("60"))));
            Prefs.Save();
            Assert.False(File.Exists(backup), "Nothing had changed, yet the store was written.");

            Prefs.SetString("Money", "50");
            Assert.Throws<FormatException>(() => Prefs.AsSaved<int>(() => SetAndSave("70") / int.Parse("x")));
            Assert.Equal(("50", "40"), (Prefs.GetString("Money"), Prefs.AsSaved(() => Prefs.GetString("Money"))));
            Prefs.Save();
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));

            File.WriteAllText(file, "{\"strings\":");
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));
            File.Delete(file);
            Assert.Equal("50", Prefs.AsSaved(() => Prefs.GetString("Money")));
        }, folder.Path);

        Assert.Equal(["prefs.json.bak"], Directory.GetFiles(folder.Path, "prefs*").Select(Path.GetFileName));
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
