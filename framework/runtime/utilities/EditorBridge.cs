namespace Kelto.Utility;

/// <summary>What shared code may ask of a design tool, answered as a running game must: there are no assets to edit.</summary>
public static class EditorBridge
{
    public static bool isEditor => App.IsEditor;

    public static bool isPlaying => true;

    public static DevicePlatform GetTargetPlatform() => App.Platform;

    public static string GetApplicationBundle(DevicePlatform platform) => App.Options.Identifier;

    public static bool GetBoolEditorPrefs(string key, bool defValue) => defValue;

    public static bool DelayCallIfNotPlaying(Action action) => false;

    public static bool StartRoutineIfNotPlaying(IEnumerator routine) => false;

    public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

    public static void SaveAsset(object? asset, string path)
    {
    }

    public static T? LoadAssetAtPathOrFindType<T>(string path) where T : class => null;

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : class => null;
}
