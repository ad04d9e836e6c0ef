/*
 * Walks the player through the tutorial items one at a time. A matching aim freezes, stops the
 * game and shows the pointing finger until the throw makes the aim controller report false. The
 * button is then locked in flight, and for an item that must be burst by hand, WatchForGuard stops
 * the game again once a guard is near. When an item completes, the next one is taken, or the
 * subscriptions are dropped if none is left.
 */
using Kelto_Tutorials;
using Lanterns.Game;

namespace Minigame5;

/// <summary>Leads through the guided throws. Whenever the button is to be pressed, it stops the game and points at it.</summary>
public sealed class ThrowingTutorial : Component
{
    public string _canvasUILayer = "UI";
    public Directions _direction;

    private readonly List<Collider2D> nearby = [];
    /// <summary>
    /// Null until the first report, so that one is acted on whatever its value.
    /// </summary>
    private bool? _canThrow;
    private ThrowGrenadeButton _throwGrenadeButton = null!;
    private FingerTutorial _fingerTutorial = null!;
    private Skeleton _skeletonAnimation = null!;
    private Minigame5TutorialItem? _currentTutorialItem;
    private GrenadeAimController _grenadeAimController = null!;
    private GrenadeController? _grenadeController;

    public bool IsWaitingForButton => _fingerTutorial.IsPlaying;

    /// <summary>
    /// Without a tutorial item nothing is subscribed, and the aim controller is not stored.
    /// </summary>
    public void Init(GrenadeAimController grenadeAimController)
    {
        if (TakeCurrentItem())
        {
            _grenadeAimController = grenadeAimController;
            _grenadeAimController.ThrowingAbility += OnThrowingAbility;
            _throwGrenadeButton.ThrownGrenade += OnThrown;
        }
    }

    protected override void OnCreate()
    {
        _throwGrenadeButton = Stage.Find<ThrowGrenadeButton>()!;
        _fingerTutorial = new(new Point(_throwGrenadeButton.Owner, _direction).SetLoops(-1));
        _skeletonAnimation = _fingerTutorial.Finger.Skeleton;
        // The animation is advanced by hand in OnUpdate with real time, as game time stands still
        // while the finger is shown.
        _skeletonAnimation.Enabled = false;
        _skeletonAnimation.Renderer.SortingLayer = SortingLayers.Named(_canvasUILayer);
    }

    protected override void OnUpdate()
    {
        if (IsWaitingForButton)
        {
            // The button goes with the camera, which has leant since the gesture was made.
            _fingerTutorial.Finger.Owner.WorldPosition = _throwGrenadeButton.Owner.WorldPosition;
            _skeletonAnimation.Advance(Time.RealDelta);
        }
    }

    private bool TakeCurrentItem()
    {
        _currentTutorialItem = Owner.Require<LevelController>().GetTutorialItem();
        _currentTutorialItem?.PlayAimOnEnemyAnimation();
        _currentTutorialItem?.Completed += OnItemCompleted;
        return _currentTutorialItem is not null;
    }

    private void OnItemCompleted()
    {
        // Unsubscribes before TakeCurrentItem replaces the field, while it still refers to the
        // finished item.
        _currentTutorialItem!.Completed -= OnItemCompleted;
        _currentTutorialItem.StopAimOnEnemyAnimation();
        if (!TakeCurrentItem())
        {
            _grenadeAimController.ThrowingAbility -= OnThrowingAbility;
            _throwGrenadeButton.ThrownGrenade -= OnThrown;
        }
    }

    private void OnThrowingAbility(bool canThrow)
    {
        // Lifting the finger from a matching aim reports true a second time, which must not start
        // the wait again.
        if (_canThrow == canThrow)
        {
            return;
        }

        _canThrow = canThrow;
        if (canThrow)
        {
            // Keeps the matching aim from slipping while the player reaches for the button.
            _grenadeAimController.FreezeAiming();
            WaitForButton();
        }
        else
        {
            Resume();
        }
    }

    private void OnThrown(GrenadeController grenade)
    {
        _grenadeController?.ExplodedGrenade -= Resume;
        _grenadeController = grenade;
        // Stops the player from bursting the grenade early. WaitForButton unlocks the button
        // again.
        _throwGrenadeButton.ChangeInteractableState(false);
        if (_currentTutorialItem is { MustBeManuallyExploded: true } item)
        {
            StartRoutine(WatchForGuard(grenade, item.EnemyDetectionDistance));
        }
    }

    private IEnumerator WatchForGuard(GrenadeController grenade, float distance)
    {
        do
        {
            yield return null;
            // Checked before the position is read, because a grenade that has gone is about to
            // lose its object.
            if (grenade.IsGone)
            {
                yield break;
            }
        }
        while (!Physics2D.OverlapCircleAll(grenade.Owner.WorldPosition.XY, distance, nearby).Exists(EnemyController.Owns));

        WaitForButton();
        // The press that bursts the grenade raises this event, which sets the game going again.
        grenade.ExplodedGrenade += Resume;
    }

    private void WaitForButton()
    {
        _throwGrenadeButton.ChangeInteractableState(true);
        GamePace.Set(GamePace.Stopped);
        _fingerTutorial.Play();
    }

    private void Resume()
    {
        GamePace.Set(GamePace.Normal);
        _fingerTutorial.Hide();
    }
}
