namespace Minigame5;

/// <summary>The ring that closes in on the tutorial's next guard and then pulses, also while the game stands still.</summary>
public sealed class AimOnEnemyAnimation : Component
{
    public float _startDelay, _startDuration, _loopDuration;
    public Vector2 _minScale, _maxScale;

    private SpriteRenderer _spriteRenderer = null!;
    private Tween? _sequence;

    public void PlayAnimation() => _sequence = Tween.Sequence(this)
        .Wait(_startDelay)
        .Then(Owner.ScaleTo(_minScale.WithZ(), _startDuration).Eased(Ease.Linear))
        .With(_spriteRenderer.FadeTo(1, _startDuration).Eased(Ease.Linear))
        .InRealTime()
        .OnComplete(Pulse);

    public void StopAnimation()
    {
        _sequence?.Kill();
        _spriteRenderer.Enabled = false;
    }

    protected override void OnCreate() => _spriteRenderer = Owner.Require<SpriteRenderer>();

    private void Pulse() => _sequence = Owner.ScaleTo(_maxScale.WithZ(), _loopDuration).Eased(Ease.Linear).Yoyo().InRealTime();
}
