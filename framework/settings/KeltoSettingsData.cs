using System.Globalization;
using Kelto.Audio;
using Kelto.Localization;
using Kelto.SceneManagement;

namespace Kelto;

/// <summary>The project settings. The field names are the keys of the resource "ProjectSettings".</summary>
public class KeltoSettingsData
{
    /// <summary>The first scene when the settings name none, and the one to fall back on when theirs cannot be found.</summary>
    public const string default_first_scene_name = "MainMenu";

    private const int F12 = 293;

    public string android_policy_url = "";
    public string ios_policy_url = "";
    public string android_terms_url = "";
    public string ios_terms_url = "";

    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;
    public Languages.Language audio_standard_lang = Languages.Language.Russian;
    public AudioGroupSettings[] audio_groups = [new(false, false, 0.8f), new(false, false, 1f), new(true, true, 0.3f)];

    public bool scene_loader_debug;
    public float transition_duration = 0.5f;
    public string first_scene_name = default_first_scene_name;
    public string video_player_scene_name = "VideoPlayer";
    public string splash_video_path = "";
    public TransitionMethod transition_method = TransitionMethod.Tween;

    public Languages.Language[] available_languages = [Languages.Language.English, Languages.Language.Russian];
    public Languages.Language[] localized_local_storage = [];
    public TextFormat locale_text_format = TextFormat.none;
    public PathInfo localized_text_path = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled;
    public string global_bundle_storage_path = "";
    public uint custom_global_assets_version = PathInfo.without_version_folder;
    public PathInfo[] asssetbundle_pathes = [];

    /// <summary>What the hashes of a save record are salted with.</summary>
    public string save_hash_salt = "";

    /// <summary>The web service that tells the date and time; while it is empty, none is asked.</summary>
    public string time_service_url = "";

    /// <summary>The digits that open the hidden developer menu.</summary>
    public string hidden_menu_access_code = "7382";

    public bool experimental_logic;
    public bool portrait_orientation_only;
    public bool static_awake_initialization = true;
    public int resized_capture_hotkey = F12;
    public bool locking_capture_aspects;

    /// <summary>The version of downloadable assets; a custom version of 0 follows the application's.</summary>
    public uint global_assets_version => custom_global_assets_version switch
    {
        PathInfo.without_version_folder => 1,
        0 => ConstSettings.GetVersionNumber(),
        _ => custom_global_assets_version,
    };

    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder ? "" : global_assets_version.ToString(CultureInfo.InvariantCulture);
}
