using System.Globalization;

namespace Lanterns.Engine;

/// <summary>Where downloaded bundles are kept, by name and version.</summary>
public static class DownloadCache
{
    public static string PathOf(string bundle, uint version) => Path.Combine(FolderOf(bundle), version.ToString(CultureInfo.InvariantCulture));

    public static void ClearOtherVersions(string bundle, uint version)
    {
        try
        {
            // A link in the folder's place may lead anywhere, and nothing there is the cache's to delete.
            if (App.OwnsDataFolder && Directory.Exists(FolderOf(bundle)) && new DirectoryInfo(FolderOf(bundle)).LinkTarget is null)
            {
                Array.ForEach([.. Directory.GetFiles(FolderOf(bundle)).Except([PathOf(bundle, version)])], File.Delete);
            }
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"Old versions of \"{Log.OneLine(bundle)}\" could not be removed: {Log.MessageOf(exception)}");
        }
    }

    private static string FolderOf(string bundle) => Path.Combine(App.CacheFolder, "Bundles", DataFiles.SafeName(bundle));
}
