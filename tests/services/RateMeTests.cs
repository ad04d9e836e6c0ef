/*
 * Drives the rating dialog through a hosted game and checks when it appears, what it counts and
 * where the game goes next. Most tests go through LeaveCity, which stores a mission number,
 * launches, and moves from City to SelectLevelMenu, the change that the dialog may interrupt. They
 * then tap controls by name, let the host run, and compare the current scene with the stored
 * totals read by Counts. Preferences and network state that decide whether the dialog is due have
 * to be staged before that scene change.
 */
using System.Text;
using Kelto.SceneManagement;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using RateMePlugin;
using static Lanterns.Tests.Services.ServiceFixtures;

namespace Lanterns.Tests.Services;

public class RateMeTests
{
    /// <summary>
    /// Joins the totals in the fixed order positive, negative, closed, so "0 1 0" means one
    /// negative answer. A kind not yet stored has to read as 0 for the expected strings to match.
    /// </summary>
    private static string Counts => string.Join(' ', new[] { "positive", "negative", "closed" }.Select(kind => Prefs.GetInt("RateMeModule:" + kind)));

    /// <summary>
    /// Taps are separated by spaces and made in order. In the third row Star5 is followed by Star2,
    /// and only the negative total rises, so the last star decides. In the fourth, sending without
    /// a star counts nothing, and closing is what is counted.
    /// </summary>
    [Theory]
    [InlineData("Star5", "1 0 0")]
    [InlineData("Star4 RateMeClose", "1 0 0")]
    [InlineData("Star5 Star2 RateMeSend", "0 1 0")]
    [InlineData("RateMeSend RateMeClose", "0 0 1")]
    public void TheDialogInterruptsASceneChangeCountsOneAnswerAndResumes(string taps, string counts) => Sandbox.Game(host =>
    {
        LeaveCity(host, mission: 3);
        Assert.Equal(("RateMeScene", false), (Sight.Scene, Kelto.AdsManager.GetBannerVisible()));
        Assert.True(Kelto.AudioController.IsSoundPlaying("rateme_English", Kelto.StreamGroup.VOICE));

        Array.ForEach(taps.Split(' '), host.TapOn);
        host.RunUntil(SceneLoaderBase.IsLoadingLevel, seconds: 2);
        // These calls arrive after the answer, while the next scene is loading. The expected
        // totals still add up to one, so late calls must not count again.
        RateMeModule.OnRateStarClicked(true, 0);
        RateMeModule.OnRateButtonClicked();
        RateMeModule.OnDialogClosed();
        host.Settle();

        Assert.Equal(("SelectLevelMenu", counts), (Sight.Scene, Counts));
        Assert.Equal(counts[0] == '1', host.HasLogged("Review requested"));

        Prefs.DeleteAll();
        Assert.True(RateMeModule.IsValidEvaluation());
    });

    /// <summary>
    /// Mission 3 with no earlier answers asks in the test above, so each mission 3 row here has one
    /// reason to refuse: no network, two negatives, three closings or one positive. One negative
    /// still allows the question, as the mission 6 row shows.
    /// </summary>
    [Theory]
    [InlineData(6, "negative", 1, true, true)]
    [InlineData(4, "negative", 0, true, false)]
    [InlineData(3, "negative", 0, false, false)]
    [InlineData(3, "negative", 2, true, false)]
    [InlineData(3, "closed", 3, true, false)]
    [InlineData(3, "positive", 1, true, false)]
    public void ItAsksOnlyAfterItsMissionsOnlineAndWithinItsLimits(int mission, string kind, int count, bool online, bool asks) => Sandbox.Game(host =>
    {
        Prefs.SetInt("RateMeModule:" + kind, count);
        Network.Staged = online ? Reachability.Carrier : Reachability.None;

        LeaveCity(host, mission);

        Assert.Equal(asks ? "RateMeScene" : "SelectLevelMenu", Sight.Scene);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingReviewOpensTheStorePageAndStillResumes(bool pluginMissing) => Sandbox.Game(host =>
    {
        LeaveCity(host, mission: 3);
        Bridge.Review.Fails = true;
        if (pluginMissing)
        {
            Bridge.Classes.Remove("com.keltoplugins.review.AppReviewBridge");
        }

        host.TapOn("Star5");
        host.Run(4);

        Assert.Equal(("SelectLevelMenu", null), (Sight.Scene, Stage.Find<Kelto.WarningPanel>()));
        // The referrer is percent-encoded, %3D for = and %26 for &, which keeps both utm fields
        // inside one query value.
        Assert.True(host.HasLogged("market://details?id=com.kelto.toffeelanterns&referrer=utm_source%3DOpenSelf%26utm_medium%3Dkelto_referral"));
        Assert.Equal(pluginMissing ? 1 : 0, host.TakeErrors("Launch In-App review failed").Count);
    });

    [Fact]
    public void TheDialogAlsoWorksOverASceneAndInASceneEnteredDirectly() => Sandbox.Game(
        host =>
        {
            host.ReachMap();
            Assert.True(RateMeModule.ShowDialogue(true));
            host.Run(1);
            Assert.Contains(Fixtures.VisibleTexts(), text => text.StartsWith("Нравится"));
            host.TapOn("RateMeClose");
            Assert.Equal((null, false), (Stage.Find("RateMeClose"), RateMeModule.ShowDialogue(true)));

            // Loaded directly, the dialog has interrupted no scene change, so closing it leads to
            // MainMenu. The total of 2 includes the closing over the map above.
            Stage.Load("RateMeScene");
            host.Run(1);
            host.TapOn("RateMeClose");
            host.Settle();
            Assert.Equal(("MainMenu", "0 0 2"), (Sight.Scene, Counts));
        },
        language: "Russian");

    [Theory]
    [InlineData(DevicePlatform.Android, "Rate Me after: <b>Minigame5 City </b>scenes. With interval: <b>65</b> sec\n")]
    [InlineData(DevicePlatform.Desktop, "Rate Me is <b>disabled!</b>\n")]
    public void TheHiddenMenuDescribesTheGamesOffer(DevicePlatform platform, string line) => Sandbox.Bare(
        _ =>
        {
            var info = new StringBuilder();
            RataMeBaseOffer.AddRateMeInfoToHiddenMenu(info);
            Assert.Equal(line, info.ToString());
        },
        platform: platform);

    [Fact]
    public void ThePlayTesterTapsItsWayPastAnAdvertAndTheDialog() => Sandbox.Game(host =>
    {
        Ads.Settings.InterstitialInterval = 0;
        Prefs.SetString("ThisLevelNumber", "3");
        host.ReachMap();
        var journey = new Journey(host);

        SceneLoaderBase.SwitchToScene("Minigame5");
        // The dismissal runs first on every poll, and the scene is compared only once nothing was
        // left to dismiss.
        journey.Child.WaitUntil(() => !Interruption.TryDismissAny(journey.Child) && Sight.Scene == "Minigame5");
        host.Settle();
        host.Go("SelectLevelMenu");
        journey.PlayUntil(() => Sight.Scene == "SelectLevelMenu", new(3));

        Assert.Equal(("0 0 1", true), (Counts, Prefs.HasKey("LastActiveNetworkInterstitial")));
    });

    private static void LeaveCity(TestHost host, int mission)
    {
        Prefs.SetString("ThisLevelNumber", mission.ToString());
        host.ReachMap();
        host.Go("City");
        host.Go("SelectLevelMenu");
    }
}
