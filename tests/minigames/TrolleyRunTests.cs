/*
 * Plays the trolley run of mission 8 and checks the scrolling track, the bump that hauls the hero
 * up, and the drone. StartRun enters the scene and returns once the game is on. The hero is not
 * steered, so the tests wait for events by running the host and then compare positions and flags.
 */
using Dravik;
using Lanterns.Game;
using Lanterns.Playtest;
using Trolley;

namespace Lanterns.Tests.Minigames;

public class TrolleyRunTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheTrackScrollsByTimeAndStandsStillInAPause(float fps) => Sandbox.Game(host =>
    {
        var child = StartRun(host);
        host.FramesPerSecond = fps;
        var track = Stage.Find<Decors>()!.Owner;
        float start = track.Position.X;

        host.Run(2);
        // The track moves 6 units a second, so two seconds make 12 at either frame rate.
        Assert.Equal(start - 12, track.Position.X, 0.01);
        Assert.True(Rope.instance.ropeObj.Active);

        child.TapButton("Pause");
        float paused = track.Position.X;
        host.Run(2);
        Assert.Equal(paused, track.Position.X);
    });

    [Fact]
    public void TenMinutesOfTrackStayJoinedAndKeepTheObjectCountFlat() => Sandbox.Game(host =>
    {
        StartRun(host);
        host.FramesPerSecond = 20;
        // A target that cannot be reached keeps the run from ending during the ten minutes.
        TrolleyCardController.instance.targetCardCount = int.MaxValue;

        // Cards and effects come and go, so the fewest objects in a minute are compared.
        int[] fewest = [.. Enumerable.Range(0, 10).Select(minute => Enumerable.Range(0, 12).Min(_ => CountAfter(5)))];

        // The second minute is the yardstick, not the first, and the last may differ from it by 20
        // objects at most.
        Assert.InRange(fewest[^1], fewest[1] - 20, fewest[1] + 20);
        List<DecorationItem> row = [.. DecorationController.instance.list_Decorations.OrderBy(segment => segment.Owner.WorldPosition.X)];
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First.rightPos.WorldPosition, pair.Second.leftPos.WorldPosition) < 0.005f));

        // Twelve calls of five seconds make up a minute, so the track really runs while the
        // figures are gathered.
        int CountAfter(float seconds)
        {
            host.Run(seconds);
            return Stage.Objects(includeInactive: true).Count();
        }
    });

    [Fact]
    public void ABumpHoldsTheHeroStillThenHaulsHimUpAndProtectsHimASecondLonger() => Sandbox.Game(host =>
    {
        StartRun(host);
        var (rope, hero) = (Rope.instance, Stage.Find<TrolleyPlayer>()!);
        // The god flag goes up with the bump, so the times below count from there.
        host.RunUntil(() => hero.god);
        float height = rope.Owner.WorldPosition.Y;

        host.Run(0.9f);
        Assert.Equal((height, true), (rope.Owner.WorldPosition.Y, hero.animPlayer!.GetBool("isRopeDead")));

        host.Run(2);
        // After 2.9 seconds the rope is at its top and still locked. It can move again by 3.9, and
        // the protection ends by 4.15.
        Assert.Equal((rope.maxUpValue.WorldPosition.Y, false, false), (rope.Owner.WorldPosition.Y, hero.animPlayer.GetBool("isRopeDead"), rope.isMoveEnabled));

        host.Run(1);
        Assert.Equal((true, true), (rope.isMoveEnabled, hero.god));
        host.Run(0.25f);
        Assert.False(hero.god);
    });

    [Fact]
    public void ADroneKeepsShuttlingOnTheMovingTrackAndHumsOnlyWhileNear() => Sandbox.Game(host =>
    {
        StartRun(host);
        var drone = Stage.Find<TrolleyDrone>()!;
        // The distance is measured from the camera, as the drone moves along with the track.
        float Ahead() => drone.Owner.WorldPosition.X - Camera.Main!.Owner.WorldPosition.X;

        host.RunUntil(() => drone.isPlaySound);
        // The hum starts about 14 units ahead of the camera and stops about 14 behind it.
        Assert.InRange(Ahead(), 13.5f, 14);
        host.RunUntil(() => drone.target == drone.downPos, seconds: 2);
        host.RunUntil(() => drone.target == drone.upPos, seconds: 2);

        host.RunUntil(() => !drone.isPlaySound);
        Assert.InRange(Ahead(), -14.5f, -14);
        // Ending the hum must not silence the source on the SoundMusicController's object.
        Assert.True(SoundMusicController.instance!.Owner.Require<AudioSource>().IsPlaying);
    });

    private static Child StartRun(TestHost host)
    {
        var child = host.Enter(8, Scenes.Minigame3);
        host.RunUntil(() => TrolleyGameController.instance!.isGame);
        return child;
    }
}
