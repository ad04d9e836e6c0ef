namespace Minigame5;

/// <summary>One guided throw, at one guard.</summary>
public sealed class Minigame5TutorialItem : Component
{
    public required AimOnEnemyAnimation _aimOnEnemyAnimation;

    /// <summary>The game stops when the grenade is this near a guard, for the player to burst it with the button.</summary>
    public bool _mustBeManuallyExploded;

    public float _enemyDetectionDistance;

    /// <summary>The aim to copy, and how far off it may be.</summary>
    public Vector2 tutorialPower;

    public float tutorialScatter;
    public readonly List<SceneObject> grenadeTutorialFlyPathDots = [];

    public event Action? Completed;

    public bool IsComplete { get; private set; }

    public bool MustBeManuallyExploded => _mustBeManuallyExploded;

    public float EnemyDetectionDistance => _enemyDetectionDistance;

    public void SetCompletionState(bool state)
    {
        IsComplete = state;
        if (state)
        {
            Completed?.Invoke();
        }
    }

    public void AddGrenadePathDot(SceneObject obj) => grenadeTutorialFlyPathDots.Add(obj);

    public void ClearGrenadePathDots()
    {
        grenadeTutorialFlyPathDots.ForEach(static dot => dot.Destroy());
        grenadeTutorialFlyPathDots.Clear();
    }

    public void PlayAimOnEnemyAnimation() => _aimOnEnemyAnimation.PlayAnimation();

    public void StopAimOnEnemyAnimation() => _aimOnEnemyAnimation.StopAnimation();
}
