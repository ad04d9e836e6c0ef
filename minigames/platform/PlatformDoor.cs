/*
 * Counts down the level's buttons and reports a hero who enters once none is left.
 * PlatformLocker.OnUnlocked drives CountOff, which sets isDoorUnlocked; from then on a hero
 * entering the trigger raises OnDoorReached, and the game controller ends the run as won.
 */
using Dravik;

namespace nPlatform;

/// <summary>The exit: it opens once every button of the level has been pressed.</summary>
public sealed class PlatformDoor : Component
{
    /// <summary>The buttons that are still to be pressed.</summary>
    public List<PlatformLocker> list_AllLockers = [];
    public required Animator anim;
    public bool isDoorUnlocked;

    public static event Action? OnDoorReached;

    /// <summary>
    /// Replaces the scene-wide list from OnCreate. That one also holds the buttons of other levels,
    /// and with those left in the count would not reach zero.
    /// </summary>
    public void InitAllLockers(PlatformLocker[] lockers) => list_AllLockers = [.. lockers];

    protected override void OnCreate() => list_AllLockers = Stage.FindAll<PlatformLocker>();

    protected override void OnEnable() => PlatformLocker.OnUnlocked += CountOff;

    protected override void OnDisable() => PlatformLocker.OnUnlocked -= CountOff;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isDoorUnlocked && other.Owner.Get<PlatformPlayer>() is { IsHero: true })
        {
            OnDoorReached?.Invoke();
        }
    }

    private void CountOff(PlatformLocker pressed)
    {
        list_AllLockers.Remove(pressed);
        if (list_AllLockers.Count == 0 && !isDoorUnlocked)
        {
            anim.SetBool("unlocked", true);
            isDoorUnlocked = true;
            SFX.Play("Открывается дверь", 1);
        }
    }
}
