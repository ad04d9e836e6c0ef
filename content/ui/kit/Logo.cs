/*
 * Draws an animated title from one skeleton rig, which is built on first use and then shared. The
 * rig holds a spelling clip for each language, which sets the letters' pictures and X places, an
 * entrance clip that drops them in, and a bobbing clip that is always on. Refresh loops the
 * current language's spelling on a track of its own.
 */
using Kelto.Localization;

namespace Lanterns.Content.Ui;

/// <summary>The game's name, whose letters drop in one by one and then bob. It is about 7 units wide, with its origin under the name.</summary>
public sealed class Logo : LocalizedWidget
{
    /// <summary>The animation in which the letters arrive.</summary>
    public const string Entrance = "animation";

    private const int LanguageTrack = 1;
    private const double LetterInterval = 0.11, FallSeconds = 0.34, FallHeight = 6, SettleSeconds = 0.3, RibbonStart = 0.85, EntranceSeconds = 1.4;

    private static readonly Wording English = new("english", [("t", -2.56), ("o", -1.54), ("f", -0.48), ("f", 0.34), ("e", 1.36), ("e", 2.6)]);
    /// <summary>
    /// Padded to six entries, since the rig has one slot for each English letter and a spelling
    /// must set them all; the sixth has no picture here.
    /// </summary>
    private static readonly Wording Russian = new("russian", [("t", -2.5), ("o", -1.48), ("ef", -0.18), ("ef", 1.22), ("i", 2.5), (null, 0)]);

    private static Rig Rig => field ??= BuildRig();

    public static SceneObject Build(int order) => Rig.Build("Logo", order: order).With(new Logo());

    public override void Refresh(Languages.Language any_lang)
    {
        // Goes by the language now in force and not by the argument.
        var wording = Languages.GetLanguage() == Languages.Language.Russian ? Russian : English;
        Owner.Require<Skeleton>().SetAnimation(LanguageTrack, wording.Language, loop: true);
    }

    private static Rig BuildRig()
    {
        var rig = new Rig("ui/logo").Bone("ribbon", y: -0.56).Slot("ribbon", picture: "subtitle-english");
        var entrance = new Clip(Entrance, EntranceSeconds)
            .Stretch("ribbon", (0, 0, 0), (RibbonStart, 0, 0), (RibbonStart + 0.3, 1.08, 1.05), (EntranceSeconds, 1, 1));
        var bobbing = new Clip("Bobbing", 3.2);
        for (int i = 0; i < English.Letters.Length; i++)
        {
            string letter = Letter(i);
            // The last letter, i = 5, starts at 0.56, lands at 0.9 and settles at 1.2, within the
            // clip's 1.4 seconds.
            double start = 0.01 + i * LetterInterval, landed = start + FallSeconds;
            // Spelling and bobbing move the outer bone and the fall moves the inner one, so they
            // add up instead of overwriting each other.
            rig.Bone(Place(i)).Bone(letter, Place(i)).EmptySlot(letter);
            entrance.MoveY(letter, (start, FallHeight), (landed, 0, Flow.EaseIn))
                .Stretch(letter, (landed - 0.02, 0.9, 1.15), (landed + 0.08, 1.2, 0.74), (landed + 0.2, 0.95, 1.08), (landed + SettleSeconds, 1, 1));
            bobbing.Wave(Place(i), Channel.Y, 0.035, 0.03, lag: i * 0.13).Sway(Place(i), 2, lag: i * 0.13 + 0.25);
        }

        return rig.Always(bobbing).Clips(entrance, Spelling(English), Spelling(Russian));
    }

    private static Clip Spelling(Wording wording)
    {
        var clip = new Clip(wording.Language, 1).Picture("ribbon", "subtitle-" + wording.Language);
        for (int i = 0; i < wording.Letters.Length; i++)
        {
            clip.Picture(Letter(i), wording.Letters[i].Picture).MoveX(Place(i), (0, wording.Letters[i].X));
        }

        return clip;
    }

    private static string Letter(int index) => $"letter-{index}";

    private static string Place(int index) => $"place-{index}";

    private sealed record Wording(string Language, (string? Picture, double X)[] Letters);
}
