/*
 * Loads what the dialog shows and says from the resources folder, and reports whatever is missing
 * in the log. LoadPrefab keeps one hidden panel, which SetDialogueState in the module's other half
 * turns on and HideDialog turns off. Text and voice are looked up in the current language first
 * and then in English.
 */
using Kelto.Audio;
using Language = Languages.Language;

namespace RateMePlugin;

// The dialog's template, words and voice.
public static partial class RateMeModule
{
    public const string resourcesFolderName = "RateMeModuleRes/";

    private const string NotFound = $" not found in Resources/{resourcesFolderName} directory.";

    private static PlayingSound? activeSound;
    private static SceneObject? rate_me_panel;

    public static void LoadPrefab()
    {
        // A panel that has been destroyed is built anew; a living one is reused.
        if (rate_me_panel.IsAlive())
        {
            return;
        }

        rate_me_panel = Template.Find(resourcesFolderName + "RateMeCanvas")?.Build();
        // The field stays null, by which SetDialogueState knows that no dialog can be shown.
        if (rate_me_panel is null)
        {
            Log.Error("RateMeCanvas prefab" + NotFound);
            return;
        }

        rate_me_panel.Active = false;
        rate_me_panel.MakePersistent();
    }

    public static void PlaySound(bool play)
    {
        // Stopped before anything starts, so two voices never overlap. A missing clip leaves
        // silence.
        activeSound?.Stop();
        activeSound = play && GetLocalisedAudio() is { } clip ? AudioControllerBase.Play(clip).Group(AudioGroupSettings.VOICE).Start() : null;
    }

    /// <summary>Each line of the texts file is a language's name, one separator and the text.</summary>
    public static string GetLocalisedText()
    {
        if (Resources.ReadText(resourcesFolderName + "RateMeText") is not { } file)
        {
            Log.Error("RateMeText" + NotFound);
            return "";
        }

        // For "English:Rate us" the name takes 7 characters and the separator 1, so the text
        // starts at 8. The length test keeps that start within the line; "English:" yields an
        // empty text.
        string? TextIn(string name) => file.Split('\n')
            .FirstOrDefault(line => line.Length > name.Length && line.StartsWith(name, StringComparison.Ordinal))?[(name.Length + 1)..];

        string? text = TextIn(Languages.GetLanguageName()) ?? TextIn(nameof(Language.English));
        if (text is null)
        {
            Log.Error($"RateMeText have no text for {Language.English} language.");
        }

        return text ?? "";
    }

    public static AudioClip? GetLocalisedAudio()
    {
        var clip = LoadAudioFromResources(Languages.GetLanguage());
        if (clip is null)
        {
            Log.Error("Sound rateme_" + Languages.GetLanguageName() + NotFound);
        }

        // Null if English has no clip either.
        return clip ?? LoadAudioFromResources(Language.English);
    }

    public static AudioClip? LoadAudioFromResources(Language language) => AudioClip.Find($"{resourcesFolderName}rateme_{language}");
}
