/*
 * Plays the game in a sandbox and checks adverts from the player's side: where the banner stands,
 * which callbacks are heard, and whether the screen is covered or the scene has changed. Each test
 * stages its settings on Ads, AdsInterop or Prefs, moves between scenes through the host, and then
 * compares what is on the stage. Whatever must hold while the adverts start up is set before the
 * launch, so moving those lines below it changes what is tested.
 */
using Kelto;
using Kelto.ADS;
using Kelto.ADS.Core;
using Kelto.SceneManagement;
using Lanterns.Platform;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using static Lanterns.Tests.Services.ServiceFixtures;

namespace Lanterns.Tests.Services;

public class AdsTests
{
    /// <summary>Where the banner really is on screen: "top", "bottom" or "none".</summary>
    private static string Banner => Stage.Find<BannerAdvert>()?.Frame.ScreenRect switch
    {
        null => "none",
        { Bottom: < 1 } => "bottom",
        var frame => frame.Value.Top > Screen.Height - 1 ? "top" : "astray",
    };

    [Fact]
    public void TheBannerObeysScenesOverlaysAndOverrides() => Sandbox.Game(host =>
    {
        host.ReachMap();
        Assert.Equal("bottom", Banner);

        // The panel takes the banner down at once, but the banner is only expected back after the
        // host has run on.
        var box = WarningPanel.Show("hello");
        Assert.Equal("none", Banner);
        box.HideMessage();
        host.Run(1);
        Assert.Equal("bottom", Banner);

        // Three steps into the switch the banner is already gone; it comes back once the new scene
        // has settled, at the top in City rather than at the bottom.
        SceneLoaderBase.SwitchToScene("City");
        host.Step(3);
        Assert.Equal("none", Banner);
        host.Settle();
        Assert.Equal("top", Banner);

        SceneLoaderBase.SwitchToScene("SelectLevelMenu");
        host.Step(3);
        // Hiding in the middle of a transition must outlast the arrival, where the map would
        // otherwise show its banner at the bottom. The next scene ends the override.
        AdsManager.HideSmallBanner();
        host.Settle();
        Assert.Equal("none", Banner);
        host.Go("MainMenu");
        Assert.Equal("bottom", Banner);

        // No step is run before the check, so the change of flags alone must take the banner down.
        AdsInterop.enabledAds = AdTypeFlags.Rewarded;
        Assert.Equal("none", Banner);
    });

    [Fact]
    public void TheColliderCoversTheBannerInEveryPosition() => Sandbox.Game(host =>
    {
        host.ReachMap();
        var camera = new SceneObject("Main Camera").Spawn().Add(new Camera());
        // With a margin of 0 the box should match the banner itself, which lets the corners be
        // compared to within a pixel.
        var box = new SceneObject().With(new BoxCollider2D(), new BannerPannelCollider { margin = 0 }).Spawn().Require<BoxCollider2D>();
        foreach (var position in Enum.GetValues<AdPosition>().Except([AdPosition.Undefined]))
        {
            // Hiding first shows that the box shrinks to almost nothing, so a match below cannot
            // be left over from the position before.
            AdsManager.HideSmallBanner();
            Assert.True(box.Size.Length() < 0.1f);
            AdsManager.ShowSmallBanner(position);
            host.Step();

            var frame = Stage.Find<BannerAdvert>()!.Frame.ScreenRect;
            // Half the size added to the centre gives the upper right corner: an owner at (0, 4)
            // with no offset and a box of 2 by 1 gives (1, 4.5). The camera turns it into pixels,
            // to be compared with the frame's Max.
            var corner = box.Owner.WorldPosition.XY + box.Offset + box.Size / 2;
            Assert.True(Vector2.Distance(frame.Max, camera.WorldToScreen(corner.WithZ()).XY) < 1, position.ToString());
            // Cutting the frame to the screen must not change its size, or part of the banner
            // would lie outside.
            Assert.Equal(frame.Size, frame.Intersect(Screen.Bounds).Size);
        }
    });

