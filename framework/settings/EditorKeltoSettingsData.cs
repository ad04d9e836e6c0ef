namespace Kelto;

/// <summary>Settings that count only on the editor platform, from the optional resource "EditorSettings".</summary>
public class EditorKeltoSettingsData
{
    public bool allow_asset_bundles;

    /// <summary>Take downloadable files from <see cref="compiled_bundles_path"/> instead of the web.</summary>
    public bool use_local_addresses;

    public string compiled_bundles_path = "";
}
