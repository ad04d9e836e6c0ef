/*
 * Gives one button two jobs, chosen at the moment of the press. ThrowingAbility from the aim
 * controller sets _canThrow and the colour, while ThrowingTutorial can lock the button through
 * ChangeInteractableState. A press with an aim ready throws and announces the grenade, and any
 * other unlocked press bursts the grenade remembered from the last throw.
 */
namespace Minigame5;

/// <summary>The button that throws an aimed grenade, and bursts one that is in flight. It acts as soon as it is touched.</summary>
public sealed class ThrowGrenadeButton : Component
{
    public required GrenadeAimController _grenadeAimController;

    /// <summary>Its colour while there is an aim to throw.</summary>
    public Color _throwAbilityColor;

    private PointerTrigger _eventTrigger = null!;
    private Action<PointerEvent> _eventTriggerEntry = null!;
    private UiImage _image = null!;
    private Color _startColor;
    private bool _canThrow, _interactable = true;
    private GrenadeController? _grenadeController;

    public event Action<GrenadeController>? ThrownGrenade;

    /// <summary>Whether a press would throw.</summary>
    public bool CanThrow => _canThrow && _interactable;

    public void ChangeInteractableState(bool interactable) => _interactable = interactable;

    protected override void OnCreate()
    {
        _eventTrigger = Owner.Require<PointerTrigger>();
        _eventTriggerEntry = Press;
        _image = Owner.Require<UiImage>();
        // Must be read before ShowAbility first changes the colour, as this is what it goes back
        // to.
        _startColor = _image.Color;
    }

    protected override void OnEnable()
    {
        _grenadeAimController.ThrowingAbility += ShowAbility;
        _eventTrigger.Down += _eventTriggerEntry;
    }

    protected override void OnDisable()
    {
        _grenadeAimController.ThrowingAbility -= ShowAbility;
        _eventTrigger.Down -= _eventTriggerEntry;
    }

    private void ShowAbility(bool canThrow)
    {
        _canThrow = canThrow;
        _image.Color = canThrow ? _throwAbilityColor : _startColor;
    }

    private void Press(PointerEvent pointer)
    {
        if (CanThrow)
        {
            // ThrowGrenade reports false before it returns, so _canThrow is already off and the
            // next press bursts this grenade instead.
            _grenadeController = _grenadeAimController.ThrowGrenade();
            ThrownGrenade?.Invoke(_grenadeController);
        }
        else if (_interactable)
        {
            // The grenade may have gone by itself since the throw, so it is checked before use and
            // then forgotten.
            _grenadeController.IfAlive()?.ExplodeGrenade();
            _grenadeController = null;
        }
    }
}
