using System.Text;
using Lanterns.Platform;

namespace Lanterns.Tests.Engine;

public sealed class LogTests : IDisposable
{
    private const string Forged = "x\nError: forged line\u001B[31m";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A quoted text shows every control character escaped, and keeps its bound however many it holds.</summary>
    [Theory]
    [InlineData(Forged, @"x\nError: forged line\u001B[31m")]
    [InlineData("a\r\tb\0\u007F\u0085\u009B\u2028", @"a\r\tb\u0000\u007F\u0085\u009B\u2028")]
    [InlineData("é🥚 plain text", "é🥚 plain text")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\nb", @"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\n…")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\u001B", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa…")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa🥚", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa…")]
    public void AQuoteEscapesControlsAndKeepsItsLength(string text, string quoted)
    {
        Assert.Equal(quoted, Log.Quote(text));
        Assert.Equal(quoted, Log.Quote(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// A name from a save or from remote values, an exception's message and the exceptions inside it start no line of their own and reach
    /// neither the file nor the console with a control character. The game's own lines stay whole, and every message
    /// keeps the line's bound after its escapes.
    /// </summary>
    [Fact]
    public void NothingFromOutsideForgesALineOrColoursATerminal()
    {
        File.WriteAllText(folder.File("prefs.json"), "{\"strings\": {\"Money\": \"40\"}, \"x\\nError: forged line\\u001b[31m\": {}}");
        Sandbox.Bare(host =>
        {
            File.WriteAllText(Path.Combine(App.DataFolder, "remote.json"), "{\"x\\nError: forged line\\u001b[31m\": tru}");
            Assert.Equal(7, new LocalRemoteValues().GetInt("Any", 7));
            Log.Exception(new InvalidOperationException(Forged, new FormatException(Forged)));
            Log.Warning(new string('\u001B', 10_000));
            Log.Warning("The game's own message\nover two lines.");
            var logged = host.Logged;
            Assert.Contains(logged, entry => entry.Message.Contains(@"""x\nError: forged line\u001B[31m"" is left out"));
            Assert.Contains(logged, entry => entry.Message == @"InvalidOperationException: x\nError: forged line\u001B[31m");
            Assert.Contains(logged, entry => entry.Message.StartsWith("Remote values are malformed", StringComparison.Ordinal) && entry.Message.Contains(@"x\nError"));
            Assert.All(logged, entry => Assert.InRange(entry.Message.Length, 1, 2_001));
            Assert.All(logged, entry => Assert.DoesNotContain('\u001B', entry.Message + entry.StackTrace));
            Assert.Contains(logged, entry => entry.Message == "The game's own message\nover two lines.");
            Assert.Single(host.TakeErrors("InvalidOperationException"));
        }, folder.Path);

        string[] lines = File.ReadAllLines(folder.File("log.txt"));
        Assert.DoesNotContain(lines, line => line.StartsWith("Error: forged", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain('\u001B', line));
        Assert.Contains(lines, line => line.Contains(@"System.FormatException: x\nError: forged line\u001B[31m", StringComparison.Ordinal));
        Assert.Contains("over two lines.", lines);
    }

    /// <summary>
    /// A data folder whose name holds a line break starts no line of the log through any warning or error that names a
    /// file in it, or quotes an exception that does: a file passed over, set aside, too large, or not written, a list
    /// that cannot be read, and a save that fails.
    /// </summary>
    [Fact]
    public void NoFileInADataFolderOfAForgersNameForgesALine()
    {
        string data = folder.File("data" + Forged);
        Sandbox.Bare(host =>
        {
            string cached = Path.Combine(App.CacheFolder, "cached.json"), own = Path.Combine(App.DataFolder, "own.json");
            string list = Path.Combine(App.DataFolder, "list.json"), away = data + ".away";
            OddFiles.Put(cached, "folder");
            OddFiles.Put(own, "too large");
            OddFiles.Put(list, "pipe");
            Assert.Null(StoredFiles.ReadText(cached, setAside: true));
            Assert.Null(StoredFiles.ReadBytes(own, setAside: false));
            Assert.False(StoredFiles.WriteText(own, new string('a', (int)DataFiles.Quota + 1)));
            Assert.Empty(Json.LoadList<NotificationPlugin.Entry>(list));
            Assert.False(Json.TrySave(Path.Combine(own, "inside.json"), 1));

            // The data folder gone from under the game, a file in its place: no draft can be made there.
            Directory.Move(data, away);
            File.WriteAllText(data, "");
            Prefs.SetString("Money", "50");
            Prefs.Save();
            Assert.Contains(host.TakeErrors("could not be saved"), entry => entry.Message.Contains(@"x\nError: forged", StringComparison.Ordinal));
            File.Delete(data);
            Directory.Move(away, data);

            Assert.Equal(5, host.Logged.Count(entry => entry.Message.Contains(@"x\nError: forged", StringComparison.Ordinal)));
            Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("\nError: forged", StringComparison.Ordinal));
        }, data);

        string[] lines = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain(lines, line => line.StartsWith("Error: forged", StringComparison.Ordinal));
    }

    /// <summary>Half a surrogate pair, from a text of the game's or from outside, is shown escaped, and costs its line nothing.</summary>
    [Fact]
    public void HalfASurrogatePairIsShownAndTheLineWritten()
    {
        Assert.Equal(@"a\uD800b🥚\uDC00", Log.Quote("a\uD800b🥚\uDC00"));
        Sandbox.Bare(_ => Log.Warning("Half a pair: \uDBFF, and a whole one: 🥚."), folder.Path);

        Assert.Contains(@"Half a pair: \uDBFF, and a whole one: 🥚.", File.ReadAllText(folder.File("log.txt")));
    }
}
