/*
 * Draws attention to a target by shrinking and fading in a ring, then pulsing it between two
 * scales. It runs in real time because ThrowingTutorial stops the game while it waits for the
 * button.
 */
namespace Minigame5;

/// <summary>The ring that closes in on the tutorial's next guard and then pulses, also while the game stands still.</summary>
public sealed class AimOnEnemyAnimation : Component
{
    public float _startDelay, _startDuration, _loopDuration;
    public Vector2 _minScale, _maxScale;

    private SceneObject _transform = null!;
    private SpriteRenderer _spriteRenderer = null!;
    private Tween? _sequence;

    public void PlayAnimation() => _sequence = Tween.Sequence(this)
        .Wait(_startDelay)
        .Then(_transform.ScaleTo(_minScale.WithZ(), _startDuration).Eased(Ease.Linear))
        .With(_spriteRenderer.FadeTo(1, _startDuration).Eased(Ease.Linear))
        .InRealTime()
        .OnComplete(Pulse);

    public void StopAnimation()
    {
        // _sequence holds either the approach or the pulse that replaced it, so one Kill ends
        // whichever is running.
        _sequence?.Kill();
        _spriteRenderer.Enabled = false;
    }

    protected override void OnCreate() => (_transform, _spriteRenderer) = (Owner, Owner.Require<SpriteRenderer>());

    private void Pulse() => _sequence = _transform.ScaleTo(_maxScale.WithZ(), _loopDuration).Eased(Ease.Linear).Yoyo().InRealTime();
}
