using FlyingScene;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Flies by the joystick: after the pick-ups to win, and into whatever is in the way to lose.</summary>
public sealed class FlightPlayer : ScenePlayer
{
    private const float LongestFlight = 240;

    /// <summary>How far ahead the player looks, in seconds of flight. It makes up for being late.</summary>
    private const float Foresight = 0.8f;

    /// <summary>The miss, in world units, at which the stick is pushed all the way.</summary>
    private const float FullPush = 5;

    /// <summary>How far the thumb trembles, in pixels.</summary>
    private const float Tremble = 2;

    /// <summary>How near the end of the route bar a player who means to lose gives up instead, in canvas units.</summary>
    private const float LastChance = 10;

    public override IEnumerable<string> SceneNames =>
        [nameof(Scenes.Canyon), nameof(Scenes.City), nameof(Scenes.Night_City), nameof(Scenes.Cave), nameof(Scenes.Sewerage)];

    private static Vector2 Thumb => Screen.Size * new Vector2(0.75f, 0.3f);

    private static float Reach => Screen.Height / 8f;

    public override void Play(Child child, Goal goal)
    {
        FollowLesson(child);
        while (!Fly(child, goal.Lose))
        {
            child.React();
            if (goal.Lose || !child.TryTapButton("UseBattery", "BuyBattery", "Video"))
            {
                child.TapButton("Map");
                return;
            }

            child.WaitUntil(() => Player.Instance.Mode != TypeOfMove.stop);
        }
    }

    /// <summary>Flies until the landing begins (true) or the battery is empty (false).</summary>
    /// <param name="toLose">Steer into things; should the battery outlast the flight, leave by the pause menu.</param>
    public static bool Fly(Child child, bool toLose)
    {
        var (hero, reflex, deadline) = (Player.Instance, new Reflex<Vector2>(default), Time.RealNow + LongestFlight);
        var hud = Stage.Find<Game_Interface>()!;
        var thumb = child.Aim(Thumb);
        child.Hold(thumb);
        while (hero.Mode != TypeOfMove.stop)
        {
            if (Time.RealNow > deadline)
            {
                throw new StuckException("the end of the flight");
            }

            if (toLose && hud.cursor!.Position.X > hud.pathTr[^1].Position.X - LastChance)
            {
                child.Release();
                child.TapButton("Pause");
                return false;
            }

            child.Step();
            child.Hold(thumb + reflex.Delay(Push(hero, toLose)) * Reach + child.Whim.InsideCircle * Tremble);
        }

        child.Release();
        return hero.CurrentSegment is { currentSegmentType: SegmentType.finish };
    }

    private static void FollowLesson(Child child)
    {
        for (int hint = 0; hint < 4 && Stage.Find<MovingTutorial>() is { } lesson && !Prefs.HasKey(MovingTutorial.TUTORIAL_PREFS); hint++)
        {
            child.WaitUntil(() => lesson.CurrentDragDirection != MovingTutorial.DragDirection.Undefined);
            child.Wait(1);
            var way = lesson.CurrentDragDirection switch
            {
                MovingTutorial.DragDirection.Left => -Vector2.UnitX,
                MovingTutorial.DragDirection.Right => Vector2.UnitX,
                MovingTutorial.DragDirection.Up => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            child.Drag(Thumb, child.Aim(Thumb + way * Reach * 1.5f));
        }
    }

    private static Vector2 Push(Player hero, bool toLose)
    {
        if (hero.CurrentSegment is not { obstacleManager.Path: { } path } piece)
        {
            return default;
        }

        // Where he will be once the hand has moved.
        var here = piece.Owner.ToLocalPoint(hero.Owner.WorldPosition + Player.Rigidbody.Velocity * Child.ReactionSeconds);
        var (entry, exit) = (piece.startPoint.Position, piece.endPoint.Position);
        float lookingAt = here.Z + Player.Rigidbody.Velocity.Length() * (Foresight - Child.ReactionSeconds);
        var coin = path.FirstOrDefault(point => point.Z > lookingAt, exit);

        // The pick-ups lead past everything, so their mirror image leads into it.
        var wanted = OffMiddle(coin) * (toLose ? -1 : 1);
        return ((wanted - OffMiddle(here)) / FullPush).ClampLength(1);

        Vector2 OffMiddle(Vector3 point) => (point - Vector3.Lerp(entry, exit, point.Z / exit.Z)).XY;
    }
}
