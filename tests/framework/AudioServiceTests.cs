/*
 * Checks sound playback by running simulated time against clips of known length and then reading
 * handles, sources and callbacks. Every test works inside a sandbox, and those that play clips
 * first call Fixtures.LoadSounds, since names are looked up in that store. Handles returned by the
 * controller are compared with the underlying source to show which sound really plays. The restart
 * test instead opens two sandboxes over one data folder.
 */
using System.Globalization;
using Kelto;
using Kelto.ADS.Core;
using Kelto.Audio;
using Kelto.Localization;
using Kelto.SceneManagement;

namespace Lanterns.Tests.Framework;

public class AudioServiceTests
{
    // Loops have exact lengths, which makes them good clocks.
    private const string OneSecond = "AlarmLoop", TwoSeconds = "JetLoop", Tune = "Loop_2", OtherTune = "Loop_4";

    [Fact]
    public void A_clip_tells_stop_then_completion_and_its_spent_handle_cannot_reach_the_next_sound() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        List<string> told = [];
        // A volume of -1 asks for the default, which comes out as 0.8 at the source. The callbacks
        // are registered in the opposite order to the one in which they must be told.
        var first = AudioController.Play(OneSecond).Volume(-1).OnComplete(() => told.Add("complete")).OnStop(() => told.Add("stop")).Start();
        Assert.True(first.TryGetSource(out var source));
        Assert.Equal(0.8f, source.Volume);
        host.Run(0.95f);
        Assert.Empty(told);
        host.Run(0.1f);
        Assert.Equal(["stop", "complete"], told);

