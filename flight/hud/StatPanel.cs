/*
 * Shows a booster's icon group for a given time and hides it when the countdown completes. Each
 * stat owns one slot in the icon, ring and tween arrays, and StatShow, StatRestart and StatHide
 * all work through that slot.
 */
namespace Lanterns.Game;

/// <summary>The icons of running boosters, each with a ring that empties as it runs out.</summary>
public sealed class StatPanel : Component
{
    public const int statsCount = 3;

    private const string Acceleration = "Acceleration";

    public Animator? speedAnimator;
    public bool ShowSpeedAnimation;

    /// <summary>One icon for each stat; it lies two levels below the group that is shown with it.</summary>
    public required SceneObject[] statsImagesObj;
    public required UiImage[] statsImages;

    private readonly Tween?[] cuttingTweens = new Tween?[statsCount];

    /// <summary>
    /// The values index the three arrays, so their order must match the order of the icons and
    /// rings, and statsCount must cover them.
    /// </summary>
    public enum Stats
    {
        shield,
        speedUp,
        disoriented,
    }

    public static StatPanel? Instance { get; private set; }

    public static void FillAmountRestart(UiImage image) => image.FillAmount = 1;

    public void StatShow(Stats stat, float time)
    {
        var (icon, ring) = (statsImagesObj[(int)stat], statsImages[(int)stat]);
        var group = icon.Parent!.Parent!;
        // A reference to the slot, so the assignments below store the tween where StatRestart and
        // StatHide look for it.
        ref var tween = ref cuttingTweens[(int)stat];
        // A countdown still running from an earlier call would otherwise hide the group before the
        // new time is up.
        TweenController.TweenKill(tween);
        group.Active = true;
        // In this mode the animator flag stands in for the ring, and a plain delay of the same
        // length clears it.
        if (stat == Stats.speedUp && ShowSpeedAnimation)
        {
            speedAnimator?.SetBool(Acceleration, true);
            tween = Tween.Delay(this, time, () => speedAnimator?.SetBool(Acceleration, false));
        }
        else
        {
            icon.Active = true;
            FillAmountRestart(ring);
            tween = ring.FillTo(0, time).Eased(Ease.Linear).OnComplete(() => icon.Active = false);
        }

        // Both branches leave their tween here, so the group is hidden at the end of either.
        tween.OnComplete(() => group.Active = false);
    }

    public void StatRestart(Stats stat) => cuttingTweens[(int)stat]?.Restart();

    public void StatHide(Stats stat)
    {
        statsImagesObj[(int)stat].Active = false;
        TweenController.TweenKill(cuttingTweens[(int)stat]);
    }

    protected override void OnCreate() => Instance = this;
}
