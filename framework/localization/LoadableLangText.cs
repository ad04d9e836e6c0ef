/*
 * Fetches one text table and hands it to the onDone callback. GetInstruction chooses the route: an
 * identifier that is no valid URL is read from the resources, otherwise the cached file is tried
 * and, failing that, the table is downloaded. The routes share Parse, which fills the result
 * field, and Report, which passes that field on, so Parse has to come first.
 */
using Kelto.SceneManagement;
using Language = Languages.Language;

namespace Kelto.Localization;

/// <summary>Loads a language's text table from the resources or, through a cache, from an https address.</summary>
public sealed class LoadableLangText : LoadableObject
{
    public const string cacheFolder = "/CachedText/";

    private readonly TextFormat format;
    private readonly Language targetLang;
    private readonly LoadResult? onDone;
    private LocalizationText? result;

    public LoadableLangText(PathInfo path, TextFormat format, LoadResult? onDone, Language lang) : base(path.PathResource(lang, true, false))
    {
        this.format = format;
        this.onDone = onDone;
        targetLang = lang;
        if (!IsSupported)
        {
            KeltoDebug.Localization.Error("LoadableLangText are not supported text format " + format);
        }
    }

    public delegate void LoadResult(LocalizationText? result, bool successfully, Language lang);

    /// <summary>
    /// Runs round from 0 to 1 with the clock; it does not measure how much has been loaded.
    /// </summary>
    public override float progress => Time.Now % 1;

    private bool IsSupported => format is not (TextFormat.none or TextFormat.Obsolete);

    /// <summary>The app's version is part of the name, so that an update fetches the table anew.</summary>
    private string CachePath => App.CacheFolder + cacheFolder + DataFiles.SafeName(identifier.Split('/')[^1] + App.Options.Version + ".t");

    protected override IEnumerator GetInstruction()
    {
        if (!IsSupported)
        {
            yield break;
        }

        if (!IsValidURL())
        {
            // The guard keeps a failed read from ending the routine, so Report still runs and
            // tells the listener of the failure.
            Utils.Guard(() => Parse(Resources.ReadText(identifier)), $"LoadableLangText: could not read resources {identifier}\n");
            Report();
        }
        else if (TryReadCache())
        {
            Report();
        }
        else
        {
            yield return Download();
        }
    }

    /// <summary>
    /// Empty content is refused before parsing and leaves result null, which Report passes on as a
    /// failure.
    /// </summary>
    private bool Parse(string? content) => !string.IsNullOrEmpty(content) && LocalizationText.TryParse(content, format, out result, targetLang.ToString());

    private void Report() => onDone?.Invoke(result, result is not null, targetLang);

    /// <summary>
    /// The file is deleted only if reading and parsing ran without an exception yet gave no table;
    /// after an exception it stays.
    /// </summary>
    private bool TryReadCache()
    {
        // A file that holds no table, or too large a one, is fetched again.
        if (Utils.Guard(() => Parse(StoredFiles.ReadText(CachePath, setAside: true)), "LoadableLangText: Read cache error:") && result is null && File.Exists(CachePath))
        {
            Utils.Guard(() => File.Delete(CachePath), "LoadableLangText: Delete cache error:");
        }

        return result is not null;
    }

    private IEnumerator Download()
    {
        using var request = WebRequest.Get(identifier + LocalizationManager.FileExtension(format));
        while (!request.IsDone)
        {
            yield return null;
        }

        // A request that failed is not parsed, so result stays null.
        bool parsed = request.Error is null && Parse(request.Text);
        // The listener gets its table before the cache is written, so a failed write cannot hold
        // it back or change the outcome.
        Report();
        yield return null;
        // Only text that parsed is cached. The request must stay open until here, because its text
        // is read again for the write.
        if (parsed)
        {
            Utils.Guard(() => StoredFiles.WriteText(CachePath, request.Text), "LoadableLangText: Write cache error:");
        }
    }
}
