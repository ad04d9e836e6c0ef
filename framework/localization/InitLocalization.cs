/*
 * Runs at start-up and gives LocalizationManager a resource-backed storage, unless the settings
 * enable asset bundle storage.
 */
namespace Kelto.Localization;

/// <summary>Starts localization from the app's own resources.</summary>
public static class InitLocalization
{
    [StartUp]
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        if (!KeltoSettings.settings.asset_bundle_storage_enabled)
        {
            LocalizationManager.Initialize(new LocalizationResources());
        }
    }
}
