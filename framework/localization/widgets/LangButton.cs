/*
 * Pictures the current language as a flag with its name and can build a list of toggles for
 * choosing another. ParseIcons maps each language to an index in lang_array, and both the button's
 * own image and the spawned toggles take their flags through that map. The base class calls
 * Refresh when the widget is enabled and whenever a language or a text table has loaded.
 */
using Language = Languages.Language;

namespace Kelto.Localization;

/// <summary>Shows the current language's flag in the image on its object, and its name beside it.</summary>
public sealed class LangButton : LocalizedWidget
{
    /// <summary>The flags, each named after its language.</summary>
    public Sprite[] lang_array = [];

    /// <summary>Hidden when there is no language to choose.</summary>
    public SceneObject? parentSettings;
    public SceneObject? toggles_parrent;
    public Template? toggle_template;
    public UiText? language_text;

    /// <summary>
    /// Holds indexes into lang_array, so a change to that array calls for ParseIcons again;
    /// otherwise the old indexes point at the wrong flags or past the end.
    /// </summary>
    private OrderedDictionary<Language, int>? lang_icons;

    /// <summary>
    /// Parses on first use, so the map is also there for callers that come before OnCreate.
    /// </summary>
    private OrderedDictionary<Language, int> Icons => lang_icons ?? ParseIcons();

    /// <summary>"Language: so-and-so" in that language.</summary>
    public static string GetLangText(Language lang) => lang switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => "Language: " + lang,
    };

    public UiImage GetButtonImage() => Owner.Require<UiImage>();

    /// <summary>Works out from the flags' names which language each belongs to.</summary>
    public OrderedDictionary<Language, int> ParseIcons()
    {
        lang_icons = [];
        foreach (var (index, flag) in lang_array.Index())
        {
            // Only the part after the last slash counts: "Flags/French" is read as "French", which
            // then matches the language in any letter case.
            string name = flag.Name.Split('/')[^1];
            if (Enum.TryParse(name, ignoreCase: true, out Language lang))
            {
                // If two flags name one language, the index of the later one is kept.
                lang_icons[lang] = index;
            }
            else
            {
                KeltoDebug.Localization.Error("Icon Key should be language name, but is: " + name);
            }
        }

        return lang_icons;
    }

    public Sprite? GetLangSprite(Language lang)
    {
        if (Icons.TryGetValue(lang, out int index))
        {
            return lang_array[index];
        }

        KeltoDebug.Localization.Error("Language icon not found for name: " + lang);
        return null;
    }

    public void SetSprite(Language lang)
    {
        var img = GetButtonImage();
        // Without a flag for the language the image keeps the sprite it had, while the name below
        // still changes.
        img.Sprite = GetLangSprite(lang) ?? img.Sprite;
        language_text?.Text = GetLangText(lang);
    }

    /// <summary>
    /// The argument is ignored because OnTextLoaded may carry the language of a fallback table,
    /// which need not be the chosen one.
    /// </summary>
    public override void Refresh(Language any_lang) => SetSprite(Languages.GetLanguage());

    /// <summary>Replaces the children of <see cref="toggles_parrent"/> with a toggle for each flag.</summary>
    public void SpawnToggles()
    {
        if (toggles_parrent is null || toggle_template is null)
        {
            return;
        }

        // The children are copied into an array first, so that destroying them cannot disturb the
        // sequence being walked.
        Array.ForEach([.. toggles_parrent.Children], child => child.DestroyNow());
        foreach (var (lang, index) in Icons)
        {
            var copy = toggle_template.Build();
            copy.Name = lang.ToString();
            copy.Scale = Vector3.One;
            // A template without a toggle is still spawned, but gets neither a flag nor a
            // language. The flag goes to the toggle's target graphic if that is an image, else to
            // an image on the copy itself.
            if (copy.Get<UiToggle>() is { } toggle)
            {
                (toggle.TargetGraphic as UiImage ?? copy.Get<UiImage>())?.Sprite = lang_array[index];
                // LangToggle reads its language in OnCreate to decide whether to hide or to switch
                // itself on, so the language is assigned before the copy is spawned.
                copy.GetOrAdd<LangToggle>().lang = lang;
                // The container's toggle group takes precedence; if it has none, the template's
                // own group remains.
                toggle.Group = toggles_parrent.Get<UiToggleGroup>() ?? toggle.Group;
            }

            copy.Spawn(toggles_parrent);
        }
    }

    protected override void OnCreate()
    {
        ParseIcons();
        if (Languages.available_languages.Length <= 1)
        {
            parentSettings?.Active = false;
        }
    }
}
