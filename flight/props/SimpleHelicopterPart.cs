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

    private bool heard;

    protected override void OnStartingMovement() => StartRoutine(Movement.Watch(_requiredDistanceToPlayAudio, _checkDistanceFrequency, StartEngine));

    protected override void OnStoppedMovement()
    {
        StopAllRoutines();
        heard = false;
        Helicopter.StopEngine();
    }

    // Taken away with its piece before it has passed the hero, it would leave the loop running.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (heard)
        {
            OnStoppedMovement();
        }
    }

    private void StartEngine()
    {
        heard = true;
        Helicopter.PlayEngine();
    }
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
