/*
 * Plays the cut scenes in the launched game and checks their length, their order, skipping and
 * sounds held on the timeline; the screen fade is tested alone in a bare sandbox. Open stores the
 * wanted part and mission, loads the cut-scene scene and returns its LocalManager. That object
 * runs one part and raises KatSceneOverEvent at its end, while Manager leads on to the next part
 * or to the mission.
 */
using System.Globalization;
using KatScene;
using Kelto;
using Kelto.SceneManagement;
using Lanterns.Game;

namespace Lanterns.Tests.Game;

public class CutSceneTests
{
    // After this mission's "Arrived" comes the grenade game.
    private const int GateMission = 3;

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void EveryPartLastsEightToTwentySeconds(string language) => Sandbox.Game(
        host =>
        {
            host.Launch();
            foreach (CutScene cutScene in Enum.GetValues<CutScene>())
            {
                LocalManager part = Open(host, cutScene, mission: 30);
                float started = Time.Now;
                bool over = false;
                part.KatSceneOverEvent += _ => over = true;
                // With the Manager disabled, the part is timed by itself.
                Stage.FindAll<Manager>().Single().Enabled = false;

                host.RunUntil(() => over);

                Assert.InRange(Time.Now - started, 8, 20);
            }
        },
        language: language);

    [Fact]
    public void ArrivalIsFollowedByGasAndThenByTheMission() => Sandbox.Game(host =>
    {
        host.Launch();
        Assert.Equal(CutScene.Arrived, Open(host, CutScene.Arrived, GateMission).ManagerType);

        host.RunUntil(() => Stage.FindAll<LocalManager>().Single().ManagerType == CutScene.Gas);
        host.RunUntil(() => SceneLoaderBase.GetTargetSceneName() == nameof(Scenes.Minigame5));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkipLeavesOnceEvenWhileThePartsAreChanging(bool partEndsFirst) => Sandbox.Game(host =>
    {
        host.Launch();
        LocalManager part = Open(host, CutScene.Arrived, GateMission);
        Manager manager = Stage.FindAll<Manager>().Single();
        if (partEndsFirst)
        {
            part.KatSceneIsOver();
            // A few frames put the skip in the middle of the change of parts.
            host.Step(5);
        }

        manager.SkipButtonPress();
        manager.SkipButtonPress();
        // Two presses and a late end of the part must still lead to one exit. The part stays
        // active to the end, so the skip did not swap it for the next one.
        part.KatSceneIsOver();

        host.RunUntil(() => SceneLoaderBase.GetTargetSceneName() == nameof(Scenes.Minigame5), seconds: 3);
        Assert.True(part.Owner.Active);
    });

    [Theory]
    [InlineData("Fanfare*true*1.5", 1.5f)]
    [InlineData("Fanfare*true*0", null)]
    [InlineData("Fanfare*true*soon", null)]
    [InlineData("Fanfare*true", null)]
    [InlineData("Fanfare*True*1.5", 0f)]
    public void ASoundMayHoldTheTimelineInAnyCulture(string argument, float? seconds) => Sandbox.Game(host =>
    {
        host.Launch();
        LocalManager part = Open(host, CutScene.Trolley, mission: 1);
        // The invariant culture is read-only, hence the clone. With the point as group separator,
        // parsing "1.5" by the current culture would give 15.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        float started = Time.RealNow;

        part.PlayAudio(argument);
        // The animator is off during the hold, so the time until it is enabled again is the length
        // of the hold.
        host.RunUntil(() => part.Owner.Require<Animator>().Enabled);

        Assert.Equal(seconds ?? LocalizationManager.GetSound("Fanfare")!.Length, Time.RealNow - started, 0.05f);
    });

    [Fact]
    public void AFadeReportsBlackAndThenClearWithItsMessage() => Sandbox.Bare(host =>
    {
        var black = new SpriteRenderer(Sprite.White) { Color = Color.Clear, Enabled = false };
        var fade = new FadeScreen { blackScreen = black };
        new SceneObject().With(black, fade).Spawn();
        var reports = new List<(string, float, bool)>();
        fade.ScreenIsBlack += message => reports.Add((message, black.Color.A, black.Enabled));
        fade.FadeComplite += message => reports.Add((message, black.Color.A, black.Enabled));

        fade.Fade_Screen("roof");
        host.Run(2.2f);

        // Black is reported at full alpha with the renderer on, clear at zero alpha with it
        // already off, and both carry the message.
        Assert.Equal([("roof", 1, true), ("roof", 0, false)], reports);
    });

    private static LocalManager Open(TestHost host, CutScene cutScene, int mission)
    {
        // Launching starts a transition of its own, which has to finish first or it could replace
        // the scene loaded here.
        host.RunUntil(() => Stage.ActiveScene.Name != SceneLoaderBase.zero_scene && !SceneLoaderBase.IsLoadingLevel());
        // Stored before the load so that the new scene finds them when it starts.
        DataStorage.Set(PlayerPrefsName.CutScene, (int)cutScene);
        DataStorage.Set(PlayerPrefsName.ThisLevelNumber, mission);
        Stage.Load(nameof(Scenes.CutScene));
        host.Step(2);
        return Stage.FindAll<LocalManager>().Single();
    }
}
