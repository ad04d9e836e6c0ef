/*
 * OnStart names the bundle after the system language and runs Load, which tries the cache first.
 * Only when that yields nothing does it start a request, wait in ShowProgress until it is done,
 * and pass it to ReadDownload. Clips from either source replace the shared list in
 * SoundEffectsController, and the object then destroys itself. If both fail, the list stays as it
 * was and so does the object.
 */
using Kelto;
using Lanterns.Platform;

namespace Dravik;

/// <summary>Replaces the characters' clip list with the voice bundle of the device's language, from the cache or the web.</summary>
public sealed class AssetBundleLoader : Component
{
    private const uint CacheVersion = 1;
    private const string FailureLine = "WWW download had an error: ";
    private const float LabelSize = 50, LabelOffset = 50;

    /// <summary>The address that the bundle's name is added to. While it is empty nobody is contacted.</summary>
    public string Host = KeltoSettings.settings.global_bundle_storage_path;

    /// <summary>
    /// Stays null when the cache serves. It is a field so that OnDestroy can dispose of the request
    /// even if the object goes in the middle of a download.
    /// </summary>
    private WebRequest? www;

    protected override void OnStart() => StartRoutine(Load($"{Phone.SystemLanguage}_android{VoiceBundle.Extension}"));

    protected override void OnDestroy() => www?.Dispose();

    private static List<AudioClip>? ReadCache(string file)
    {
        try
        {
            // No stored file and a damaged one both come out as null, which Load takes as the sign
            // to download.
            return StoredFiles.ReadBytes(file, setAside: true) is { } bytes ? VoiceBundle.Read(bytes) : null;
        }
        catch (Exception e) when (e.IsFileFailure || e is InvalidDataException)
        {
            // Damaged: it is fetched again.
            return null;
        }
    }

    private static List<AudioClip>? ReadDownload(WebRequest download, string cacheFile)
    {
        try
        {
            // A failed request is turned into an exception so that it shares the log line with
            // unreadable data. The bytes are parsed before they are stored, so a bundle that
            // cannot be read never reaches the cache.
            var clips = download.Error is null ? VoiceBundle.Read(download.Bytes) : throw new IOException(download.Error);
            Utils.Guard(() => StoredFiles.WriteBytes(cacheFile, download.Bytes), nameof(AssetBundleLoader));
            return clips;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error(FailureLine + Log.MessageOf(e));
            return null;
        }
    }

    private IEnumerator Load(string bundle)
    {
        string cacheFile = DownloadCache.PathOf(bundle, CacheVersion);
        var clips = ReadCache(cacheFile);
        if (clips is null)
        {
            www = WebRequest.Get(Host + bundle);
            // Error and bytes are read only after this wait, when the request is done.
            yield return ShowProgress(www);
            clips = ReadDownload(www, cacheFile);
        }

        if (clips is not null)
        {
            // Cleared only with the new clips in hand, so a failure costs no sounds.
            SoundEffectsController.ClearSoundList();
            SoundEffectsController.list_sound_effects.AddRange(clips);
            Owner.Destroy();
        }
    }

    private IEnumerator ShowProgress(WebRequest download)
    {
        // The label is placed by its middle: a margin of 50 plus half its size, 25, makes 75.
        const float Centre = LabelOffset + LabelSize / 2;
        var label = new UiText { Text = "0%", BestFit = true };
        var overlay = new SceneObject("Progress")
        {
            Components = [new Canvas { Fit = CanvasFit.Pixels }],
            Children = [new("Label") { Components = [UiRect.At(Anchor.UpperLeft, Centre, -Centre, LabelSize, LabelSize), label] }],
        }.Spawn(Owner);

        for (int shown = 0; !download.IsDone;)
        {
            // Cut to whole percents, so 0.379 shows as 37% and the text is touched only when that
            // number changes.
            int percent = (int)(download.Progress * 100);
            if (percent != shown)
            {
                (shown, label.Text) = (percent, $"{percent}%");
            }

            yield return null;
        }

        overlay.Destroy();
    }
}
