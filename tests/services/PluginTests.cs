using Kelto;
using Kelto.GameServices;
using Kelto.SceneManagement;
using Kelto.Services;
using Lanterns.Platform;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using static Lanterns.Tests.Services.ServiceFixtures;

namespace Lanterns.Tests.Services;

public class PluginTests
{
    [Theory]
    [InlineData(4096, "1/4 Kb", 0.25f)]
    [InlineData(0, "1024/0 b", 0)]
    public void TheFirstTransitionWaitsForADownloadAndShowsIt(long total, string text, float progress) => Sandbox.Game(host =>
    {
        Bridge.Update.StagedBytes = total;
        host.LaunchAmongEmptyScenes();
        host.Run(2);
        Bridge.Update.ReportLoaded(1024);
        host.Run(2);
        Assert.Equal(("InitScene", progress), (Sight.Scene, SceneLoaderBase.FindLoadable<InAppUpdateLoadable>()!.progress));
        Assert.Contains(text + " Please wait, the update is downloading.", Fixtures.VisibleTexts());

        Bridge.Update.Decline();
        host.Settle();

        Assert.Equal(("MainMenu", null), (Sight.Scene, Stage.Find<ServiceMessage>()));
    });

    [Fact]
    public void APhoneWithoutAnyPluginStillStarts() => Sandbox.Game(host =>
    {
        Bridge.Classes.Clear();
        host.ReachMap();
        NativeNotifications.CancelAllNotifications();

        host.ExpectError("Check app version");
        Assert.Single(host.TakeErrors("com.keltoplugins.notification.Notification class not found"));
    });

    [Fact]
    public void TheNetworkWaitExplainsItselfUntilANetworkMayBeUsed() => Sandbox.Bare(host =>
    {
        Kelto.Localization.InitLocalization.Init();
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        Network.Staged = Reachability.None;
        var wait = CoroutineHandler.Start(NetworkReachabilityHandler.WaitAllowLoading());
        host.Run(1);
        Assert.Contains("Waiting for network connection", Fixtures.VisibleTexts());

        Network.Staged = Reachability.Carrier;
        host.Run(1);
        host.TapOn("Toggle");
        Assert.False(wait.IsDone);
        host.TapOn("Accept");

        Assert.True(wait.IsDone);
    });

    [Fact]
    public void NotificationsShowWhenDueOrAtTheNextStart()
    {
        using var data = new TempFolder();
        Sandbox.Game(
            host =>
            {
                host.LaunchAmongEmptyScenes();
                new NativeNotifications.Builder(2, "Soon", "once").DelaySeconds(5).OpenIntent("map").Build();
                new NativeNotifications.Builder(3, "Cancelled", "never").DelaySeconds(5).Build();
                new NativeNotifications.Builder(4, "Daily", "again").DelaySeconds(600).RepeatDays(1).Build();
                new NativeNotifications.Builder(5, "Timeless", "never").Build();
                NativeNotifications.CancelById(3);
                host.Run(10);

                Assert.Equal(["Soon | once"], Shown(host));
                Assert.Equal("map", NativeNotifications.GetLaunchIntent());
                host.ExpectError("without target time");
            },
            data.Path,
            language: "Russian");
        Sandbox.Game(
            host =>
            {
                Clock.Skip(TimeSpan.FromDays(5.5));
                host.LaunchAmongEmptyScenes();
                host.Run(10);

                Assert.Equal(["Daily | again", "Тоффи ждёт! | Ранец заряжен. Поищем фонарики?"], Shown(host).Order(StringComparer.Ordinal));
                Assert.Contains("Daily", NativeNotifications.GetAllNotifications());
            },
            data.Path);
    }

    [Fact]
    public void EachPassWritesTheListOnceHoweverManyAreDue()
    {
        using var data = new TempFolder();
        string list = Path.Combine(data.Path, "notifications.json");
        var entries = Enumerable.Range(0, 60).Select(id => $$"""{"id":{{id}},"title":"T","targetTime":1000,"repeatRate":{{(id < 40 ? 1 : 0)}}}""");
        File.WriteAllText(list, $"[{string.Join(',', entries)}]");

        // A folder where the list's draft goes makes every write fail, and each failure tells of itself.
        Directory.CreateDirectory(list + ".new");
        Sandbox.Game(
            host =>
            {
                int Writes() => host.Logged.Count(entry => entry.Message.Contains("notifications.json\" cannot be written"));
                host.LaunchAmongEmptyScenes();
                host.Run(0.5f);
                Assert.Equal((60, 1), (Shown(host).Count(), Writes()));

                // Entries that repeat every millisecond are due at every pass, once a second, and a pass still costs one write.
                host.Run(2);
                Assert.Equal((60 + 40 + 40, 3), (Shown(host).Count(), Writes()));
            },
            data.Path);
    }

