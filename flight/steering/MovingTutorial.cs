/*
 * Four routines start together, and each, after its own delay, shows a moving finger, sets the
 * time scale to zero and opens the joystick for one direction. The first joystick move that gets
 * through ends the hint and restarts time, and the joystick stays open in that direction for a
 * short while before it is blocked again. Teach sets hint, _mustBePaused and _currentDragDirection
 * together and OnJoystickMove clears them together, so they must change as one. After the fourth
 * hint the limits are lifted.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Teaches the joystick, once: four times the game stands still until the child has dragged the way a finger shows.</summary>
public sealed class MovingTutorial : Component
{
    public const string TUTORIAL_PREFS = "TUTORIAL_CANYON_SWIPE";

    public required Joystic _joystick;
    public required SceneObject _leftPoint, _rightPoint, _upPoint, _downPoint;
    public float _minRequiredNormalizedAxisDirection, _minRequiredNormalizedAxisDistance;
    public float _joystickActivityTimeAfterCorrectDrag, _dragSpeed;
    public float _leftDragStartDelay, _rightDragStartDelay, _upDragStartDelay, _downDragStartDelay;
    public int _distanceBetweenPoints;

    private FingerTutorial? hint;
    /// <summary>
    /// Must equal the number of Teach routines that OnStart starts, as the joystick's limits are
    /// lifted only when this reaches zero.
    /// </summary>
    private int hintsLeft = 4;
    private bool _mustBePaused;
    private Routine? _ignoreAllDirectionCoroutine;
    private DragDirection _currentDragDirection;

    public enum DragDirection
    {
        Undefined,
        Left,
        Right,
        Down,
        Up,
    }

    /// <summary>The drag that the game is waiting for.</summary>
    public DragDirection CurrentDragDirection => _currentDragDirection;

    protected override void OnEnable()
    {
        _joystick.JoysticMove += OnJoystickMove;
        PauseManager.OnPause += OnPause;
    }

    protected override void OnDisable()
    {
        _joystick.JoysticMove -= OnJoystickMove;
        PauseManager.OnPause -= OnPause;

        // Leaving the scene during a hint must not leave time standing.
        if (_mustBePaused && !PauseManager.IsPaused())
        {
            Time.Scale = 1;
        }
    }

    protected override void OnStart()
    {
        if (Prefs.HasKey(TUTORIAL_PREFS))
        {
            Owner.Active = false;
            return;
        }

        Owner.Require<UiRect>().SizeDelta = new(_distanceBetweenPoints);
        FingerManager.Init();
        _joystick.IgnoreAllDirection();
        // All delays count from here, so their lengths, and not the order of these four lines,
        // settle which hint comes first.
        StartRoutine(Teach(DragDirection.Right, _rightDragStartDelay, _leftPoint, _rightPoint, _joystick.IgnoreAllDirectionExceptRight));
        StartRoutine(Teach(DragDirection.Left, _leftDragStartDelay, _rightPoint, _leftPoint, _joystick.IgnoreAllDirectionExceptLeft));
        StartRoutine(Teach(DragDirection.Up, _upDragStartDelay, _downPoint, _upPoint, _joystick.IgnoreAllDirectionExceptUp));
        StartRoutine(Teach(DragDirection.Down, _downDragStartDelay, _upPoint, _downPoint, _joystick.IgnoreAllDirectionExceptDown));
    }

    /// <summary>
    /// The hint's hand needs real time, because the game's time scale is zero while it shows.
    /// </summary>
    protected override void OnUpdate() => hint?.Finger.Skeleton.Advance(Time.RealDelta);

    private IEnumerator Teach(DragDirection direction, float delay, SceneObject from, SceneObject to, Action<float, float> limitJoystick)
    {
        yield return Wait.Seconds(delay);

        // Built only now, when the canvas has laid its points out for the window as it is.
        hint = BuildHint(from, to);
        _currentDragDirection = direction;
        _mustBePaused = true;
        Time.Scale = 0;
        hint.Play();
        // This also ends the full block, since the joystick clears all its direction flags before
        // it sets the one.
        limitJoystick(_minRequiredNormalizedAxisDirection, _minRequiredNormalizedAxisDistance);
    }

    private FingerTutorial BuildHint(SceneObject from, SceneObject to)
    {
        var built = new FingerTutorial(new Drag(from, to, _dragSpeed, PathType.Linear).SetLoops(-1).SetUpdate(true));
        var (hand, canvas) = (built.Finger.Skeleton, Owner.GetInParents<Canvas>()!);
        hand.Enabled = false;
        (hand.Renderer.SortingLayer, hand.Renderer.SortingOrder, hand.Owner.Layer) = (canvas.SortingLayer, canvas.SortingOrder, canvas.Owner.Layer);
        return built;
    }

    /// <summary>
    /// The direction needs no check here: while a hint waits, the joystick raises this event only
    /// for a drag that meets the limit set in Teach.
    /// </summary>
    private void OnJoystickMove(Vector2 direction, float distance)
    {
        // Without a hint, this is a move in the free while after a drag, and it must not count
        // down hintsLeft.
        if (PauseManager.IsPaused() || hint is null)
        {
            return;
        }

        hint.Stop();
        hint = null;
        // Only the Down hint records the tutorial as done, so a run broken off before it teaches
        // all four again.
        if (_currentDragDirection == DragDirection.Down)
        {
            Prefs.SetInt(TUTORIAL_PREFS, 1);
        }

        (Time.Scale, _mustBePaused, _currentDragDirection) = (1, false, DragDirection.Undefined);
        _ignoreAllDirectionCoroutine?.Stop();
        if (--hintsLeft > 0)
        {
            _ignoreAllDirectionCoroutine = StartRoutine(IgnoreJoystickSoon());
        }
        else
        {
            _joystick.ResetIgnoringDirection();
        }
    }

    private IEnumerator IgnoreJoystickSoon()
    {
        yield return Wait.Seconds(_joystickActivityTimeAfterCorrectDrag);

        // Were the next hint waiting already, a joystick that ignores everything could never end it.
        if (!_mustBePaused)
        {
            _joystick.IgnoreAllDirection();
        }
    }

    private void OnPause(bool paused)
    {
        // A pause that ends during a hint must not set the game going, so time is put back to
        // zero.
        if (!paused && _mustBePaused)
        {
            Time.Scale = 0;
        }
    }
}
