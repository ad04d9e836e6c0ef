/*
 * Plays whole flights in a sandboxed game and checks what the course does to the hero: the
 * corridor he is kept in, the line of pick-ups past the hazards, and the rockets fired at him.
 * Each test takes off, sets up a known situation, advances the host in steps and reads the outcome
 * from the live objects. The two rocket tests build their launchers with Launcher. The long flight
 * uses HasFlown as its stop condition, and that method also makes assertions each time it is
 * asked.
 */
using FlyingScene;
using Lanterns.Content.Flight;
using Lanterns.Game;

namespace Lanterns.Tests.Flight;

public class CourseTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-1, 0)]
    public void TheHeroNeverLeavesTheCourseHoweverHardHeIsPushed(int x, int y) => Sandbox.Game(host =>
    {
        var child = host.TakeOff(6);
        Flights.Hud.PausePath();
        Flights.Hud.battery_status.GameOver();
        // The centre is held for one step first, so that the next hold is a push away from it;
        // (-1, 0), for example, ends 200 to the left of the centre.
        child.Hold(Screen.Size / 2);
        host.Step();
        child.Hold(Screen.Size / 2 + new Vector2(x, y) * 200);
        List<SegmentComponent> entered = [];
        Player.Instance.EnterNewSegment += entered.Add;

        host.RunUntil(() => HasFlown(entered, pieces: 24), seconds: 300);

        // Forward pieces take the even places 0 to 22, so the twelve odd places must supply the
        // other three kinds between them.
        Assert.Equal(4, entered.Select(piece => piece.currentSegmentType).Distinct().Count());
        Assert.All(entered.Index(), step => Assert.Equal(step.Index % 2 == 0, step.Item.currentSegmentType == SegmentType.forward));
        // Pairs places 0 and 2, 1 and 3, and so on. Because forward pieces alternate with the
        // others, two places apart is the nearest at which one object could come round again.
        Assert.All(entered.Zip(entered.Skip(2)), pair => Assert.NotSame(pair.First, pair.Second));
    });

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(27)]
    [InlineData(2)]
    [InlineData(7)]
    public void ThePickupsLeadWellPastEveryHazardHoweverItMoves(int mission) => Sandbox.Game(host =>
    {
        const float Clearance = 1.3f;
        host.TakeOff(mission);
        Player.Instance.StopGame();
        Flights.Hud.battery_status.GameOver();
        var piece = Stage.Find<PathManager>()!.segments.First(forward => forward.Owner.Active);
        for (int layout = 0; layout < ObstaclesPathManager.Layouts; layout++)
        {
            var hazards = piece.OpenNewObstacleType(layout)!;
            // The stored path is local to the piece, while the volumes are tested in world space,
            // so the points are converted first.
            var path = Array.ConvertAll(ObstaclesPathManager.Instance!.GetPath(SegmentType.forward, layout)!, piece.Owner.ToWorldPoint);
            // Hazards move, so each layout is sampled 24 times, half a second apart, which covers
            // 12 seconds of its motion.
            for (int moment = 0; moment < 24; moment++)
            {
                host.Run(0.5f);
                // Thrown junk is searched for on the whole stage and added to the volumes found
                // under the layout, so that both are tested against every leg of the path.
                var volumes = hazards.GetAllInChildren<TriggerVolume>()
                    .Concat(Stage.FindAll<SewerageObstacleItem>().Select(junk => junk.Owner.Require<TriggerVolume>()));
                var blocking = volumes.FirstOrDefault(volume => path.Zip(path.Skip(1)).Any(leg => volume.Touches(leg.First, leg.Second, Clearance)));
                Assert.True(blocking is null, $"{blocking?.Owner} is on the path.");
            }
        }
    });

    [Fact]
    public void AReadiedRocketIsNeverHeldByTwoLaunchers() => Sandbox.Game(host =>
    {
        host.TakeOff(6);
        var first = Launcher(new(0, 500, 0));
        host.Run(0.2f);
        // Kept in a local because first.missile refers to another rocket by the time of the
        // assertions.
        var rocket = first.missile;
        first.Owner.Active = false;
        var second = Launcher(new(0, 600, 0));
        host.Run(0.2f);
        first.Owner.Active = true;
        host.Run(0.2f);

        Assert.NotNull(rocket);
        Assert.Same(rocket, second.missile);
        Assert.NotSame(rocket, first.missile);
        Assert.All([first, second], launcher => Assert.Same(launcher.Owner, launcher.missile!.Owner.Parent));
    });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ARocketHitsAHeroWhoFliesStraightButCanBeDodged(bool dodges, int expectedHits) => Sandbox.Game(host =>
    {
        var child = host.TakeOff(6);
        Flights.ClearTheWay();
        int hits = 0;
        Player.Instance.HitEvent += () => hits++;
        var launcher = Launcher(Player.Transform.WorldPosition + new Vector3(-3.6f, 2, 110));
        host.RunUntil(() => launcher.missile is not null);
        // The object is remembered while the launcher still holds it: the next wait ends when
        // missile becomes null, and the rocket in flight is then followed through this reference.
        var rocket = launcher.missile!.Owner;
        host.RunUntil(() => launcher.missile is null);
        child.Wait(1.1f);
        child.Hold(Screen.Size / 2);
        host.Step();
        child.Hold(Screen.Size / 2 + new Vector2(dodges ? 100 : 0, 0));
        host.RunUntil(() => !rocket.Active, seconds: 4);

        Assert.Equal(expectedHits, hits);
    });

    private static FireSystem Launcher(Vector3 place)
    {
        var launcher = new SceneObject("Launcher") { Position = place }.Spawn();
        return launcher.Add(new FireSystem { spawnPoint = launcher, autonomous = true, distance = 95 });
    }

    /// <summary>
    /// Also checks, on every frame, that hero and camera are near the middle of the piece, and the camera inside no hazard that has not faded.
    /// </summary>
    private static bool HasFlown(List<SegmentComponent> entered, int pieces)
    {
        var piece = Player.Instance.CurrentSegment!;
        // The middle line starts 12 behind the start point, since the hero and the camera may
        // still be behind a piece that has just become the current one.
        Vector3[] middle =
        [
            piece.startPoint.ToWorldPoint(new(0, 0, -12)),
            piece.startPoint.WorldPosition,
            .. piece.TrajectoryDisplaying!.Points.Select(point => point.WorldPosition),
            piece.endPoint.WorldPosition,
        ];
        var reaches = new[] { (Player.Transform.WorldPosition, Corridor.HalfWidth + 2.5f, 6.5f), (Camera.Main!.Owner.WorldPosition, 12, 12) };
        foreach (var (place, across, up) in reaches)
        {
            // Takes the gap to the nearest leg of the middle line. For a leg from (0, 0, 0) to (0,
            // 0, 10) and a place at (3, 1, 5), the share is 0.5 and the gap (3, 1, 0): 3 across
            // and 1 up. X and Z are measured together, so this also holds on turned pieces.
            var offset = middle.Zip(middle.Skip(1), (from, to) => place - Vector3.Lerp(from, to, place.ShareAlong(from, to))).MinBy(gap => gap.Length());
            Assert.True(new Vector2(offset.X, offset.Z).Length() < across && MathF.Abs(offset.Y) < up, $"{offset} from the middle of {piece.Owner}");
        }

        var eye = Camera.Main.Owner.WorldPosition;
        Assert.DoesNotContain(
            piece.Owner.GetAllInChildren<BoxTrigger>(), box => box.IsRunning && box.Owner.Tag != SegmentComponent.TriggerTag && box.Touches(eye, eye, 0.3f));
        return entered.Count == pieces;
    }
}
