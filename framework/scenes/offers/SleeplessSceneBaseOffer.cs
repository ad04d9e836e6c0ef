/*
 * Uses the offer round as a hook on scene changes: TryShow sets the sleep timeout for the coming
 * scene and then skips, so the transition and the remaining offers go on undisturbed.
 */
namespace Kelto.SceneManagement;

/// <summary>Shows nothing, but keeps the screen awake in the scenes it lists.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    private const int SleepAfterSeconds = 60;

    /// <summary>
    /// Asked before offers of lower priority, since one that is shown ends the round and the
    /// timeout would not be updated.
    /// </summary>
    public virtual int priority => 80;

    public static void SetNeverSleep(bool never) => Screen.SleepTimeout = never ? Screen.NeverSleep : SleepAfterSeconds;

    public static void SetSleepTimeout(bool never) => SetNeverSleep(never);

    public virtual bool IsEmpty()
    {
        // Being asked has a side effect here: the screen is set to stay awake, and the offer
        // reports itself empty so that it is not registered and later transitions do not reset the
        // timeout.
        if (IsNeverSleepScreen())
        {
            SetNeverSleep(true);
            return true;
        }

        return ScenesList() is not { Count: > 0 };
    }

    public virtual bool IsValid()
    {
        if (ScenesList() is { Count: > 0 })
        {
            return true;
        }

        // The registry drops an invalid offer, so this is its last chance to let the screen sleep
        // again.
        SetNeverSleep(false);
        return false;
    }

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
        {
            SetNeverSleep(IsNotSleep(target_scene));
        }

        return OfferReply.Skipped;
    }

    public virtual string? OfferScene() => null;

    /// <summary>True keeps the screen awake for the whole run, whatever the list says.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) ?? false;

    public abstract HashSet<string>? ScenesList();

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();
}
