using FlyingScene;

namespace Lanterns.Game;

/// <summary>Something that starts and stops with the <see cref="SimpleHelicopterMovement"/> on its object.</summary>
public abstract class SimpleHelicopterPart : Component
{
    protected SimpleHelicopterMovement Movement => Owner.Require<SimpleHelicopterMovement>();

    protected abstract void OnStartingMovement();

    protected abstract void OnStoppedMovement();

    protected override void OnEnable()
    {
        Movement.StartingMovement += OnStartingMovement;
        Movement.StoppedMovement += OnStoppedMovement;
    }

    protected override void OnDisable()
    {
        Movement.StartingMovement -= OnStartingMovement;
        Movement.StoppedMovement -= OnStoppedMovement;
    }
}

/// <summary>The engine of a scenery helicopter, heard from near by.</summary>
public sealed class SimpleHelicopterAudio : SimpleHelicopterPart
{
    public float _requiredDistanceToPlayAudio, _checkDistanceFrequency;

    protected override void OnStartingMovement() => StartRoutine(Movement.Watch(_requiredDistanceToPlayAudio, _checkDistanceFrequency, Helicopter.PlayEngine));

    protected override void OnStoppedMovement() => Helicopter.StopEngine();
}

/// <summary>The flying animation of a scenery helicopter.</summary>
public sealed class SimpleHelicopterAnimation : SimpleHelicopterPart
{
    public required Animator _animator;

    protected override void OnStartingMovement()
    {
        _animator.SetFloat("CycleOffset", Rng.Cosmetic.Value);
        _animator.SetBool("Fly", true);
    }

    protected override void OnStoppedMovement() => _animator.SetBool("Fly", false);
}
