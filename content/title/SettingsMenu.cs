/*
 * Builds the settings button and a hidden dialog with sound switches, a language chooser, a
 * quality bar and policy links. The code here only lays out objects and hands references to
 * components such as SettingsPanel, LangButton and TranslatedQualityMenu, which do the work at run
 * time. Build starts with the shade and the empty dialog, gives both to SettingsPanel, and then
 * fills the dialog through one helper for each kind of row. The button opens the panel and the
 * close button calls ShowPannel(false) on the same component.
 */
using Kelto;
using Kelto.Audio;
using Kelto.Localization;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Title;

/// <summary>The title's settings button and the panel that it opens.</summary>
public static class SettingsMenu
{
    private const float PanelWidth = 760, PanelHeight = 560;
    private const float RowWidth = 670, RowHeight = 112, RowButtonSize = 100;
    /// <summary>
    /// Row centres, counted upwards from the middle of the panel. With a height of 112, the
    /// language row covers 24 down to -88 and the quality row -100 down to -212, so 12 units lie
    /// between them. A taller row needs its neighbours moved.
    /// </summary>
    private const float TogglesY = 120, LanguageY = -32, QualityY = -156;
    private const float DrawerWidth = 440, FlagSpacing = 130;

    /// <summary>
    /// This order sets the flags' order in the drawer and in lang_array, and the first entry is the
    /// flag shown before LangButton changes it. A new entry needs a flag picture named after it.
    /// </summary>
    private static readonly Languages.Language[] Offered = [Languages.Language.English, Languages.Language.Russian];

    public static SceneObject Build()
    {
        var shade = Kit.Shade("Shade").Hidden();
        // Made empty at first: SettingsPanel needs the dialog's rectangle, and the close button
        // among the contents needs SettingsPanel.
        var dialog = Kit.Panel("Dialog", UiRect.At(0, 10, PanelWidth, PanelHeight)).Hidden();
        var panel = new SettingsPanel { pannel = dialog.Rect(), blocker = shade, contains_external_links = true };
        dialog.AddChildren(
            Kit.Ribbon("settings"),
            Row("Toggles", UiRect.At(0, TogglesY, RowWidth, 160), spacing: 90,
                Switch("Sound", "sound", AudioToggle.Toggles.Sounds),
                Switch("Music", "music", AudioToggle.Toggles.Music),
                Switch("Vibration", "vibration", AudioToggle.Toggles.Vibro)),
            LanguageRow(),
            QualityRow(),
            Row("Links", UiRect.At(Anchor.LowerCenter, 0, 10, RowWidth, 90), spacing: 16,
                Link("PrivacyPolicy", "shield", terms: false),
                Link("TermsOfUse", "document", terms: true)),
            Kit.TapArea("DeveloperTapArea", UiRect.At(Anchor.UpperLeft, 55, -55, 110, 110)).With(new HiddenInformation()),
            Kit.CloseButton(() => panel.ShowPannel(false)));

        // SettingsPanel goes on the layer, not on the shade or the dialog, so the object that
        // carries it is not one of the two that start hidden.
        return Group("Settings",
            Kit.Hud("Hud", Kit.Button("SettingsButton", "gear", Tint.Blue, Kit.Corner(Anchor.UpperRight), panel.OpenSettingsPannel)),
            Kit.DialogLayer("SettingsPanel", UiOrder.Dialog, shade, dialog).With(panel));
    }

    /// <summary>Centres its members, some of which hide themselves on some devices.</summary>
    private static SceneObject Row(string name, UiRect rect, float spacing, params SceneObject[] members) =>
        Kit.Group(name, rect, members).With(new UiStack { ExpandChildren = false, Spacing = spacing, ChildAlignment = Anchor.UpperCenter });

    /// <summary>
    /// The icon argument also names the label's text, so the picture and the text entry must share
    /// one name.
    /// </summary>
    private static SceneObject Switch(string name, string icon, AudioToggle.Toggles target) => Kit.Toggle(name, icon, UiRect.At(0, 0, 124, 124))
        .AddChildren(Kit.Label(icon, UiRect.At(Anchor.LowerCenter, 0, -16, 200, 36), 27))
        .With(new AudioToggle { ToggleType = target });

    /// <summary>
    /// The terms flag picks both the label and the page setting of OpenPolicyURL, so these two
    /// agree. The icon is passed separately and must be matched by the caller.
    /// </summary>
    private static SceneObject Link(string name, string icon, bool terms) => Kit.WideButton(name, Tint.Cream, UiRect.At(0, 0, 326, 90), null,
            Kit.Icon(icon, UiRect.At(Anchor.MiddleLeft, 42, 4, 56, 56)),
            Kit.Label(terms ? "terms_of_use" : "privacy_policy", UiRect.At(28, 4, 236, 58), 23))
        .With(new OpenPolicyURL { openTermsOfUse = terms });

