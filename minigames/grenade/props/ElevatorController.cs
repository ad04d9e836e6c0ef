namespace Minigame5;

/// <summary>A lift that goes from stop to stop by itself until the hero's path takes charge of it.</summary>
public sealed class ElevatorController : Component
{
    private const string MoveSound = "Minigame5-LiftMove";
    private const float LightSeconds = 0.2f;

    /// <summary>Real seconds at each stop, and units a second between them.</summary>
    public float timeOnStop, moveSpeed;

    public required SceneObject[] stops;
    public Color colorStop, colorMove;
    public SceneObject[] lights = [];
    public AudioSource? _audioSource;

    /// <summary>The car, which the lift moves.</summary>
    private SceneObject _transform = null!;
    private Tween? _movingTween;
    private int _nextStop = 1;
    private SceneObject? _attachedObject;

    public void SetAttachedObject(SceneObject obj) => _attachedObject = obj;

    public void RemoveAttachedObject() => _attachedObject = null;

    public void CalculateNexStopPoint() => _nextStop = (_nextStop + 1) % stops.Length;

    public void StopAllMovements()
    {
        _movingTween?.Kill();
        Halt();
    }

    /// <summary>Goes to a point's height and stays there.</summary>
    public void MoveToPoint(SceneObject point, float time) => Travel(point, time).OnComplete(Halt);

    protected override void OnCreate() => _transform = Owner;

    protected override void OnStart() => MakeNextMove();

    // After the tweens, or the rider would trail the car by a frame.
    protected override void OnLateUpdate() => _attachedObject?.Get<HeroController>()?.UpdateAttachedPosition();

    private void MakeNextMove()
    {
        Halt();
        _movingTween = Tween.Delay(this, timeOnStop, Depart);
    }

    private void Depart()
    {
        var target = stops[_nextStop];
        CalculateNexStopPoint();
        Travel(target, MathF.Abs(target.Position.Y - _transform.Position.Y) / moveSpeed).OnComplete(MakeNextMove);
    }

    private Tween Travel(SceneObject stop, float seconds)
    {
        Minigame5.PlaySound(_audioSource, MoveSound, 0.15f);
        SetLights(colorMove);
        return _movingTween = _transform.MoveYTo(stop.Position.Y, seconds);
    }

    private void Halt()
    {
        _audioSource?.Pause();
        Minigame5.StopSound(MoveSound);
        SetLights(colorStop);
    }

    private void SetLights(Color color)
    {
        foreach (var light in lights)
        {
            light.Require<SpriteRenderer>().ColorTo(color, LightSeconds);
        }
    }
}
