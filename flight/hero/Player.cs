namespace FlyingScene;

/// <summary>The flying hero: pushed along the course, steered by the joystick, carried through turns and down to the landing.</summary>
public sealed partial class Player : Component
{
    private const float DefaultTurnSeconds = 4.2f, DefaultTurnDelay = 1.5f;

    /// <summary>The first hero of the scene, and the object and body of the latest.</summary>
    private static Player? instance;
    private static SceneObject? puppyTransform;
    private static PointBody? puppyRigidbody;

    public required Joystic joystic;
    public required Animator puppyAnim, damage;

    /// <summary>The holder that points the model, and within it the one that spins for a barrel roll.</summary>
    public required SceneObject puppyRotation, puppyModelCnt;

    /// <summary>From the first to the second is the way down when there is no piece to tell it.</summary>
    public required SceneObject directionDown_1, directionDown_2;
    public SceneObject[] pathForItems = [];
    public float timeCornerMovement, timeDelayInCornerMovmentRotation;
    public float accelerationForce, changeDirectionForce;

    /// <summary>The share of the sideways motion that is lost in each physics step.</summary>
    public float directionalDragForce;
    public float puppyRotationSpeed, hitImpulse, barrelDuration;
    public required ParticleEmitter ray, boosterSpeed, boosterProtection, boosterEnergy;
    public ParticleEmitter[] fire = [];
    public TrailRenderer[] trails = [];
    public required SceneObject boosterProtectionObj;

    private TypeOfMove typeOfMove, previousTypeOfMove;
    private GlobalMoveDirection globalMoveDirection;
    private SegmentComponent? currentSegment;
    private float speedForward;
    private bool move, win, protection;

    public event Action<SegmentComponent>? EnterNewSegment;

    public event Action? HitEvent;

    public event Action? FinalPathIsOverEvent;

    public static Player Instance => instance!;

    public static SceneObject Transform => puppyTransform!;

    public static PointBody Rigidbody => puppyRigidbody!;

    public TypeOfMove Mode => typeOfMove;

    /// <summary>Whether he is between <see cref="StopGame"/> and <see cref="ResumeGame"/>.</summary>
    public bool IsOutOfPlay { get; private set; }

    public SegmentComponent? CurrentSegment => currentSegment;

    public bool Protection => protection;

    public float ChangeDirectionForce { get => changeDirectionForce; set => changeDirectionForce = value; }

    public void StartGame()
    {
        puppyRotation.Active = true;
        (move, globalMoveDirection, typeOfMove) = (true, GlobalMoveDirection.forward, TypeOfMove.forward);
    }

    public void StopGame()
    {
        previousTypeOfMove = IsOutOfPlay ? previousTypeOfMove : typeOfMove;
        (typeOfMove, speedForward, IsOutOfPlay) = (TypeOfMove.stop, 0, true);
        puppyRotation.Active = false;
        TweenController.TweenPause(seq);
    }

    public void ResumeGame()
    {
        (typeOfMove, IsOutOfPlay) = (previousTypeOfMove, false);
        TweenController.TweenPlay(seq);
        puppyRotation.Active = true;
        if (reachedWhileStopped is { } piece)
        {
            reachedWhileStopped = null;
            Enter(piece);
        }
    }

    /// <summary>From now on nothing hurts him.</summary>
    public void SetWin() => win = true;

    /// <summary>Sets the cap on his forward speed.</summary>
    public void SetSpeed(float speed) => speedForward = speed;

    public float GetSpeed() => accelerationForce;

    public void ChangeSpeed(float force) => accelerationForce = force;

    public SceneObject[] GetPath() => pathForItems;

    protected override void OnCreate()
    {
        instance = instance.IfAlive() ?? this;
        (puppyTransform, puppyRigidbody) = (Owner, Owner.Require<PointBody>());
        timeCornerMovement = timeCornerMovement > 0 ? timeCornerMovement : DefaultTurnSeconds;
        timeDelayInCornerMovmentRotation = timeDelayInCornerMovmentRotation > 0 ? timeDelayInCornerMovmentRotation : DefaultTurnDelay;
    }

    protected override void OnEnable()
    {
        joystic.JoysticMove += Move;
        joystic.JoysticPressed += ScreenPressed;
        joystic.JoysticActive += JoysticActive;
    }

    protected override void OnDisable()
    {
        joystic.JoysticMove -= Move;
        joystic.JoysticPressed -= ScreenPressed;
        joystic.JoysticActive -= JoysticActive;
    }
}
