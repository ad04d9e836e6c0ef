using FlyingScene;
using Lanterns.Game;
using Lanterns.Playtest;
using static Lanterns.Tests.Flight.Flights;

namespace Lanterns.Tests.Flight;

public class SightTests
{
    /// <summary>Nearer than this to the camera, a thing would fill the screen.</summary>
    private const float Lens = 1.5f;

    /// <summary>While the countdown runs, nothing drawn may be this near the hero, or this near the line from the camera to him.</summary>
    private const float AroundHim = 2.5f, SightLine = 0.5f;

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(17)]
    public void NothingSweepsAcrossTheCameraNorStandsBeforeItWhileItCounts(int mission) => Sandbox.Game(host =>
    {
        var child = host.TakeOff(mission, batteries: 1);
        var watch = new SceneObject("Watch").With(new LensWatch()).Spawn().Require<LensWatch>();
        Assert.False(FlightPlayer.Fly(child, toLose: true));
        Assert.True(watch.Nearest >= Lens, $"{watch.Closest} came within {watch.Nearest:0.00} of the camera.");

        child.Wait(1);
        child.TapButton("UseBattery");
        host.Step(10);
        var (eye, hero) = (Camera.Main!.Owner.WorldPosition, Player.Transform.WorldPosition);
        foreach (var (part, _) in Showing())
        {
            float fromHim = Distance(part, hero), fromSight = Enumerable.Range(0, 11).Min(i => Distance(part, Vector3.Lerp(eye, hero, i / 10f)));
            Assert.True(fromHim >= AroundHim && fromSight >= SightLine, $"{part.Owner} blocks the countdown's view of the way.");
        }

        host.RunUntil(() => Player.Instance.Mode != TypeOfMove.stop);
    });

    /// <summary>Every part of a hazard or of a pick-up waiting to be collected that is drawn, and not faded away.</summary>
    private static IEnumerable<(Renderer Part, SceneObject Thing)> Showing()
    {
        var hazards = Stage.FindAll<ObstacleType>().SelectMany(layout => layout.Owner.Children);
        var pickUps = Stage.FindAll<Subject>().Where(pickUp => pickUp.Active).Select(pickUp => pickUp.Owner);
        return hazards.Concat(pickUps).SelectMany(thing => thing.GetAllInChildren<Renderer>().Where(Drawn).Select(part => (part, thing)));

        static bool Drawn(Renderer part) => part.Enabled && part is ITinted { Color.A: > 0.05f };
    }

    /// <summary>How far a point is from a part's bounds.</summary>
    private static float Distance(Renderer part, Vector3 point)
    {
        if (part is not MeshRenderer { Mesh: { } mesh })
        {
            return MathF.Max(0, Vector3.Distance(point, part.Owner.WorldPosition) - 1);
        }

        var inside = Vector3.Clamp(part.Owner.ToLocalPoint(point), mesh.Min, mesh.Max);
        return Vector3.Distance(point, part.Owner.ToWorldPoint(inside));
    }

    /// <summary>Notes, frame by frame, how near the camera anything in the way came while it was drawn.</summary>
    private sealed class LensWatch : Component
    {
        public float Nearest { get; private set; } = float.PositiveInfinity;

        public SceneObject? Closest { get; private set; }

        protected override void OnLateUpdate()
        {
            var eye = Camera.Main!.Owner.WorldPosition;
            foreach (var (part, thing) in Showing())
            {
                if (Distance(part, eye) is var distance && distance < Nearest)
                {
                    (Nearest, Closest) = (distance, thing);
                }
            }
        }
    }
}
