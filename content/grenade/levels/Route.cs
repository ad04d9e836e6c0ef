using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>Writes a hero's path as what he does, and turns that into way-points.</summary>
internal sealed class Route
{
    private const float LiftSeconds = 1.6f;

    private HeroPathPoint last = null!;
    private Vector2 place;

    public Route(float x, float floor)
    {
        place = new(x, floor);
        Add(new());
    }

    /// <summary>The holder of the way-points.</summary>
    public SceneObject Path { get; } = new("Path");

    public Route Walk(float x) => Go(HeroAnimations.Walk, place with { X = x });

    public Route Run(float x) => Go(HeroAnimations.Run, place with { X = x });

    public Route Climb(float floor) => Go(floor > place.Y ? HeroAnimations.Up : HeroAnimations.Down, place with { Y = floor });

    public Route Turn() => Do(HeroPathScripts.RotateHero);

    public Route Wait(float seconds) => Add(new() { delay = seconds });

    /// <summary>Sends the lift to a stop, without waiting for it.</summary>
    public Route Call(SceneObject lift, SceneObject stop) => Do(HeroPathScripts.MoveElevator, lift, stop);

    public Route Ride(SceneObject lift, SceneObject stop)
    {
        Do(HeroPathScripts.AttachToObject, lift).Call(lift, stop);
        place.Y = stop.Position.Y;
        return Wait(LiftSeconds).Do(HeroPathScripts.DetachFromObject);
    }

    /// <summary>Runs to the door, which opens for him and closes behind him.</summary>
    public Route LeaveBy(SceneObject door) => Do(HeroPathScripts.OpenDoor, door).Run(door.Position.X)
        .Do(HeroPathScripts.PlaceHeroBehindDoors, door).Wait(0.3f).Do(HeroPathScripts.CloseDoor, door);

    /// <summary>A step takes its gait from the point before it, which has to be a place for the gait to be shown.</summary>
    private Route Go(HeroAnimations gait, Vector2 to)
    {
        if (last.type == HeroPathControllerType.Script)
        {
            Add(new());
        }

        (last.anim, place) = (gait, to);
        return Add(new());
    }

    private Route Do(HeroPathScripts script, params SceneObject[] objects) =>
        Add(new() { type = HeroPathControllerType.Script, script = script, objects = objects });

    private Route Add(HeroPathPoint point)
    {
        Path.AddChildren(new SceneObject("Point") { Position = place.WithZ(Minigame5.Minigame5.HeroDepth), Components = [last = point] });
        return this;
    }
}