        // The fade is ordered while the group is silent, so it must not reach the sound started
        // next. That sound takes over the same source, and the spent handle must not mute or stop
        // it. After 1.5 seconds the fade would be over, but the two-second clip still plays.
        StreamGroup.FX.Container().StopSounds(fade_duration: 1);
        var second = AudioController.PlaySound(TwoSeconds);
        first.Volume(0).Stop();
        host.Run(1.5f);
        Assert.True(first == PlayingSound.Empty && second != first);
        Assert.Equal((TwoSeconds, 0.8f, true), (source.Clip?.Name, source.Volume, source.IsPlaying));
    });

    [Fact]
    public void A_sequence_reads_its_pauses_in_any_culture_skips_unknown_names_and_repeats() => Sandbox.Bare(host =>
    {
        // Russian writes decimals with a comma, so "0.25" is read properly only if parsing ignores
        // the current culture.
        CultureInfo.CurrentCulture = new("ru-RU");
        Fixtures.LoadSounds();
        // Pauses add up until the next known sound: 0.25 + 0.25 around the unknown name make 0.5
        // before the second clip, "soon" adds nothing, and the last 1 is a pause at the end.
        var request = AudioController.Play(OneSecond, "||0.25", "nothing", "||0.25", "||soon", TwoSeconds, "||1");
        host.ExpectError("Sound [nothing] not found!");
        Assert.Equal([0, 0.5f, 1], request.intervals!);
        Assert.Equal([0.5f, 0.5f, 1], request.AddIntervals([0.5f, 0]).intervals!);

        bool completed = false;
        Assert.True(request.Loops(2).OnComplete(() => completed = true).Start().TryGetSource(out var source));
        request.LikeMusic();
        host.ExpectError("Can't be changed Group after start");

        string heard = "";
        // Samples are taken at 0.35, 0.85, 1.35 and so on, which keeps them clear of the
        // half-second borders. One pass is 0.5 silent, 1 of A, 0.5 silent, 2 of J and 1 silent, so
        // two passes take ten seconds. The limit of 30 samples ends the loop if completion never
        // comes.
        for (host.Run(0.35f); !completed && heard.Length < 30; host.Run(0.5f))
        {
            heard += source.IsPlaying ? source.Clip!.Name[0] : '.';
        }

        Assert.Equal(".AA.JJJJ...AA.JJJJ..", heard);

        // The flag is still true from the sequence above, so a completion call here would turn it
        // false and show up.
        AudioController.Play("nothing", "nor this").OnComplete(() => completed = false).Start();
        host.Step(2);
        Assert.False(completed);
        host.ExpectError("No sound was found for a queue!");
        host.ExpectError("not found!");
    });

    [Fact]
    public void Music_is_solo_and_never_doubled_but_spares_a_tune_whose_end_is_awaited() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        var tune = AudioController.PlayMusic(Tune, 0.4f);
        host.Run(1);
        // Asking for the tune that is already playing, in whatever case, gives back the same
        // handle with the new volume. The time of 1 second shows that it was not restarted.
        Assert.True(tune == AudioController.PlayMusic(Tune.ToUpperInvariant(), 1));
        Assert.Equal((1, 1), (tune.Volume(), MathF.Round(tune.Time(), 2)));

        // The empty callback matters: a tune with a completion handler is not stopped by the next
        // solo request, which logs an error instead.
        var other = AudioController.PlayMusic(OtherTune).OnComplete(() => { });
        Assert.False(tune.IsPlaying());
        AudioController.PlayMusic(Tune);
        host.ExpectError("[MUSIC] Sound Loop_4 cannot be stopped due to SOLO playback");
        Assert.True(other.IsPlaying());
    });

    [Fact]
    public void Fades_take_their_time_and_a_cancelled_one_leaves_the_next_sound_alone() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        // A start at 1.5 in a one-second clip wraps to 0.5, leaving half a second. The two-second
        // fade is cut to that, so after 0.25 seconds the volume is half.
        var ending = AudioController.Play(OneSecond).StartTime(1.5f).Start().Stop(2);
        host.Run(0.25f);
        Assert.Equal(0.5f, ending.Volume(), 0.05f);

        ending.Stop();
        var next = AudioController.PlaySound(OneSecond, loop: true);
        host.Run(3);
        Assert.Equal((true, 1), (next.IsPlaying(), next.Volume()));

        List<float> steps = [];
        var group = StreamGroup.FX.Container();
        group.OnGroupVolumeChanged += steps.Add;
        // With game time stopped the group fade still advances, so it follows real time. It goes
        // from 0.8 to 0 in five steps of 0.16.
        Time.Scale = 0;
        group.SetVolume(0, duration: 1, save_prefs: false);
        host.Run(1.5f);
        Assert.Equal([0.64f, 0.48f, 0.32f, 0.16f, 0], steps.Select(volume => MathF.Round(volume, 2)));
    });

    [Fact]
    public void A_paused_sound_is_waited_for_and_one_whose_source_is_destroyed_still_ends() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        int completed = 0;
        var paused = AudioController.PlaySound(OneSecond).OnComplete(() => completed++).Pause(true);
        var own = new SceneObject("Speaker").Spawn().Add(new AudioSource());
        // The return value is the playing time: two seconds at half pitch last 4.
        Assert.Equal(4, AudioController.PlaySound(TwoSeconds, own, StreamGroup.VOICE, 1, false, pitch: 0.5f, () => completed++));
        host.Run(2);
        Assert.Equal(0, completed);

        paused.Pause(false);
        own.Owner.Destroy();
        // The resumed clip needs its whole second, as none of it was used up while paused. The
        // other had two seconds left but completes because its source is gone.
        host.Run(1.1f);
        Assert.Equal(2, completed);
        Assert.False(StreamGroup.VOICE.Container().IsSoundPlayingAny());
    });

    [Fact]
    public void A_change_of_scene_stops_all_but_music_and_refuses_new_sounds_while_it_is_dark() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        var music = AudioController.PlayMusic(Tune);
        var effect = AudioController.PlaySound(OneSecond, loop: true);
        List<string> told = [];
        PlayingSound? refused = null;
        // The handler runs while the screen is covered, which is when a new sound must be refused.
        SceneLoaderBase.OnScreenObscured += () =>
            refused = AudioController.Play(OneSecond).OnStop(() => told.Add("stop")).OnComplete(() => told.Add("complete")).Start();

        Stage.Register("Silence", () => []);
        SceneLoaderBase.SwitchToScene("Silence");
        host.RunUntil(() => refused is not null);
        Assert.Equal((true, false, false), (music.IsPlaying(), effect.IsPlaying(), refused!.IsPlaying()));
        // A refused handle can still be waited on: it reports unfinished at first and finishes
        // later, telling stop but not completion.
        Assert.True(refused.MoveNext());

        host.Run(3);
        Assert.False(refused.MoveNext());
        Assert.Equal(["stop"], told);
        Assert.True(music.IsPlaying() && AudioController.PlaySound(OneSecond).IsPlaying());
    });

    [Fact]
    public void Only_saved_volumes_and_switches_survive_a_restart()
    {
        using var data = new TempFolder();
        Sandbox.Bare(host =>
        {
            // A toggle that is on means muted, as the next check on the FX group shows.
            Toggle(AudioToggle.Toggles.Sounds).IsOn = true;
            Toggle(AudioToggle.Toggles.FX).IsOn = true;
            Assert.True(StreamGroup.FX.Container().IsMuted());
            AudioController.SetVolume(0.5f, save_prefs: false);
            AudioController.SetSoundsVolume(0.25f, save_prefs: true);
            AudioController.EnableMusic(false);
        }, data.Path);

        Sandbox.Bare(host =>
        {
            // The second sandbox reads what the first one left in the shared folder. The general
            // sound and music switches return, while the FX switch does not. The volume of 0.5 was
            // set without saving, so music is back at 1, and the saved 0.25 applies to voice.
            Assert.True(Toggle(AudioToggle.Toggles.Sounds).IsOn && Toggle(AudioToggle.Toggles.Music).IsOn && AdsInterop.muteSounds);
            Assert.False(Toggle(AudioToggle.Toggles.FX).IsOn);
            Assert.False(Toggle(AudioToggle.Toggles.Vibro).Owner.Active);
            Assert.Equal((0.25f, 1), (Common.GetGroupVolume(StreamGroup.VOICE), Common.GetGroupVolume(StreamGroup.MUSIC)));
        }, data.Path, DevicePlatform.Desktop);
    }

    /// <summary>
    /// The type is set before spawning, so the audio toggle already knows its setting when it wakes
    /// beside the interface toggle.
    /// </summary>
    private static UiToggle Toggle(AudioToggle.Toggles type) =>
        new SceneObject("Toggle") { Components = [UiRect.Stretch(), new UiToggle(), new AudioToggle { ToggleType = type }] }.Spawn().Require<UiToggle>();
}