    private static SceneObject LanguageRow()
    {
        var row = Kit.Well("Language", UiRect.At(0, LanguageY, RowWidth, RowHeight));
        var caption = Kit.Text("Caption", "", UiRect.At(0, 0, DrawerWidth - 20, 60));
        var arrow = Kit.Icon("chevron", UiRect.At(0, 3, 60, 60));
        // One SlidingPanel serves both the flag button and the arrow button, so either one works
        // the same drawer. It also gets the arrow's rectangle as its Rotator.
        var drawer = new SlidingPanel { slide_direction = Vector2.UnitX, Rotator = arrow.Rect(), sliderDeuration = 0.3f };
        var flag = Flag("Flag", Offered[0]).With(new LangButton
        {
            lang_array = [.. Offered.Select(language => Sprite.Load(FlagPath(language)))],
            parentSettings = row,
            language_text = caption.Require<UiText>(),
        });
        // The window spans -220 to 220 and the closed drawer -660 to -220, so the drawer lies just
        // outside and the mask hides it. Both use DrawerWidth; if they differed, an edge could
        // show or a gap appear.
        return row.AddChildren(
            caption,
            Kit.Group("Window", UiRect.At(0, 0, DrawerWidth, RowHeight),
                Kit.Group("Closed", UiRect.At(-DrawerWidth, 0, 0, 0), Drawer().With(drawer))).With(new UiMask()),
            Kit.Pressable("LanguageButton", RowEnd(Anchor.MiddleLeft), new UiButton { OnClick = drawer.ShowMenu }, flag),
            Kit.Pressable("LanguageArrow", RowEnd(Anchor.MiddleRight), new UiButton { OnClick = drawer.ShowMenu },
                Kit.Picture("Face", "ui/buttons/round-blue", UiRect.Stretch(), arrow)));
    }

    private static SceneObject Drawer()
    {
        // All the flag toggles share this one group, which makes the choice exclusive. The same
        // instance must be attached to the flags' object below.
        var choice = new UiToggleGroup();
        var flags = Kit.Group("Flags", UiRect.At(0, 0, Offered.Length * FlagSpacing, RowHeight), [.. Offered.Select((language, index) =>
        {
            var tick = Kit.Picture("Chosen", "ui/buttons/round-green", UiRect.At(36, -26, 46, 46), Kit.Icon("check", UiRect.At(0, 1, 32, 32)));
            // The half step centres each flag in its own 130-wide cell: two flags stand at 65 and
            // 195 in a group 260 wide.
            var place = UiRect.At(Anchor.MiddleLeft, (index + 0.5f) * FlagSpacing, 0, RowButtonSize - 8, RowButtonSize - 8);
            return Kit.Pressable(language.ToString(), place, new UiToggle { Group = choice, Checkmark = tick }, Flag("Face", language).AddChildren(tick))
                .With(new LangToggle { lang = language });
        })]).With(choice);
        // Scrolls sideways only. Two flags take 260 of the 440 units; from four flags on, at 520,
        // the row is wider than the drawer.
        return Kit.Surface("Drawer", "ui/buttons/key-cream", UiRect.At(0, 0, DrawerWidth, RowHeight), flags)
            .With(new UiScrollView { Content = flags.Rect(), Vertical = false });
    }

    private static SceneObject QualityRow()
    {
        var fill = Kit.Surface("Fill", "ui/kit/bar", UiRect.Stretch());
        fill.Require<UiImage>().Color = Palette.Reward;

        // The fill keeps a stub at the lowest level, so that the bar never looks broken.
        fill.Rect().SetOffsets(new(-40, 0), Vector2.Zero);
        // The trough spans -200 to 200 and the track -154 to 194. The fill begins 40 units left of
        // the track, at -194, so a full bar has a margin of 6 at both ends. Change the track, the
        // trough and that offset together.
        var bar = Kit.Surface("Bar", "ui/kit/trough", UiRect.At(0, -24, 400, 36), Kit.Group("Track", UiRect.At(20, 0, 348, 24), fill));
        var levelName = Kit.Text("Level", "", UiRect.At(0, 22, DrawerWidth - 20, 44), 29);
        // Each handler is attached to its button and also given to the quality menu, so both must
        // get the same instance.
        PointerClickHandler lower = new(), higher = new();
        return Kit.Well("Quality", UiRect.At(0, QualityY, RowWidth, RowHeight),
                levelName,
                bar,
                Kit.Button("Lower", "minus", Tint.Blue, RowEnd(Anchor.MiddleLeft)).With(lower),
                Kit.Button("Higher", "plus", Tint.Blue, RowEnd(Anchor.MiddleRight)).With(higher))
            .With(new TranslatedQualityMenu
            {
                levelName = levelName.Require<UiText>(),
                fillProgress = fill.Rect(),
                decreaseLevel = lower,
                increaseLevel = higher,
            });
    }

    /// <summary>
    /// Any anchor but MiddleLeft counts as the right end. The centre lies 60 from the edge, which
    /// leaves a margin of 10 beside a button 100 wide.
    /// </summary>
    private static UiRect RowEnd(Anchor end) => UiRect.At(end, end == Anchor.MiddleLeft ? 60 : -60, 0, RowButtonSize, RowButtonSize);

    private static SceneObject Flag(string name, Languages.Language language) => Kit.Picture(name, FlagPath(language), UiRect.Stretch(2));

    /// <summary>
    /// The enum member's name becomes the file name, as in ui/flags/English, so renaming a member
    /// breaks the path.
    /// </summary>
    private static string FlagPath(Languages.Language language) => $"ui/flags/{language}";
}
