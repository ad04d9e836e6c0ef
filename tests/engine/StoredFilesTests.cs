/*
 * Exercises reading, writing and clearing stored files against a real file system, including
 * things that are not plain files. OddFiles puts the odd thing in place, StoredFiles reads or
 * writes it, and the host's log shows which warnings were given. DataFiles.Quota is the size limit
 * in bytes for both directions, and a file of exactly that size still passes.
 */
namespace Lanterns.Tests.Engine;

public class StoredFilesTests
{
    /// <summary>
    /// Whatever stands at a cache's name, reading it ends at once and costs no more than the quota. What is no regular
    /// file is set aside, so that the next write of the cache goes through; the same thing at a file of the player's own
    /// is left where it stands.
    /// </summary>
    [Theory]
    [InlineData("pipe", true)]
    [InlineData("folder", true)]
    [InlineData("/dev/zero", true)]
    [InlineData("/dev/urandom", true)]
    [InlineData("dangling link", true)]
    [InlineData("link loop", true)]
    [InlineData("link to a folder", true)]
    [InlineData("socket", true)]
    [InlineData("char device", true)]
    [InlineData("too large", false)]
    [InlineData("empty", false)]
    public Task WhatCannotBeReadIsPassedOverWithAWarning(string kind, bool setAside) => OddFiles.WithinAMinute(() => Sandbox.Bare(host =>
    {
        string cache = Path.Combine(App.CacheFolder, "cached.json"), own = Path.Combine(App.DataFolder, "own.json");
        OddFiles.Put(cache, kind);
        OddFiles.Put(own, kind);

        Assert.Null(StoredFiles.ReadText(cache, setAside: true));
        Assert.Null(StoredFiles.ReadBytes(own, setAside: false));

        // A file that is too large or empty is refused too, but it is a regular file the next
        // write can replace, so it is not renamed.
        Assert.Equal(setAside, Path.Exists(cache + ".damaged-1"));
        Assert.False(Path.Exists(own + ".damaged-1"));
        // One warning for each path, in the order of the reads. The message starts with the quoted
        // path, and splitting at the first space relies on the sandbox's paths having none.
        Assert.Equal(
            [$"\"{cache}\"", $"\"{own}\""],
            host.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message.Split(' ')[0]));
        DataFiles.WriteText(cache, "{}");
        Assert.Equal("{}", StoredFiles.ReadText(cache, setAside: true));
    }));

    [Fact]
    public void AFileWithinTheQuotaIsReadWholeThroughALinkAndNothingThereIsNoWarning() => Sandbox.Bare(host =>
    {
        string file = Path.Combine(App.DataFolder, "values.json"), link = Path.Combine(App.DataFolder, "link.json");
        // Three bytes of UTF-8 byte order mark plus Quota - 3 zero bytes fill the quota exactly.
        // Reading bytes returns the mark, reading text drops it, hence the two lengths below.
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. new byte[DataFiles.Quota - 3]]);
        File.CreateSymbolicLink(link, file);

        Assert.Equal((int)DataFiles.Quota, StoredFiles.ReadBytes(link, setAside: true)?.Length);
        Assert.Equal((int)DataFiles.Quota - 3, StoredFiles.ReadText(file, setAside: true)?.Length);
        Assert.Null(StoredFiles.ReadText(Path.Combine(App.CacheFolder, "missing.json"), setAside: true));
        Assert.False(Path.Exists(link + ".damaged-1"));
        Assert.DoesNotContain(host.Logged, entry => entry.Kind == LogKind.Warning);
    });

    [Fact]
    public void AFileThatCouldNotBeReadBackIsNotWrittenAndTheOldOneStays() => Sandbox.Bare(host =>
    {
        string file = Path.Combine(App.CacheFolder, "table.t");
        Assert.True(StoredFiles.WriteText(file, "old"));

        // Within the quota in characters, past it in bytes.
        Assert.False(StoredFiles.WriteText(file, new string('é', (int)(DataFiles.Quota / 2) + 1)));
        Assert.False(StoredFiles.WriteBytes(file, new byte[DataFiles.Quota + 1]));
        Assert.Equal("old", StoredFiles.ReadText(file, setAside: true));
        Assert.Equal(2, host.Logged.Count(entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith($"\"{file}\" is not written")));

        Assert.True(StoredFiles.WriteBytes(file, new byte[DataFiles.Quota]));
        Assert.Equal((int)DataFiles.Quota, StoredFiles.ReadBytes(file, setAside: true)?.Length);
    });

    [Fact]
    public void ClearingOldBundlesDeletesNothingBehindALink() => Sandbox.Bare(_ =>
    {
        string elsewhere = Path.Combine(App.DataFolder, "elsewhere"), old = Path.Combine(App.DataFolder, "old");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(elsewhere).FullName, "photo.png"), "mine");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(old).FullName, "0"), "old");
        // The folder of the "linked" bundle becomes a link to the player's folder, while "owned"
        // gets a real directory. Directory.Move needs its target not to exist yet.
        OddFiles.Put(Path.GetDirectoryName(DownloadCache.PathOf("linked", 1))!, elsewhere);
        Directory.Move(old, Path.GetDirectoryName(DownloadCache.PathOf("owned", 1))!);

        DownloadCache.ClearOtherVersions("linked", 1);
        DownloadCache.ClearOtherVersions("owned", 1);

        Assert.True(File.Exists(Path.Combine(elsewhere, "photo.png")));
        Assert.False(File.Exists(DownloadCache.PathOf("owned", 0)));
    });
}
