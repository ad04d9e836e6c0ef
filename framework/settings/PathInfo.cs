/*
 * Builds resource paths and download addresses from a prefix, an optional language name and a
 * postfix. The prefix "main" is replaced by the global storage path from the settings, looked up
 * on each use. A language listed in localized_local_storage has no download root, so Path falls
 * back to a local folder and PathResource to a shortened root. Path adds platform and version
 * folders, while PathResource adds neither.
 */
using System.Text.Json.Serialization;
using Language = Languages.Language;

namespace Kelto;

/// <summary>A resource path or download address in two halves, between which a language's name goes.</summary>
[method: JsonConstructor]
public sealed class PathInfo(string prefix, string postfix) : IEquatable<PathInfo>
{
    /// <summary>As a prefix, stands for the settings' global storage path.</summary>
    public const string main_project_folder = "main";
    public const string separator = "/";
    public const string postfix_bundles = "Bundles";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string osx_standalone_unified = "StandaloneOSX";
    /// <summary>
    /// As the custom assets version it means that paths get no version folder; the settings then
    /// report version 1.
    /// </summary>
    public const uint without_version_folder = uint.MaxValue;

    public string prefix = prefix;
    public string postfix = postfix;

    /// <summary>
    /// With unique false the prefix becomes "main", so the root follows the global storage path.
    /// </summary>
    public PathInfo(string postfix, bool unique) : this(unique ? "" : main_project_folder, postfix)
    {
    }

    private string Root => IsUnique() ? prefix : KeltoSettings.settings.global_bundle_storage_path;

    public static bool operator ==(PathInfo? left, PathInfo? right) => Equals(left, right);

    public static bool operator !=(PathInfo? left, PathInfo? right) => !Equals(left, right);

    public static string GetPlatformFolderName() => GetPlatformFolderName(App.Platform);

    /// <summary>
    /// Anything but Android and iOS is decided by the system the code runs on, not by the argument.
    /// The suffix is added to whichever name was chosen, as in "AndroidBundles".
    /// </summary>
    public static string GetPlatformFolderName(DevicePlatform platform) => platform switch
    {
        DevicePlatform.Android => android_unified,
        DevicePlatform.Ios => ios_unified,
        _ when OperatingSystem.IsMacOS() => osx_standalone_unified,
        _ when OperatingSystem.IsWindows() => windows_standalone_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    public static void ClearOtherCachedVersions(string bundle, uint version) =>
        DownloadCache.ClearOtherVersions(System.IO.Path.GetFileName(bundle), version);

    public bool IsUnique() => prefix != main_project_folder;

    /// <summary>
    /// Making it unique empties the prefix, so the root is empty until a new prefix is set.
    /// </summary>
    public void SetUnique(bool unique) => prefix = unique ? "" : main_project_folder;

    /// <summary>Where the files come from; null for a language that ships with the app.</summary>
    public string? GetRoot(Language lang, bool allow_local_lang = true) => ShipsWithApp(lang, allow_local_lang) ? null : Root;

    /// <summary>The root, cut to its last two segments when the file is to come from the app's resources.</summary>
    public string? GetRootForResource(Language lang, bool allow_local_lang = true, bool force_local = false)
    {
        // PathResource joins this null as empty text and so returns the bare file name.
        if (string.IsNullOrEmpty(Root))
        {
            return null;
        }

        // "a/b/c" is cut to "b/c" and "a/b/" to "b/"; the closing separator survives because Split
        // yields an empty last segment.
        return force_local || ShipsWithApp(lang, allow_local_lang) ? string.Join(separator, Root.Split(separator).TakeLast(2)) : Root;
    }

    /// <summary>
    /// No separator is put between root and name: the prefix "LanguageText/Text" with English and
    /// an empty postfix gives "LanguageText/Textenglish".
    /// </summary>
    public string PathResource(Language lang, bool allow_local_lang = true, bool force_local = false) =>
        GetRootForResource(lang, allow_local_lang, force_local) + FileName(lang);

    public string Path(Language lang) => Path(lang, GetPlatformFolderName(), KeltoSettings.settings.global_assets_version_folder, true);

    public string Path(Language lang, string platform, string version, bool allow_editor_redirect) =>
        Path(lang, App.Options.ResourceFolder, platform, version, allow_editor_redirect, true);

    public string Path(Language lang, string local_root, string platform, string version, bool allow_editor_redirect, bool allow_local_lang)
    {
        // The redirect wins over root and language storage, and leaves out the version folder.
        if (allow_editor_redirect && KeltoSettings.editorSettings is { use_local_addresses: true } editor)
        {
            return editor.compiled_bundles_path + separator + Folder(platform) + FileName(lang);
        }

        string? root = GetRoot(lang, allow_local_lang);
        // Without a root the version is dropped. Otherwise the root must bring its own closing
        // separator: "a/", "AndroidBundles", "3", English and ".dat" give
        // "a/AndroidBundles/3/english.dat".
        return string.IsNullOrEmpty(root)
            ? Folder(local_root) + Folder(platform) + FileName(lang)
            : root + Folder(platform) + Folder(version) + FileName(lang);
    }

    public bool IsHttps(Language lang, bool allow_local_lang = true) =>
        GetRoot(lang, allow_local_lang)?.StartsWith("https://", StringComparison.Ordinal) ?? false;

    public bool IsLocal(Language lang, bool allow_local_lang = true) => !IsHttps(lang, allow_local_lang);

    public bool Equals(PathInfo? other) => other is not null && prefix == other.prefix && postfix == other.postfix;

    public override bool Equals(object? obj) => Equals(obj as PathInfo);

    /// <summary>
    /// The hash follows two mutable fields, so do not change an instance while it serves as a
    /// dictionary key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(prefix, postfix);

    public override string ToString() => Path(Language.None, "", "", "", false, true);

    private static bool ShipsWithApp(Language lang, bool allow_local_lang) =>
        allow_local_lang && KeltoSettings.settings.localized_local_storage.Contains(lang);

    /// <summary>
    /// An empty name yields no separator either, so a missing folder leaves no double slash.
    /// </summary>
    private static string Folder(string name) => string.IsNullOrEmpty(name) ? "" : name + separator;

    private string FileName(Language lang) => (lang == Language.None ? "" : lang.ToString().ToLowerInvariant()) + postfix;
}