    [Fact]
    public void ANotifierThatFailsCostsThatNotificationAloneAndRepeatsNothing()
    {
        using var data = new TempFolder();
        File.WriteAllText(
            Path.Combine(data.Path, "notifications.json"),
            """[{"id":71,"title":"A","targetTime":1000},{"id":72,"title":"Broken","targetTime":1000},{"id":73,"title":"C","targetTime":1000}]""");
        Sandbox.Game(
            host =>
            {
                var tried = new List<string>();
                ((LocalClassBridge)Phone.Bridge).Notifications.Show = (title, _) =>
                {
                    tried.Add(title);
                    if (title == "Broken")
                    {
                        throw new IOException("The notifier is gone.");
                    }
                };
                host.LaunchAmongEmptyScenes();
                host.Run(5);

                Assert.Equal(["A", "Broken", "C"], tried.Order(StringComparer.Ordinal));
                host.ExpectError("The notifier is gone.");
                Assert.DoesNotMatch("\"(A|Broken|C)\"", NativeNotifications.GetAllNotifications());
            },
            data.Path);
    }

    [Fact]
    public void ARepeatTooLongToAddIsDueAtTheLastTimeThereIsAndShowsOnce() => Sandbox.Game(host =>
    {
        File.WriteAllText(
            Path.Combine(App.DataFolder, "notifications.json"),
            $$"""[{"id":77,"title":"T","message":"M","appVersion":"{{App.Options.Version}}","targetTime":1000,"repeatRate":{{long.MaxValue - 5}}}]""");
        host.LaunchAmongEmptyScenes();
        host.Run(5);

        Assert.Equal(["T | M"], Shown(host));
        Assert.Contains($"77 \"T\" at {long.MaxValue}", NativeNotifications.GetAllNotifications());
    });

    [Fact]
    public void ThePluginGetsItsRecordInOrderAfterObsoleteOnesAreDroppedOnce() => Sandbox.Bare(_ =>
    {
        var plugin = new RecordingPlugin();
        Bridge.Classes[AndroidNotification.native_android_class_name] = plugin;
        var repeating = new NotificationBuilder { info = new() { id = 9, repeatRate = 1 }, localizedText = [new(SystemLanguage.German, "T", "M")] };

        new NativeNotifications.Builder(7, "T", "M").TargetTime(DateTime.UnixEpoch.AddSeconds(2)).RepeatDays(2).Sound(false).Build();
        repeating.Build();
        repeating.Build();

        Assert.Equal(["cancelObsoleteNotifications", "initNotification", "initNotification"], plugin.Calls.Select(call => call.Method));
        Assert.Equal(
            """
            {"id":7,"title":"T","message":"M","targetTime":2000,"repeatRate":172800000,"intentInfo":"","sound":0,"visibleIcon":1,"url":"",
            "backgroundName":"kelto_style_1","smallIconName":"ic_notify_small_gamepad","styleName":"kelto_notification_default"}
            """.ReplaceLineEndings(""),
            plugin.Calls[1].Last);
    });

    [Fact]
    public void ProgressEarnedSignedOutOrOfflineReachesTheServiceExactlyOnce()
    {
        using var data = new TempFolder();
        Sandbox.Bare(
            _ =>
            {
                StartGameServices();
                AchievementsManager.ReportProgress("coins", 2);
                AchievementsManager.ReportProgress("coins", 3);
                AchievementsManager.ReportProgress("lanterns", 1);
                AchievementsManager.ReportScore(40, "time");
                AchievementsManager.ReportScore(50, "time");
                AuthManager.Authenticate();
                Assert.Equal(5, AchievementsManager.GetAchievement("coins")!.Progress);

                ((LocalGameServices)Phone.GameServices).IsOffline = true;
                AchievementsManager.ReportProgress("coins", 10);
                AchievementsManager.ReportProgress("lanterns", 4);
            },
            data.Path);
        Sandbox.Bare(
            _ =>
            {
                StartGameServices();
                AchievementsManager.ShowAchievementsUI();
                AchievementsManager.ShowLeaderboardUI();

                Assert.Equal(["Achievements", "coins: 15\nlanterns: 4", "Leaderboards", "time: 40"], Fixtures.VisibleTexts());
                Assert.Equal(0, AchievementsManager.GetSavedProgress("coins")!.progress);
            },
            data.Path);
    }

    private static void StartGameServices() => AchievementsManager.Init([new("coins", true), new("lanterns", false)], [new("time", false)]);

    private static IEnumerable<string> Shown(TestHost host) =>
        host.Logged.Where(entry => entry.Message.StartsWith("Notification: ")).Select(entry => entry.Message["Notification: ".Length..]);

    private sealed class RecordingPlugin : IBridgeObject
    {
        public List<(string Method, object? Last)> Calls { get; } = [];

        public object? Call(string method, params object?[] arguments)
        {
            Calls.Add((method, arguments[^1]));
            return null;
        }

        public object? Get(string field) => null;

        public void Dispose()
        {
        }
    }
}
