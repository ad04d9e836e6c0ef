using FlyingScene;

namespace Lanterns.Game;

/// <summary>Something that starts and stops with the <see cref="SimpleHelicopterMovement"/> on its object.</summary>
public abstract class SimpleHelicopterPart : Component
{
    protected SimpleHelicopterMovement _simpleHelicopterMovement = null!;

    protected abstract void OnStartingMovement();

    protected abstract void OnStoppedMovement();

    protected override void OnCreate() => _simpleHelicopterMovement = Owner.Require<SimpleHelicopterMovement>();

    protected override void OnEnable()
    {
        _simpleHelicopterMovement.StartingMovement += OnStartingMovement;
        _simpleHelicopterMovement.StoppedMovement += OnStoppedMovement;
    }

    protected override void OnDisable()
    {
        _simpleHelicopterMovement.StartingMovement -= OnStartingMovement;
        _simpleHelicopterMovement.StoppedMovement -= OnStoppedMovement;
    }
}

/// <summary>The engine of a scenery helicopter, heard from near by.</summary>
public sealed class SimpleHelicopterAudio : SimpleHelicopterPart
{
    public float _requiredDistanceToPlayAudio, _checkDistanceFrequency;

    private SceneObject _transform = null!;

    /// <summary>The engine loops that this helicopter has started and not yet stopped.</summary>
    private int _soundCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = Owner;
    }

    protected override void OnStartingMovement() =>
        StartRoutine(_simpleHelicopterMovement.Watch(_transform, _requiredDistanceToPlayAudio, _checkDistanceFrequency, StartEngine));

    protected override void OnStoppedMovement()
    {
        StopAllRoutines();
        _soundCount = 0;
        Helicopter.StopEngine();
    }

    // Taken away with its piece before it has passed the hero, it would leave the loop running.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_soundCount > 0)
        {
            OnStoppedMovement();
        }
    }

    private void StartEngine()
    {
        _soundCount++;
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