    [Fact]
    public void AnInterstitialHoldsATransitionForThreeSecondsAtLeastAndComesOnlySoOften() => Sandbox.Game(host =>
    {
        host.ReachMap();
        host.Go("MainMenu");
        // The wait makes an interstitial due for the switch out of City further down.
        host.Run(180);
        host.Go("City");

        SceneLoaderBase.SwitchToScene("SelectLevelMenu");
        host.RunUntil(() => App.IsCovered);
        // Escape is pressed as soon as the screen is covered, before there is a close button, and
        // must not skip the advert. The long run after it shows that the transition waits for the
        // tap and not for a time.
        host.Press(Key.Escape);
        Assert.Null(Stage.Find("AdClose"));
        host.Run(20);
        Assert.Equal("City", Sight.Scene);

        host.TapOn("AdClose");
        host.Settle();
        Assert.Equal(("SelectLevelMenu", "bottom"), (Sight.Scene, Banner));
        Assert.Matches(@"^House\(\w+\)$", Prefs.GetString("LastActiveNetworkInterstitial"));

        // The interval is bracketed: 170 after the advert is too soon, and 10 more is enough.
        host.Run(170);
        Assert.False(AdsManager.IsInterstitialReady());
        host.Run(10);
        Assert.True(AdsManager.IsInterstitialReady());
    });

    [Theory]
    [InlineData("watched", "success complete closed")]
    [InlineData("left early", "fail closed")]
    [InlineData("in the background", "fail closed")]
    [InlineData("fails to show", "fail closed")]
    [InlineData("fails to load", "fail closed")]
    [InlineData("under an interstitial", "fail closed")]
    [InlineData("switched off", "success complete closed")]
    public void ARewardedVideoPaysOnlyWhenWatchedOrFree(string story, string expected) => Sandbox.Game(host =>
    {
        Ads.FailsToLoad = story == "fails to load" ? AdFormats.Rewarded : AdFormats.None;
        Ads.FailsToShow = story == "fails to show" ? AdFormats.Rewarded : AdFormats.None;
        host.ReachMap();
        // "Switched off" leaves only the small adverts enabled. With no video to watch, the player
        // is given the reward free, and the same three callbacks come in the same order.
        AdsInterop.enabledAds = story == "switched off" ? AdTypeFlags.Small : AdTypeFlags.Everything;
        var heard = new List<string>();
        AdsManager.OnRewardedComplete += () => heard.Add("complete");
        AdsManager.OnRewardedClosed += () => heard.Add("closed");

        if (story == "under an interstitial")
        {
            // An interval of 0 lets the interstitial show at once, so that it already holds the
            // screen when the video is asked for.
            Ads.Settings.InterstitialInterval = 0;
            Assert.True(AdsManager.Show(AdType.Interstitial));
        }

        AdsManager.TryShowRewardedVideoAd(() => heard.Add("success"), () => heard.Add("fail"));
        if (story is "left early" or "in the background" or "under an interstitial")
        {
            // Game time is noted so that the check below can tell that it stood still, with no
            // banner, while the advert was up.
            float gameTime = Time.Now;
            App.SetFocus(story != "in the background");
            // Leaving early means closing after 4.5. The background story runs for 10 without
            // focus, and that time must not count as watching.
            host.Run(story == "left early" ? 4.5f : 10);
            App.SetFocus(true);
            Assert.Equal(("none", gameTime), (Banner, Time.Now));
            host.TapOn("AdClose");
        }

        host.Run(10);
        // Joining the calls checks their order and number together: "fail closed" leaves no room
        // for a "complete" or a second "closed".
        Assert.Equal((expected, "bottom", false), (string.Join(' ', heard), Banner, App.IsCovered));
    });

    [Theory]
    [InlineData("fails to load")]
    [InlineData("fails to show")]
    [InlineData("throws")]
    [InlineData("has no manager")]
    public void NoFailureOfAdvertsLeavesTheScreenDark(string failure) => Sandbox.Game(host =>
    {
        Ads.Settings.InterstitialInterval = 0;
        Ads.FailsToLoad = failure == "fails to load" ? AdFormats.Interstitial | AdFormats.Banner : AdFormats.None;
        Ads.FailsToShow = failure == "fails to show" ? AdFormats.Interstitial : AdFormats.None;
        Ads.Settings.ManagerIds = failure == "has no manager" ? [] : Ads.Settings.ManagerIds;
        if (failure == "throws")
        {
            // The failure comes from building the advert's template, so the exception is thrown in
            // the middle of showing it.
            Template.Register("Ads/Interstitial", () => throw new InvalidOperationException("broken"));
        }

        host.LaunchAmongEmptyScenes();
        host.Run(7);
        host.Go("City");
        host.Go("SelectLevelMenu");
        // Asks for an interstitial outright while the screen is covered, so the failing path is
        // taken whatever the scene changes did.
        SceneLoaderBase.SimulateTransition(() => { }, AdsManager.ShowInterstitial);
        host.Settle();

        Assert.Equal(("SelectLevelMenu", false), (Sight.Scene, App.IsCovered));
        // An advert that fails to load or show is ordinary and logs no error; an exception or a
        // missing manager must log one.
        Assert.Equal(failure is "throws" or "has no manager", host.TakeErrors("Kelto ADS").Count > 0);
    });

