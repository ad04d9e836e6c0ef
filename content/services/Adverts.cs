/*
 * Builds the banner and the two fullscreen adverts from one table of creatives. The methods marked
 * as recipes are the entry points: Banner turns the table's rows into strips, while Interstitial
 * and Rewarded share Fullscreen, which turns them into posters. The finished objects are both
 * placed in the layer and handed to a BannerAdvert or FullscreenAdvert component, which thus holds
 * the very objects in the scene. A new row in the table reaches all three adverts without further
 * changes here.
 */
using Kelto;
using Lanterns.Content.Ui;
using Lanterns.Platform;

namespace Lanterns.Content.Services;

/// <summary>The house adverts. They sell nothing: each is a piece of good advice, marked as an advert all the same.</summary>
public static class Adverts
{
    /// <summary>
    /// The inset also places the close buttons. An interstitial's button has the timer's own
    /// offsets and is 140 wide against 116, so it covers the dial.
    /// </summary>
    private const float TimerSize = 116, TimerInset = 84;

    /// <summary>An id also names the advert's text ("ad_teeth") and its voice line ("ad-teeth").</summary>
    private static readonly Creative[] Creatives =
    [
        new("teeth", "adverts/tooth", Color.Hex(0xd5f6f4), Posters.Bathroom),
        new("story", "adverts/book", Color.Hex(0xeadfff), Posters.Bedtime),
        new("outside", "adverts/ball", Color.Hex(0xe6f9cf), Posters.Playtime),
    ];

    [TemplateRecipe("Ads/Banner")]
    public static SceneObject Banner()
    {
        // The spread makes an array once. Running the Select a second time for the component would
        // build a second set of strips that are not in the frame.
        SceneObject[] creatives = [.. Creatives.Select(Strip)];
        var frame = Kit.Group("Frame", new UiRect(), [.. creatives, Mark(UiRect.At(Anchor.MiddleRight, -44, 0, 62, 32), 13)]);
        return Kit.Layer("Banner", HouseAds.CanvasOrder, frame.With(new FadeIn())).With(new BannerAdvert { Creatives = creatives, Frame = frame.Rect() });
    }

    [TemplateRecipe("Ads/Interstitial")]
    public static SceneObject Interstitial() => Fullscreen(rewarded: false);

    [TemplateRecipe("Ads/Rewarded")]
    public static SceneObject Rewarded() => Fullscreen(rewarded: true);

    /// <summary>
    /// The flag decides the timer's icon, the size and place of the close button, and whether there
    /// is a mark for a reward earned.
    /// </summary>
    private static SceneObject Fullscreen(bool rewarded)
    {
        SceneObject[] creatives = [.. Creatives.Select(Poster)];
        var timer = Timer(rewarded ? "ui/kit/star" : "ui/icons/clock", out var ring);

        // An interstitial's way out takes the timer's place; a video's stands meekly below it, since it costs the reward.
        var close = rewarded
            ? Kit.Button("AdClose", "close", Tint.Plum, UiRect.At(Anchor.UpperRight, -TimerInset, -TimerInset - 124, 92, 92))
            : Kit.Button("AdClose", "close", Tint.Red, UiRect.At(Anchor.UpperRight, -TimerInset, -TimerInset, 140, 140)).Inviting().With(new PopIn());
        // The prize is built hidden for both kinds, but is passed on as DoneMark for a rewarded
        // advert alone. An interstitial gets null there, and its prize stays hidden.
        var prize = Kit.Shade("Earned",
            Kit.Rays(UiRect.At(0, 0, 700, 700)),
            Kit.Picture("Star", "ui/kit/star", UiRect.At(0, 0, 300, 300)).With(new PopIn())).Hidden();

        var mark = Mark(UiRect.At(Anchor.UpperLeft, 92, -48, 140, 48), 24);
        return Kit.Layer("Advert", HouseAds.CanvasOrder, [.. creatives, mark, timer, close, prize]).With(new FullscreenAdvert
        {
            Creatives = creatives,
            IsRewarded = rewarded,
            Ring = ring,
            CloseButton = close.Require<UiButton>(),
            DoneMark = rewarded ? prize : null,
        });
    }

    private static SceneObject Poster(Creative creative)
    {
        var headline = Kit.Panel("Headline", UiRect.At(Anchor.UpperCenter, 0, -104, 860, 150), Kit.Label("ad_" + creative.Id, UiRect.At(0, 4, 760, 80), 52));
        // The voice line sits on the poster's own group, so it belongs to that creative and not to
        // the advert as a whole.
        return Kit.Group(creative.Id, UiRect.Stretch(), [.. creative.Poster(), headline.With(new PopIn())])
            .With(new AudioSource { Clip = LocalizationManager.GetSound("ad-" + creative.Id) });
    }

    private static SceneObject Strip(Creative creative)
    {
        var words = Kit.Label("ad_" + creative.Id, UiRect.Stretch(), 21);
        // Leaves 62 units free on the left for the icon and 80 on the right for the advert mark.
        // Banner adds that mark over the strips, so it does not appear in this method.
        words.Rect().SetOffsets(new(62, 8), new(-80, -8));
        var icon = Kit.Picture("Icon", creative.Icon, UiRect.At(Anchor.MiddleLeft, 34, 0, 40, 34));
        var card = Kit.Surface(creative.Id, "adverts/card", UiRect.Stretch(), icon, words);
        // The strips share one card picture, and the creative's paper colour tells them apart.
        card.Require<UiImage>().Color = creative.Paper;
        return card;
    }

    /// <summary>
    /// The caller chooses the size of the lettering to suit the tag: 13 on the banner, 24 on a
    /// fullscreen advert.
    /// </summary>
    private static SceneObject Mark(UiRect rect, float size) => Kit.Surface("Mark", "adverts/tag", rect, Kit.Label("ad_mark", UiRect.Stretch(5), size));

    /// <summary>
    /// The ring is handed out separately because FullscreenAdvert needs the image itself, while the
    /// layer takes the whole dial. Its radial fill lets it show a share of the circle.
    /// </summary>
    private static SceneObject Timer(string picture, out UiImage ring)
    {
        var progress = Kit.Picture("Ring", "ui/kit/ring", UiRect.Stretch(8));
        ring = progress.Require<UiImage>();
        (ring.Color, ring.Fill) = (Palette.Reward, ImageFill.Radial);
        return Kit.Picture("Timer", "ui/kit/dial", UiRect.At(Anchor.UpperRight, -TimerInset, -TimerInset, TimerSize, TimerSize),
            progress, Kit.Picture("Icon", picture, UiRect.Stretch(32)));
    }

    /// <summary>
    /// Poster is a function and not a finished array, so that each fullscreen advert gets scene
    /// objects of its own.
    /// </summary>
    private sealed record Creative(string Id, string Icon, Color Paper, Func<SceneObject[]> Poster);
}
