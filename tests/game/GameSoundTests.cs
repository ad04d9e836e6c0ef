/*
 * Checks speech, sound effects, background music, the clip list for a language and downloaded
 * voice bundles. Each test runs in Sandbox.Bare, where the host steps the frames, so clip lengths
 * can be compared with Time.Now. The two speech tests begin with StartTalker, which loads the
 * sounds and records the start and end of lines in order. The bundle tests put BundleServer in
 * place of the network before a loader is spawned, and count its requests to tell a cached load
 * from a fresh one.
 */
using System.IO.Compression;
using System.Net;
using Dravik;
using Kelto;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Game;

public class GameSoundTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lines_are_spoken_one_at_a_time_and_take_their_length_with_sounds_on_or_off(bool soundsOn) => Sandbox.Bare(host =>
    {
        var (talker, told) = StartTalker();
        AudioController.EnableSounds(soundsOn);
        // Three forms of the call feed one queue. The spaces in "ln - 24" are dropped, as the line
        // is reported as ln-24, and the third call adds nothing because ln-25 is already waiting.
        talker.TalkQueue("ln - 24");
        talker.TalkQueue(["ln-25"]);
        talker.TalkQueue("ln-25", checkIsPhraseUsed: true);
        Assert.True(StreamGroup.FX.Container().GetPlaying("ln-24")!.TryGetSource(out var source));
        Assert.Equal(soundsOn, !source.Mute);

        host.RunUntil(() => !talker.isTalkingNow);
        Assert.Equal(["+ln-24", "-ln-24", "+ln-25", "-ln-25"], told);
        // The sum matches only if the lines neither overlap nor leave gaps, and if a muted line
        // still takes its full length.
        Assert.Equal(AudioController.GetSound("ln-24")!.Length + AudioController.GetSound("ln-25")!.Length, Time.Now, 0.1f);
    });

    [Fact]
    public void Stopping_ends_the_line_at_once_and_an_unknown_line_does_not_block_the_queue() => Sandbox.Bare(host =>
    {
        var (talker, told) = StartTalker();
        talker.TalkQueue(["ln-24", "ln-25"]);
        host.Press(Key.Q);
        // Both halves must be false. The key press drops the waiting ln-25 too, so the list below
        // has no entry for it.
        Assert.False(talker.isTalkingNow || AudioController.IsSoundPlaying("ln-24"));

        talker.TalkQueue(["nothing", "ln-26"]);
        host.ExpectError("Sound [nothing] not found!");
        host.Run(0.2f);
        Assert.Equal(["+ln-24", "-ln-24", "+nothing", "-nothing", "+ln-26"], told);

        // With two phrases to pick from, a free choice would repeat itself about every second
        // time, so ten rounds expose a pick that does not exclude the last one.
        for (int i = 0; i < 10; i++)
        {
            string? last = talker.lastRandomPhrase;
            talker.TalkQueueRandom(["la-4", "la-5"]);
            Assert.NotEqual(last, talker.lastRandomPhrase);
        }
    });

    [Fact]
    public void Effects_report_their_end_and_a_loop_runs_once_but_can_start_again_after_its_scene() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        List<string> ended = [];
        SFX.OnSFXFinished += track => ended.Add(track.curClipName);
        new SceneObject("SFX").Spawn().Add(new SFX()).PlayDelay("AlarmLoop", 0.5f);
        host.RunUntil(() => ended is ["AlarmLoop"]);
        // The delay of 0.5 seconds plus the clip's 1 second gives 1.5, so the event has to come at
        // the clip's end.
        Assert.Equal(1.5f, Time.Now, 0.1f);

        SFX.PlayLoop("JetLoop", 0.3f);
        // The second call must not start another source: once the one found below is destroyed,
        // none may be left.
        SFX.PlayLoop("JetLoop", 0.3f);
        SFX.GetAudioSourceFromCurrentLoop("JetLoop")!.Owner.DestroyNow();
        Assert.Null(SFX.GetAudioSourceFromCurrentLoop("JetLoop"));
        SFX.PlayLoop("JetLoop", 0.3f);
        Assert.True(SFX.GetAudioSourceFromCurrentLoop("JetLoop")!.IsPlaying);
    });

    [Fact]
    public void Background_music_takes_over_from_the_last_scene_heeds_the_switches_and_copes_with_an_empty_list() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        var lastScenes = AudioController.PlayMusic("Loop_2");
        var source = new SceneObject("Music") { Components = [new AudioSource(), new SoundMusicController()] }.Spawn().Require<AudioSource>();
        host.Run(60);
        Assert.Equal((true, 0.4f, false, false), (source.IsPlaying, source.Volume, source.Mute, lastScenes.IsPlaying()));

        AudioController.EnableMusic(false);
        StaticParams.isMusic = false;
        host.Step();
        Assert.Equal((false, true), (source.IsPlaying, source.Mute));

        StaticParams.isMusic = true;
        // Music is on again, so only the empty list keeps the source silent.
        SoundMusicController.list_font_music.Clear();
        host.Step();
        Assert.False(source.IsPlaying);
    });

    [Theory]
    [InlineData("Uzbek", null, "Russian")]
    [InlineData("Japanese", null, "English")]
    [InlineData("English", "Kazakh", "Russian")]
    public void The_clip_list_follows_the_chosen_or_the_device_language(string device, string? manual, string folder) => Sandbox.Bare(host =>
    {
        // Without a manual choice the key stays unset and the device's language decides. The
        // choice is stored before the controller spawns, and in the third case it outranks the
        // English device.
        if (manual is not null)
        {
            Prefs.SetString("languageManual", manual);
        }

        new SceneObject("Sounds").Spawn().Add(new SoundEffectsController());
        host.Step();
        Assert.Same(AudioClip.Load($"Sounds/MultiLanguage/{folder}/ln-19"), SoundEffectsController.SelectSingle("n-19"));
        Assert.NotNull(SoundEffectsController.SelectSingle("Шаги"));
    }, language: device);

    [Theory]
    [InlineData("voices/hello.ogg", true)]
    [InlineData("../hello.ogg", false)]
    [InlineData("/hello.ogg", false)]
    [InlineData("readme.txt", false)]
    public void A_sound_voice_bundle_replaces_the_list_and_is_cached_and_a_bad_one_changes_nothing(string entry, bool sound) => Sandbox.Bare(host =>
    {
        var server = new BundleServer(entry);
        Network.Transport = server;
        // Gives the clip list its content before any download, so that a refused bundle has
        // something to leave unchanged.
        SoundEffectsController.SwitchLanguage("English");
        // The second loader shows whether the first left a usable copy: a sound bundle is asked
        // for once, a bad one twice with an error each time.
        for (int i = 0; i < 2; i++)
        {
            new SceneObject("Loader").Spawn().Add(new AssetBundleLoader { Host = "https://voices.example/" });
            host.Step(4);
        }

        Assert.Equal(Enumerable.Repeat("/Russian_android.zip", sound ? 1 : 2), server.Asked);
        Assert.Equal(sound, SoundEffectsController.list_sound_effects is [{ Name: "hello", Length: 1 }]);
        Assert.Equal(sound, SoundEffectsController.SelectSingle("Шаги") is null);
        Assert.Equal(sound ? 0 : 2, host.TakeErrors("WWW download had an error: ").Count);
    }, language: "Russian");

    /// <summary>A cached bundle that cannot be read whole stalls nothing: it is fetched again, and the fresh copy is read from then on.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public Task A_sound_voice_bundle_cached_as_no_file_is_fetched_again(string kind) => OddFiles.WithinAMinute(() => Sandbox.Bare(host =>
    {
        var server = new BundleServer("voices/hello.ogg");
        Network.Transport = server;
        string cache = DownloadCache.PathOf("Russian_android.zip", 1);
        // Reading a pipe without a writer blocks and /dev/zero never ends, hence the time limit
        // around this test.
        OddFiles.Put(cache, kind);
        SoundEffectsController.SwitchLanguage("English");
        for (int i = 0; i < 2; i++)
        {
            new SceneObject("Loader").Spawn().Add(new AssetBundleLoader { Host = "https://voices.example/" });
            host.Step(4);
        }

        Assert.Equal(["/Russian_android.zip"], server.Asked);
        Assert.True(SoundEffectsController.list_sound_effects is [{ Name: "hello", Length: 1 }]);
        // The odd entry is moved aside and not deleted. Path.Exists is used because one of the
        // kinds is a folder, for which File.Exists returns false.
        Assert.True(Path.Exists(cache + ".damaged-1"));
    }, language: "Russian"));

    private static (Talker Talker, List<string> Told) StartTalker()
    {
        Fixtures.LoadSounds();
        List<string> told = [];
        Talker.OnTalkStarted += line => told.Add("+" + line.targetName);
        Talker.OnTalkFinished += line => told.Add("-" + line.targetName);
        return (new SceneObject("Talker").Spawn().Add(new Talker()), told);
    }

    private sealed class BundleServer(string entry) : HttpMessageHandler
    {
        public List<string> Asked { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Add(request.RequestUri!.AbsolutePath);
            var zip = new MemoryStream();
            // The archive must be closed before the bytes are taken, since ZipArchive writes its
            // directory of entries on disposal.
            using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            {
                // The content is a real clip in each case, so the entry's name alone makes a
                // bundle good or bad.
                archive.CreateEntryFromFile(Resources.Find("Sounds/NonLanguage/AlarmLoop")!, entry);
            }

            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(zip.ToArray()) });
        }
    }
}