    [Fact]
    public void TheManagerWaitsForConsentAndInheritsAnEarlierMute()
    {
        // Both sandboxes use this folder, so the second can only know the answer from what the
        // first one saved.
        using var data = new TempFolder();
        Sandbox.Game(
            host =>
            {
                bool told = false;
                Ads.Settings.AskConsent = true;
                AdsManager.onManagerInitialized += () => told = true;
                host.LaunchAmongEmptyScenes();
                // The sound is muted while there is no manager to tell, so the manager has to pick
                // the mute up when it is made.
                Kelto.Audio.AudioControllerBase.Mute(true, true);
                host.Run(20);
                Assert.Equal(("MainMenu", null), (Sight.Scene, AdsManager.current));

                host.TapOn("ConsentDecline");

                Assert.True(told && Ads.Settings.Muted);
            },
            data.Path);
        Sandbox.Bare(_ => Assert.Equal(ConsentStatus.Denied, Ads.Consent), data.Path);
    }

    [Fact]
    public void ThePromoManagerServesListedScenesOnlyWhileAdvertsAreOff() => Sandbox.Game(host =>
    {
        Prefs.SetInt("typesadsavailable", 0);
        Ads.Settings.InterstitialInterval = 0;
        // The offer lists City, the scene being left when the promo is expected, and not the one
        // being entered.
        SceneLoaderBase.AddOffer(new PromoAfterCity());
        host.ReachMap();
        host.Go("City");
        Assert.Equal("none", Banner);

        SceneLoaderBase.SwitchToScene("MainMenu");
        host.Run(5);
        host.TapOn("AdClose");
        host.Settle();

        Assert.Equal("MainMenu", Sight.Scene);
    });

    [Fact]
    public void TheAdvertPanelOpenedEarlyLeavesThePlayersManagerToTheGame() => Sandbox.Game(host =>
    {
        Prefs.SetInt("typesadsavailable", 0);
        bool interstitialShown = false;
        AdsManager.OnInterstitialShown += () => interstitialShown = true;
        host.LaunchAmongEmptyScenes();
        host.Settle();
        // The panel is opened and closed before the game has made its manager. AdsManager.current
        // must still be null afterwards, and the game then makes its own.
        HiddenInformation.ShowWindow("MainMenu");
        host.Run(1);
        Assert.Contains("- - - ADS - - -", Fixtures.VisibleTexts());
        host.Tap(Sight.Where(Stage.FindAll<UiText>().Single(text => text.Text == "Close").Owner));
        host.Run(1);
        Assert.Null(AdsManager.current);

        host.RunUntil(() => AdsManager.current is not null);
        host.Go("SelectLevelMenu");

        // However long the interval, a player whose adverts are off sees no interstitial.
        host.Run(180);
        host.Go("City");
        host.Go("SelectLevelMenu");
        Assert.False(interstitialShown || AdsManager.current!.IsEnabled(AdType.Interstitial));

        AdsManager.current!.TryOpenDebugger();
        host.Step();
        Assert.Contains("Extras: data_processing=LDU, advertiser_tracking=1", string.Join('\n', Fixtures.VisibleTexts()));
    });

    /// <summary>
    /// Banner and analytics are checked as a pair because they vary separately: the editor has the
    /// banner without the screen event, the desktop has neither.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Ios, "bottom", true)]
    [InlineData(DevicePlatform.Editor, "bottom", false)]
    [InlineData(DevicePlatform.Desktop, "none", false)]
    public void EachPlatformStartsWithItsOwnServices(DevicePlatform platform, string banner, bool analytics) => Sandbox.Game(
        host =>
        {
            host.ReachMap();
            Assert.Equal((banner, analytics), (Banner, Analytics("engine").Contains("""LogScreen {"screen":"MainMenu"}""")));
        },
        platform: platform);

    private sealed class PromoAfterCity : PremiumInterAdBaseOffer
    {
        public override HashSet<string> ScenesList() => ["City"];
    }
}
