using System.Diagnostics.CodeAnalysis;

namespace Kelto;

/// <summary>Gives out the project settings, loading them on first use.</summary>
public static class KeltoSettings
{
    /// <summary>A developer's switch that opens every mission; never saved.</summary>
    public static bool isUnlockedProgress;

    private static KeltoSettingsData container;

    static KeltoSettings() => Init();

    public static KeltoSettingsData settings => container;

    /// <summary>Null anywhere but on the editor platform.</summary>
    public static EditorKeltoSettingsData? editorSettings { get; private set; }

    [MemberNotNull(nameof(container))]
    public static void Init()
    {
        container = Json.LoadSettings<Linker.ProjectSettingsContainer>("ProjectSettings");
        editorSettings = Utils.isEditor ? Json.LoadSettings<Linker.EditorKeltoSettingsData>("EditorSettings") : null;
        AwakeStatic.enabled = container.static_awake_initialization;
    }

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddUnlockProgressToHiddenMenu(UiRect parent) =>
        CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, (_, on) => isUnlockedProgress = on);

    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled && (editorSettings?.allow_asset_bundles ?? true);
}
