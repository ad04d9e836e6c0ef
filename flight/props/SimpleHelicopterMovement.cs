namespace Lanterns.Game;

/// <summary>A helicopter of the scenery: it sets off when the observed object comes near, and stops once it has passed it.</summary>
public sealed class SimpleHelicopterMovement : Component
{
    public SceneObject? _observableTransform;
    public required SceneObject _destinationTransform;
    public float _speed, _requiredDistanceToStartMove, _requiredDistanceToStopMove, _checkDistanceFrequencyToStartMove;

    private SceneObject _transform = null!;
    private Vector3 _startLocalPosition, _startEulerAngles, _destinationPosition;
    private bool _isMoving;

    public event Action? StartingMovement, StoppedMovement;

    /// <summary>The hero, unless another is set.</summary>
    public SceneObject ObservableTransform => _observableTransform ?? FlyingScene.Player.Transform;

    public void OnStartingMovement()
    {
        _isMoving = true;
        StartingMovement?.Invoke();
    }

    public void OnStoppedMovement()
    {
        _isMoving = false;
        StoppedMovement?.Invoke();
    }

    /// <summary>Looks every so many seconds whether the observed object is within a distance of a watcher, and then acts.</summary>
    internal IEnumerator Watch(SceneObject watcher, float distance, float everySeconds, Action act)
    {
        var pause = Wait.Seconds(everySeconds);
        while (Vector3.Distance(watcher.WorldPosition, ObservableTransform.WorldPosition) > distance)
        {
            yield return pause;
        }

        act();
    }

    protected override void OnCreate() => (_transform, _startLocalPosition, _startEulerAngles) = (Owner, Owner.Position, Owner.Euler);

    protected override void OnEnable()
    {
        (_transform.Position, _transform.Euler, _isMoving) = (_startLocalPosition, _startEulerAngles, false);
        _destinationPosition = _destinationTransform.WorldPosition;
        StartRoutine(Watch(_transform, _requiredDistanceToStartMove, _checkDistanceFrequencyToStartMove, OnStartingMovement));
    }

    protected override void OnUpdate()
    {
        if (!_isMoving)
        {
            return;
        }

        _transform.WorldPosition = _transform.WorldPosition.MoveTowards(_destinationPosition, _speed * Time.Delta);
        var heading = Vector3.Round(_transform.Forward);
        var lead = _transform.WorldPosition - ObservableTransform.WorldPosition;
        if ((heading.X != 0 ? lead.X * heading.X : lead.Z * heading.Z) > _requiredDistanceToStopMove)
        {
            OnStoppedMovement();
        }
    }
}
