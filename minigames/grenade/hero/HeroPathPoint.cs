namespace Minigame5;

/// <summary>The hero's animations, by their names in his skeleton.</summary>
public enum HeroAnimations
{
    Idle,
    Idle2,
    Down,
    Fall,
    Hit,
    RIP,
    Run,
    Shot,
    Shot2,
    Up,
    Walk,
}

public enum HeroPathControllerType
{
    PathPoint,
    Script,
}

/// <summary>What a script step does. None of them waits for what it starts.</summary>
public enum HeroPathScripts
{
    /// <summary>Sends a lift, the first object, to a stop, the second.</summary>
    MoveElevator,
    AttachToObject,
    DetachFromObject,
    RotateHero,
    OpenDoor,
    CloseDoor,
    PlaceHeroBehindDoors,
}

/// <summary>One step of a hero's path: a place to go to, or a script step.</summary>
public sealed class HeroPathPoint : Component
{
    /// <summary>His feet sink this far into the floor.</summary>
    private const float Sink = 0.03f;

    public HeroPathControllerType type;
    public Vector3 coords;

    /// <summary>Seconds of pause before this step.</summary>
    public float delay;

    /// <summary>The animation from here on, which also sets the pace to the next point.</summary>
    public HeroAnimations anim;

    public HeroPathScripts script;

    /// <summary>What the script acts on.</summary>
    public SceneObject[] objects = [];

    protected override void OnCreate() => coords = Owner.WorldPosition - Vector3.UnitY * Sink;
}
