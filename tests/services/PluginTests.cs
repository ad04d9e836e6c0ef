/*
 * Exercises the services around the game: the staged update, the wait for a network,
 * notifications, and achievements with leaderboards. Each test runs one or more sandboxed starts.
 * Starts that share a TempFolder read what the one before them saved, so a second start shows
 * whether the first left a file that reads whole. The tests of saved files write
 * notifications.json or player.json beforehand, then compare the entries kept, the lines logged
 * and the ".damaged-1" copy of what was read.
 */
using System.Text;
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
    /// <summary>
    /// The text and the progress both come from the bytes loaded and the total: 1024 of 4096 is
    /// "1/4 Kb" and 0.25. A total of 0 must give a progress of 0 rather than a division by zero.
    /// </summary>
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
        // Four seconds after the launch the first scene is still held back, since the download is
        // not complete.
        Assert.Equal(("InitScene", progress), (Sight.Scene, SceneLoaderBase.FindLoadable<InAppUpdateLoadable>()!.progress));
        Assert.Contains(text + " Please wait, the update is downloading.", Fixtures.VisibleTexts());

        // Declining the update releases the transition, and its message must be gone once the menu
        // is reached.
        Bridge.Update.Decline();
        host.Settle();

        Assert.Equal(("MainMenu", null), (Sight.Scene, Stage.Find<ServiceMessage>()));
    });

    [Fact]
    public void APhoneWithoutAnyPluginStillStarts() => Sandbox.Game(host =>
    {
        // With no class registered on the bridge, each lookup of a plugin finds nothing, and the
        // start must still reach the map.
        Bridge.Classes.Clear();
        host.ReachMap();
        NativeNotifications.CancelAllNotifications();

        host.ExpectError("Check app version");
        // The start and the explicit cancel together leave one report of the absent notification
        // class.
        Assert.Single(host.TakeErrors("com.keltoplugins.notification.Notification class not found"));
    });

    [Fact]
    public void TheNetworkWaitExplainsItselfUntilANetworkMayBeUsed() => Sandbox.Bare(host =>
    {
        Kelto.Localization.InitLocalization.Init();
        // Wi-Fi alone is allowed at first, so a carrier connection does not end the wait until the
        // player permits it.
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        Network.Staged = Reachability.None;
        var wait = CoroutineHandler.Start(NetworkReachabilityHandler.WaitAllowLoading());
        host.Run(1);
        Assert.Contains("Waiting for network connection", Fixtures.VisibleTexts());

        Network.Staged = Reachability.Carrier;
        host.Run(1);
        host.TapOn("Toggle");
        // Switching the toggle is not yet consent: the wait goes on until Accept is tapped.
        Assert.False(wait.IsDone);
        host.TapOn("Accept");

        Assert.True(wait.IsDone);
    });

    [Fact]
    public void NotificationsShowWhenDueOrAtTheNextStart()
    {
        // Both starts use this folder, which is how notifications scheduled in the first are still
        // known in the second.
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
                // Ten seconds pass the five-second delay of 2 but not the ten minutes of 4.
                // Notification 3 was cancelled before it was due, and 5 has no target time, which
                // is reported as an error.
                host.Run(10);

                Assert.Equal(["Soon | once"], Shown(host));
                // Notification 2 has been shown by now, and its intent is the one that the game
                // reads as its launch intent.
                Assert.Equal("map", NativeNotifications.GetLaunchIntent());
                host.ExpectError("without target time");
            },
            data.Path,
            language: "Russian");
        Sandbox.Game(
            host =>
            {
                // The daily notification has missed several of its days by now, yet it is expected
                // once, not once for each day.
                Clock.Skip(TimeSpan.FromDays(5.5));
                host.LaunchAmongEmptyScenes();
                host.Run(10);

                // The game's own reminder appears in Russian although this start sets no language,
                // so its text was settled when the first start scheduled it. Sorting keeps the
                // assert independent of the order of delivery.
                Assert.Equal(["Daily | again", "Тоффи ждёт! | Ранец заряжен. Поищем фонарики?"], Shown(host).Order(StringComparer.Ordinal));
                // A repeating notification stays in the list after it is shown, with a later
                // target time.
                Assert.Contains("Daily", NativeNotifications.GetAllNotifications());
            },
            data.Path);
    }

    [Fact]
    public void EachPassWritesTheListOnceHoweverManyAreDue()
    {
        using var data = new TempFolder();

        // A data folder so deep that the path of the list's draft, alone of the files a start writes, is longer than the
        // system takes makes every write of the list fail, and each failure tells of itself.
        string deep = data.Path;
        while (deep.Length + "/notifications.json.new".Length <= 4095)
        {
            // Each step adds at most 200 characters, which keeps a folder's name within what file
            // systems take. At a final length of 4076, for example, the list's path has 4076 + 19
            // = 4095 characters and still fits, while the draft's ".new" makes it 4099.
            deep = Path.Combine(deep, new string('d', Math.Clamp(4095 - "/notifications.json".Length - deep.Length - 1, 1, 200)));
        }

        Directory.CreateDirectory(deep);
        string list = Path.Combine(deep, "notifications.json");
        // All 60 entries were due long ago, one second into 1970. The first 40 repeat every
        // millisecond and the other 20 do not repeat.
        var entries = Enumerable.Range(0, 60).Select(id => $$"""{"id":{{id}},"title":"T","targetTime":1000,"repeatRate":{{(id < 40 ? 1 : 0)}}}""");
        File.WriteAllText(list, $"[{string.Join(',', entries)}]");
        Sandbox.Game(
            host =>
            {
                // Each failed write logs one such line, so counting the lines counts the writes.
                int Writes() => host.Logged.Count(entry => entry.Message.StartsWith("The notifications could not be saved"));
                host.LaunchAmongEmptyScenes();
                host.Run(0.5f);
                Assert.Equal((60, 1), (Shown(host).Count(), Writes()));

                // Entries that repeat every millisecond are due at every pass, once a second, and a pass still costs one write.
                host.Run(2);
                // Two more passes show the 40 repeating entries once each, 60 + 40 + 40 = 140,
                // although some thousand of their due times lie between two passes. The writes
                // grow by one for each pass, from 1 to 3.
                Assert.Equal((60 + 40 + 40, 3), (Shown(host).Count(), Writes()));
                host.TakeErrors("The notifications could not be saved");
            },
            deep);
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
                // Replaces the way notifications reach the desktop, so that the test sees each
                // attempt and can make the second entry fail.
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

                // Each title is tried once in five seconds of passes: the failure neither stops
                // the others nor brings its own entry back.
                Assert.Equal(["A", "Broken", "C"], tried.Order(StringComparer.Ordinal));
                host.ExpectError("The notifier is gone.");
                // The broken entry leaves the list as well, or the next pass would try it again.
                Assert.DoesNotMatch("\"(A|Broken|C)\"", NativeNotifications.GetAllNotifications());
            },
            data.Path);
    }

    /// <summary>
    /// The next due time would be 1000 + (long.MaxValue - 5), which overflows. A wrapped, negative
    /// sum would be due at once, at every pass, so the time has to stop at long.MaxValue, and five
    /// seconds of passes show the notification once.
    /// </summary>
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
    public void AnEntryThatCannotBeReadWholeCostsOnlyItselfAndTheListIsKeptAsItStood()
    {
        using var data = new TempFolder();
        string list = data.File("notifications.json");
        Sandbox.Game(
            host =>
            {
                string Entry(int id, string title, string more = "") =>
                    $$"""{"id":{{id}},"title":"{{title}}","targetTime":4000000000000,"appVersion":"{{App.Options.Version}}"{{more}}}""";
                // Nests empty arrays, so that Deep(3) is "[[[]]]". A depth of a million would
                // exhaust the stack of a reader that calls itself for each level.
                string Deep(int depth) => new string('[', depth) + new string(']', depth);
                // Sound entries stand first, in the middle and last, so that a reader which gives
                // up at a bad one would lose those behind it.
                byte[] before = Encoding.UTF8.GetBytes($"[{string.Join(',', (string[])[
                    Entry(11, "First"),
                    Entry(12, "Deep", $",\"later\":{Deep(100)}"),
                    Entry(13, "Deeper", $",\"later\":{{\"a\":{Deep(1_000_000)}}}"),
                    Entry(14, "Twice", ",\"title\":\"Again\""),
                    Deep(1_000_000),
                    """{"id":"fifteen"}""",
                    Entry(16, "\\ud800"),
                    "null",
                    "5",
                    "\"text\"",
                    .. Enumerable.Repeat("""{"id":17,"targetTime":"soon"}""", 1000),
                    Entry(18, "Last"),
                ])}]");
                File.WriteAllBytes(Path.Combine(App.DataFolder, "notifications.json"), before);
                host.LaunchAmongEmptyScenes();
                host.Run(5);

                // Entries 12 and 13 lose just their nested extra member, and 14 keeps the second
                // of its two titles. Entry 16 is left out because its title is half a surrogate
                // pair. The game's own reminder, 1, is added after what was read.
                Assert.Matches("^11 \"First\".*; 12 \"Deep\".*; 13 \"Deeper\".*; 14 \"Again\".*; 18 \"Last\".*; 1 \"Toffee", NativeNotifications.GetAllNotifications());
                var told = host.Logged.Where(entry => entry.Message.StartsWith("notifications.json")).Select(entry => entry.Message).ToArray();
                // Five lines tell of it all, however many entries are at fault.
                Assert.Equal(5, told.Length);
                Assert.StartsWith("notifications.json: entry 2 is read without what does not belong in it: {\"id\":12", told[0]);
                // Nine different entries, 12 and 13 and 14 among them, and the thousand copies of
                // 17 make 1009.
                Assert.Contains("notifications.json: 1009 entries in all are left out or read in part.", told);
                // The copy is compared byte by byte, so it has to be the file as it stood and not
                // a rewritten form of it.
                Assert.Equal(before, File.ReadAllBytes(Path.Combine(App.DataFolder, "notifications.json.damaged-1")));
            },
            data.Path);

        // The list that was saved reads whole, and no second copy is kept.
        Sandbox.Game(
            host =>
            {
                host.LaunchAmongEmptyScenes();
                host.Run(5);

                Assert.Contains("; 18 \"Last\"", NativeNotifications.GetAllNotifications());
                Assert.DoesNotContain(host.Logged, entry => entry.Message.StartsWith("notifications.json"));
            },
            data.Path);
        Assert.False(Path.Exists(list + ".damaged-2"));
    }

    [Fact]
    public void AListIsMeasuredAsItWouldBeWrittenAndItsLargestEntriesGiveWay()
    {
        using var data = new TempFolder();
        string list = data.File("notifications.json");
        Sandbox.Game(
            host =>
            {
                string Entry(int id, string title) =>
                    $$"""{"id":{{id}},"title":"{{title}}","targetTime":4000000000000,"appVersion":"{{App.Options.Version}}"}""";

                // One title could never fit. As written, a lantern takes 12 bytes and a line separator 6, so the two do not fit together.
                string text = $"[{string.Join(',', (string[])[
                    Entry(21, "First"),
                    Entry(22, "N" + new string('n', 20 << 20)),
                    Entry(23, string.Concat(Enumerable.Repeat("🏮", 1 << 20))),
                    Entry(24, new string('\u2028', 1 << 20)),
                    Entry(25, "Late"),
                ])}]";
                // On disk a lantern takes 4 bytes and a separator 3, so the sizes in this file are
                // smaller than the ones the quota is held against.
                File.WriteAllText(Path.Combine(App.DataFolder, "notifications.json"), text);
                host.LaunchAmongEmptyScenes();
                host.Run(5);

                // As written, 23 takes 12 MiB and 24 takes 6 MiB, together 18 of the 16 allowed.
                // Dropping the larger is enough, so 24 stays.
                Assert.Matches("^21 \"First\" .*; 24 .*; 25 \"Late\" .*; 1 \"Toffee", NativeNotifications.GetAllNotifications());
                var told = host.Logged.Where(entry => entry.Message.StartsWith("notifications.json: ")).Select(entry => entry.Message).ToArray();
                Assert.Equal(2, told.Length);
                // Two reasons are told apart: 22 could not be saved even alone, with a title of 20
                // MiB, while 23 would fit alone and yields to the others.
                Assert.StartsWith("notifications.json: entry 2 is left out, since its title is too long to be saved: {\"id\":22", told[0]);
                Assert.StartsWith("notifications.json: notification 23 gives way to the rest, since with it the file would take more than the 16,777,216 bytes", told[1]);
                Assert.Equal(text, File.ReadAllText(Path.Combine(App.DataFolder, "notifications.json.damaged-1")));
            },
            data.Path);

        // What was saved is within the quota, and reads whole.
        Sandbox.Game(
            host =>
            {
                host.LaunchAmongEmptyScenes();
                host.Run(5);

                Assert.Matches("^21 \"First\" .*; 24 .*; 25 \"Late\" .*; 1 \"Toffee", NativeNotifications.GetAllNotifications());
                Assert.DoesNotContain(host.Logged, entry => entry.Message.StartsWith("notifications.json"));
            },
            data.Path);
        // The separators of entry 24 alone take 6 MiB as written, which gives the lower bound.
        Assert.True(new FileInfo(list).Length is > 6 << 20 and <= 16 << 20);
    }

    /// <summary>
    /// A list of a million tiny entries, each of which takes far more as written, is read at little more than the cost of
    /// the entries that it keeps: what the first reading held is dropped once the list is past its quota, and what gives
    /// way past the few that the log names is passed over unread.
    /// </summary>
    [Fact]
    public void AListOfManyTinyEntriesPastItsQuotaCostsLittleMoreThanWhatItKeeps() => Sandbox.Bare(host =>
    {
        const int Entries = 1_000_000;
        string list = Path.Combine(App.DataFolder, "notifications.json");
        // The file itself takes 13,888,891 bytes, which is within the quota. It is the fuller
        // records, as they would be written, that go past it.
        File.WriteAllText(list, "[" + string.Join(",", Enumerable.Range(0, Entries).Select(id => $"{{\"id\":{id}}}")) + "]");
        long length = new FileInfo(list).Length;

        // The counter covers this thread alone, so tests that run beside this one do not disturb
        // the measure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var kept = Json.LoadList<NotificationPlugin.Entry>(list);
        long read = GC.GetAllocatedBytesForCurrentThread() - before;

        // Giving way must not cost more than needed: what is kept fills the quota to within a
        // thirty-second of it, 524,288 bytes.
        Assert.InRange(Json.SizeOf(kept), DataFiles.Quota - (DataFiles.Quota / 32), DataFiles.Quota);
        Assert.Equal([0, 1, 2], kept.Take(3).Select(entry => entry.id));
        var told = host.Logged.Where(entry => entry.Message.Contains("give")).Select(entry => entry.Message).ToList();
        // The log stays at eleven lines, the last of them the total, however many hundred thousand
        // entries give way.
        Assert.Equal(11, told.Count);
        // Ids count up from 0, so an id equal to the number kept is the first one past those kept:
        // among entries of like size, the later ones yield.
        Assert.StartsWith($"notifications.json: notification {kept.Count} gives way", told[0]);
        Assert.Equal($"notifications.json: {Entries - kept.Count:N0} entries in all give way to the rest.", told[^1]);
        // The first reading makes and measures each entry's record, some twenty-five times what the file spells it in;
        // reading again each that gives way, only to count it, would cost nearly half as much again.
        Assert.InRange(read, 0, 32 * length);
    });

    [Fact]
    public void TheLargestEntryOfAListPastItsQuotaGivesWayToTheRest()
    {
        using var data = new TempFolder();
        string list = data.File("notifications.json");
        string Entry(int id, string title) => $$"""{"id":{{id}},"title":"{{title}}","targetTime":4000000000000,"appVersion":"{{App.Options.Version}}"}""";
        // The long title leaves 200 bytes for the rest of its own record and for the three other
        // entries, which need more than that.
        string text = $"[{Entry(4, "Four")},{Entry(5, new string('f', (16 << 20) - 200))},{Entry(6, "Six")},{Entry(8, "Eight")}]";
        File.WriteAllText(list, text);
        for (int run = 0; run < 2; run++)
        {
            Sandbox.Game(
                host =>
                {
                    host.LaunchAmongEmptyScenes();
                    host.Run(5);

                    Assert.Matches("^4 \"Four\" .*; 6 \"Six\" .*; 8 \"Eight\" .*; 1 \"Toffee", NativeNotifications.GetAllNotifications());
                    var told = host.Logged.Where(entry => entry.Message.StartsWith("notifications.json: ")).Select(entry => entry.Message).ToArray();
                    // The first start drops 5 and saves the shorter list. The second reads that
                    // list and has nothing to tell.
                    Assert.Equal(run == 0 ? ["notifications.json: notification 5 gives way to the rest, since with it the file would take more than the 16,777,216 bytes that one saved file may take."] : [], told);
                },
                data.Path);
        }

        Assert.Equal(text, File.ReadAllText(list + ".damaged-1"));
        // A second copy would mean that the saved list had been found at fault again.
        Assert.False(Path.Exists(list + ".damaged-2"));
    }

    /// <summary>
    /// The three cases go past the quota at different moments. At -1 the list is a byte too long
    /// when it is read. At 0 it is exactly full, so any growth is too much. At 20 the repeat's nine
    /// digits would fit, but the game's reminder would not. In each case notification 5, by far the
    /// largest, is the one to go.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(20)]
    public void AFullListGivesWayToWhatTheGameSchedulesAndToARepeatThatGrows(int free)
    {
        // A repeat due since 1970 grows by nine digits when it is next due; the game's reminder takes a few hundred bytes.
        using var data = new TempFolder();
        string list = data.File("notifications.json");
        var entries = new List<NotificationPlugin.Entry>
        {
            new() { id = 9, title = "Again", targetTime = 1000, repeatRate = 1000, appVersion = App.Options.Version },
            new() { id = 5, title = "", targetTime = 4_000_000_000_000, appVersion = App.Options.Version },
        };
        // The list is measured with an empty title first, and the title then takes up all that is
        // left but the free bytes. Each "f" is one byte as written.
        entries[1].title = new string('f', (int)(DataFiles.Quota - free - Json.SizeOf(entries)));
        string text = Json.Write(entries);
        // The text is plain ASCII here, so its length in characters is also its size in bytes.
        Assert.Equal(DataFiles.Quota - free, text.Length);
        File.WriteAllText(list, text);
        for (int run = 0; run < 2; run++)
        {
            Sandbox.Game(
                host =>
                {
                    host.LaunchAmongEmptyScenes();
                    host.Run(5);

                    Assert.Matches("^9 \"Again\" .*; 1 \"Toffee", NativeNotifications.GetAllNotifications());
                    Assert.Equal(run == 0 ? 1 : 0, host.Logged.Count(entry => entry.Message.StartsWith("notifications.json: notification 5 gives way to the rest")));
                    // Nothing may be reported as unreadable, since the entries are well formed and
                    // only their size is at issue.
                    Assert.DoesNotContain(host.Logged, entry => entry.Message.StartsWith("notifications.json: entry"));
                },
                data.Path);
            Assert.True(new FileInfo(list).Length <= DataFiles.Quota);
        }

        // The title that gave way can still be found whole in the copy.
        Assert.Contains(entries[1].title!, File.ReadAllText(list + ".damaged-1"));
        Assert.False(Path.Exists(list + ".damaged-2"));
    }

    [Fact]
    public void ANotificationWhoseTextsAreNotWholeIsRefusedWhereItEnters() => Sandbox.Game(host =>
    {
        host.LaunchAmongEmptyScenes();
        new NativeNotifications.Builder(35, "T", "half \ud800").DelaySeconds(600).Build();
        Assert.Single(host.TakeErrors("notification 35 cannot be handed over, since its title, message, intent or link is not whole text"));

        // Another caller of the plugin hands over JSON, which is malformed with half a pair in it, escaped or not.
        var plugin = ((LocalClassBridge)Phone.Bridge).Notifications;
        Assert.Throws<System.Text.Json.JsonException>(() => plugin.initNotification(Phone.Bridge.Activity, """{"id":36,"targetTime":4000000000000,"intentInfo":"\udc00"}"""));
        Assert.Throws<ArgumentException>(() => plugin.initNotification(Phone.Bridge.Activity, "{\"id\":38,\"targetTime\":4000000000000,\"title\":\"\ud800\"}"));
        // The replacement character is whole text in its own right, and an escaped pair that is
        // complete makes one lantern, so both are accepted.
        plugin.initNotification(Phone.Bridge.Activity, """{"id":37,"targetTime":4000000000000,"title":"\ufffd\ud83c\udfee"}""");

        // The pattern spans the whole list, so it also shows that 35, 36 and 38 left nothing
        // behind.
        Assert.Matches("^37 \"\ufffd🏮\" at [0-9]+$", NativeNotifications.GetAllNotifications());
    });

    [Fact]
    public void ARecordThatCouldNeverFitIsRefusedAloneAndThrowsIntoNoCaller() => Sandbox.Game(host =>
    {
        // A lantern takes 12 bytes as written: a million of them fit in a file once, and not twice.
        string lanterns = string.Concat(Enumerable.Repeat("🏮", 1 << 20));
        host.LaunchAmongEmptyScenes();
        new NativeNotifications.Builder(31, "Kept", lanterns).DelaySeconds(600).Build();
        // The doubled title would take 24 MiB as written. The builder's refusal is logged as an
        // error and does not reach the caller as an exception.
        new NativeNotifications.Builder(32, lanterns + lanterns, "M").DelaySeconds(600).Build();
        Assert.Single(host.TakeErrors("notification 32 cannot be handed over, since its record would take more than the 16,777,216 bytes"));

        // Another caller of the plugin may hand over any JSON. One that fits alone is scheduled, the other largest giving way to it.
        var plugin = ((LocalClassBridge)Phone.Bridge).Notifications;
        // The message takes 8 MiB as handed over but 24 MiB as written, and the written size
        // decides.
        plugin.initNotification(Phone.Bridge.Activity, """{"id":33,"targetTime":4000000000000,"message":""" + $"\"{lanterns + lanterns}\"}}");
        Assert.Single(host.TakeErrors("Notification 33 cannot be scheduled, since even alone it would take the notifications past the 16,777,216 bytes"));
        plugin.initNotification(Phone.Bridge.Activity, """{"id":30,"targetTime":4000000000000,"message":""" + $"\"{lanterns}\"}}");
        // Notifications 30 and 31 both take about 12 MiB. The one being scheduled stays, and the
        // one already in the list yields to it.
        Assert.Single(host.Logged, entry => entry.Message.StartsWith("notifications.json: notification 31 gives way to the rest"));
        new NativeNotifications.Builder(34, "Later", "M").DelaySeconds(600).Build();

        // After two refusals and one removal, a small notification can still be added beside the
        // large one.
        Assert.Matches("^30 \"\" at [0-9]+; 34 \"Later\" at [0-9]+$", NativeNotifications.GetAllNotifications());
        Assert.True(new FileInfo(Path.Combine(App.DataFolder, "notifications.json")).Length > 12 << 20);
    });
    [Fact]
    public void ALongTitleIsLoggedAsAQuoteAndHandedToTheDesktopCut() => Sandbox.Game(host =>
    {
        // The lantern takes two UTF-16 units, so the 40 units shown in the log are the lantern and
        // 38 letters.
        string title = "🏮" + new string('a', 200_000), message = new('m', 3);
        File.WriteAllText(
            Path.Combine(App.DataFolder, "notifications.json"),
            $$"""[{"id":41,"title":"{{title}}","message":"{{message}}","targetTime":1000,"appVersion":"{{App.Options.Version}}"}]""");
        host.LaunchAmongEmptyScenes();
        host.Run(2);

        Assert.Equal([$"{title[..40]}… | mmm"], Shown(host));
        var shown = DesktopNotifier.Command(title, "a\0b").ArgumentList;
        // The title and the message are the last two arguments of the command. The title is cut to
        // the notifier's own limit, and the zero character is dropped, since it would end a
        // process argument early.
        Assert.Equal(($"{title[..DesktopNotifier.MostShownLength]}…", "ab"), (shown[^2], shown[^1]));
    });

    /// <summary>
    /// A plain read would wait on a pipe that no one writes to, go on without end on /dev/zero, and
    /// fail to open a folder. The start has to get past each of them.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public void AListThatIsNoFileIsSetAsideAndTheStartGoesOn(string kind) => Sandbox.Game(host =>
    {
        string list = Path.Combine(App.DataFolder, "notifications.json");
        OddFiles.Put(list, kind);

        host.LaunchAmongEmptyScenes();
        host.Run(5);

        Assert.Single(host.Logged, entry => entry.Message.StartsWith($"\"{list}\" cannot be read and is set aside"));
        Assert.Matches("^1 \"Toffee", NativeNotifications.GetAllNotifications());
        // An ordinary list now stands where the odd thing was, and holds the game's reminder.
        Assert.Contains("\"id\":1,", File.ReadAllText(list));
        Assert.True(Path.Exists(list + ".damaged-1"));
    });

    /// <summary>
    /// Each case puts something odd behind sound members. Values that are no number, or too large
    /// for an int, are dropped. A later null or array does not wipe out the boards read before it.
    /// Repeated objects are merged with the later value winning, so coins goes from 5 to 6 and
    /// stars is added.
    /// </summary>
    [Theory]
    [InlineData("\"Achievements\":{\"wrong\":\"five\",\"big\":3000000000,\"half\\ud800\":1,\"deep\":[[[]]],\"none\":null}")]
    [InlineData("\"Later\":[[[[]]]]")]
    [InlineData("\"Boards\":null")]
    [InlineData("\"Boards\":[1,2]")]
    [InlineData("\"Achievements\":{\"stars\":2},\"Achievements\":{\"coins\":6}", "coins: 6\nstars: 2")]
    public void EachEntryOfThePlayerFileThatCannotBeKeptCostsOnlyItself(string odd, string achievements = "coins: 5")
    {
        using var data = new TempFolder();
        string text = $$"""{"Achievements":{"coins":5},"Boards":{"time":40},{{odd}}}""";
        File.WriteAllText(data.File("player.json"), text);
        for (int run = 0; run < 2; run++)
        {
            Sandbox.Bare(
                host =>
                {
                    StartGameServices();
                    AuthManager.Authenticate();
                    // Repeating this report in the second start leaves lanterns at 1, because it
                    // is registered as an amount that replaces the one before it.
                    AchievementsManager.ReportProgress("lanterns", 1);
                    AchievementsManager.ShowAchievementsUI();
                    AchievementsManager.ShowLeaderboardUI();

                    // Only the first read leaves anything out; the file that it saved reads whole.
                    Assert.Equal(["Achievements", $"{achievements}\nlanterns: 1", "Leaderboards", "time: 40"], Fixtures.VisibleTexts());
                    Assert.Equal(run == 0, host.Logged.Any(entry => entry.Message.StartsWith("player.json: ")));
                },
                data.Path);
        }

        // The copy dates from the first start, so the second must neither overwrite it nor add
        // another.
        Assert.Equal(text, File.ReadAllText(data.File("player.json.damaged-1")));
        Assert.False(Path.Exists(data.File("player.json.damaged-2")));
    }

    [Fact]
    public void ThePlayerFileKeepsToItsQuotaAsItWouldBeWrittenAndItsLargestEntriesGiveWay()
    {
        using var data = new TempFolder();
        string player = data.File("player.json");

        // One name could never fit. As written, a lantern takes 12 bytes and a line separator 6, so the two do not fit together.
        string lanterns = string.Concat(Enumerable.Repeat("🏮", 1 << 20)), separators = new('\u2028', 1 << 20);
        // The small entries stand on both sides of the large ones, which shows that reading goes
        // on after those left out.
        string text = string.Concat(
            """{"Boards":{"time":40},"Achievements":{"coins":5,"N""",
            new string('n', 20 << 20),
            $"\":1,\"{lanterns}\":2,\"{separators}\":3,\"late\":4}}}}");
        File.WriteAllText(player, text);

        Sandbox.Bare(
            host =>
            {
                StartGameServices();
                AuthManager.Authenticate();
                var services = Phone.GameServices;
                // The lanterns' 12 MiB and the separators' 6 MiB exceed 16 MiB together, so the
                // larger name yields and the separators are kept for now.
                Assert.Equal((5, 3, 4), (services.FindAchievement("coins")!.Progress, services.FindAchievement(separators)!.Progress, services.FindAchievement("late")!.Progress));
                Assert.Null(services.FindAchievement(lanterns));
                var told = host.Logged.Where(entry => entry.Message.StartsWith("player.json: ")).Select(entry => entry.Message).ToArray();
                Assert.Equal(2, told.Length);
                Assert.StartsWith("player.json: \"Nnnn", told[0]);
                Assert.EndsWith("is left out of \"Achievements\", since its name is too long to be saved.", told[0]);
                Assert.StartsWith("player.json: \"🏮🏮🏮", told[1]);
                Assert.EndsWith("…\" of \"Achievements\" gives way to the rest, since with it the file would take more than the 16,777,216 bytes that one saved file may take.", told[1]);

                // A report always takes effect, the other largest entries giving way to it; only one that could never fit alone is refused.
                var answers = new List<bool>();
                // This name takes 14,400,000 bytes as written and fits alone, but not beside the 6
                // MiB of separators, which now give way.
                services.ReportScore(string.Concat(Enumerable.Repeat("🏮", 1_200_000)), 7, answers.Add);
                Assert.Single(host.Logged, entry => entry.Message.StartsWith("player.json: \"\\u2028") && entry.Message.EndsWith("of \"Achievements\" gives way to the rest, since with it the file would take more than the 16,777,216 bytes that one saved file may take."));
                // This one takes 16,800,000 bytes, more than the 16,777,216 of the quota, so
                // removing others could not help, and the answer is false.
                services.ReportScore(string.Concat(Enumerable.Repeat("🏮", 1_400_000)), 8, answers.Add);
                Assert.Single(host.TakeErrors("\"🏮🏮🏮"), entry => entry.Message.EndsWith("…\" is not kept, since even alone it would take player.json past the 16,777,216 bytes that one saved file may take."));
                services.ReportProgress("stars", 1, incremental: true, answers.Add);
                Assert.Equal([true, false, true], answers);
                // The refused score cost nothing: the small entries are still there, beside the
                // newly reported stars.
                Assert.Equal((5, 4, 1), (services.FindAchievement("coins")!.Progress, services.FindAchievement("late")!.Progress, services.FindAchievement("stars")!.Progress));
            },
            data.Path);
        // What gave way to the report was read from the file, and is in the one copy kept of it.
        Assert.True(new FileInfo(player).Length is > 13 << 20 and <= 16 << 20);
        Assert.Equal(text, File.ReadAllText(player + ".damaged-1"));
        Assert.False(Path.Exists(player + ".damaged-2"));
    }

    /// <summary>
    /// A player file filled to within bytes of its quota with many boards smaller than the game's own: no report of the
    /// game's has another that it made give way, and once the file has given way, the next start's report keeps nothing more.
    /// </summary>
    [Fact]
    public void ThePlayersOwnReportsOutlastManySmallerEntries()
    {
        using var data = new TempFolder();
        string player = data.File("player.json");
        string prefix = new('b', 60);
        var boards = new System.Text.StringBuilder("{\"Boards\":{");
        // Each board takes 72 characters with its comma, and the seven digits keep them all the
        // same length. About 233,000 of them leave less than 200 bytes free.
        for (int i = 0; boards.Length < DataFiles.Quota - 200; i++)
        {
            boards.Append(i == 0 ? "" : ",").Append($"\"{prefix}{i:D7}\":1");
        }

        File.WriteAllText(player, boards.Append("},\"Achievements\":{}}").ToString());
        // Each name is longer than the free space, so both reports need room from the boards.
        // Being the larger entries, they would be the first to go if size alone decided.
        string first = new('f', 300), second = new('s', 300);
        for (int run = 0; run < 2; run++)
        {
            Sandbox.Bare(
                host =>
                {
                    StartGameServices();
                    AuthManager.Authenticate();
                    var services = Phone.GameServices;
                    var answers = new List<bool>();
                    services.ReportProgress(first, 1, incremental: true, answers.Add);
                    services.ReportProgress(second, 1, incremental: true, answers.Add);
                    Assert.Equal([true, true], answers);
                    // The reports are incremental, so a progress of 2 in the second start proves
                    // that both entries outlasted the first.
                    Assert.Equal((run + 1, run + 1), (services.FindAchievement(first)?.Progress, services.FindAchievement(second)?.Progress));
                    Assert.Empty(host.TakeErrors());
                },
                data.Path);
        }

        Assert.True(new FileInfo(player).Length <= DataFiles.Quota);
        Assert.False(Path.Exists(player + ".damaged-2"));
    }

    [Fact]
    public void ANameThatIsNotWholeTextIsRefusedAndNoStartKeepsAnotherCopy()
    {
        using var data = new TempFolder();
        // Several starts on one folder show that a refused name leaves no trace which a later
        // start would have to set aside.
        for (int run = 0; run < 6; run++)
        {
            Sandbox.Bare(
                host =>
                {
                    StartGameServices();
                    AuthManager.Authenticate();
                    var services = Phone.GameServices;
                    var answers = new List<bool>();
                    // The replacement character is accepted. The two halves of pairs are refused,
                    // since a decoder could turn either into this same character and so mix up the
                    // names.
                    services.ReportScore("\ufffd", 1, answers.Add);
                    services.ReportScore("\ud800", 2, answers.Add);
                    services.ReportProgress("x\udc00", 3, incremental: false, answers.Add);

                    Assert.Equal([true, false, false], answers);
                    Assert.Equal(2, host.TakeErrors("is not kept, since it is not whole text, which could not be read back.").Count);
                    Assert.DoesNotContain(host.Logged, entry => entry.Message.StartsWith("player.json"));
                },
                data.Path);
        }

        // Just the player file itself may match, with no damaged copy beside it.
        Assert.Single(Directory.GetFiles(data.Path, "player.json*"));
    }

    [Fact]
    public void ThePluginGetsItsRecordInOrderAfterObsoleteOnesAreDroppedOnce() => Sandbox.Bare(_ =>
    {
        var plugin = new RecordingPlugin();
        // Registered under the name the game looks up, the recorder receives the calls in place of
        // the platform's plugin.
        Bridge.Classes[AndroidNotification.native_android_class_name] = plugin;
        var repeating = new NotificationBuilder { info = new() { id = 9, repeatRate = 1 }, localizedText = [new(SystemLanguage.German, "T", "M")] };

        new NativeNotifications.Builder(7, "T", "M").TargetTime(DateTime.UnixEpoch.AddSeconds(2)).RepeatDays(2).Sound(false).Build();
        repeating.Build();
        // The same builder is built again, yet its two builds together hand over one record.
        repeating.Build();

        // The obsolete notifications are cancelled before the first record and not again before
        // the second.
        Assert.Equal(["cancelObsoleteNotifications", "initNotification", "initNotification"], plugin.Calls.Select(call => call.Method));
        // The whole record is compared, the order of its members included. Two seconds after the
        // epoch are 2000 milliseconds, two days are 2 × 86,400,000 = 172,800,000, and switching
        // the sound off gives 0.
        Assert.Equal(
            """
            {"id":7,"title":"T","message":"M","targetTime":2000,"repeatRate":172800000,"intentInfo":"","sound":0,"visibleIcon":1,"url":"",
            "backgroundName":"kelto_style_1","smallIconName":"ic_notify_small_gamepad","styleName":"kelto_notification_default"}
            """.ReplaceLineEndings(""),
            plugin.Calls[1].Last);
    });

    /// <summary>
    /// Follows one amount through three states. While signed out, coins gathers 2 + 3 = 5, which
    /// signing in delivers. While offline, 10 more are saved in the data folder. The next start
    /// delivers those and shows 15.
    /// </summary>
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
                // The later score of 50 does not displace the 40, as the board shows in the second
                // start.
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
                // The saved amount must be back at 0 after delivery, or the following sign-in
                // would add the same 10 again.
                Assert.Equal(0, AchievementsManager.GetSavedProgress("coins")!.progress);
            },
            data.Path);
    }

    /// <summary>
    /// The flag of an achievement tells whether reports add up: coins (true) goes from 2 and 3 to
    /// 5, while lanterns (false) goes from 1 to 4.
    /// </summary>
    private static void StartGameServices() => AchievementsManager.Init([new("coins", true), new("lanterns", false)], [new("time", false)]);

    /// <summary>
    /// Reads delivered notifications back from the log and strips the prefix, which leaves "title |
    /// message".
    /// </summary>
    private static IEnumerable<string> Shown(TestHost host) =>
        host.Logged.Where(entry => entry.Message.StartsWith("Notification: ")).Select(entry => entry.Message["Notification: ".Length..]);

    private sealed class RecordingPlugin : IBridgeObject
    {
        public List<(string Method, object? Last)> Calls { get; } = [];

        /// <summary>
        /// Keeps the last argument alone, which for initNotification is the JSON record, so a call
        /// has to bring at least one argument.
        /// </summary>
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
