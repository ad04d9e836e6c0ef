/*
 * Decides whether the rate-us scene may interrupt a scene change, and ends the interruption once
 * the dialog is answered. CanBeShown joins the module's answer limits with the base class's rules
 * and two hooks for subclasses. OnShow then puts RateMeModule into its scene state and listens for
 * OnCloseDialogue, whose handler calls OnComplete.
 */
using System.Text;
using Kelto;
using Kelto.SceneManagement;

namespace RateMePlugin;

/// <summary>Interrupts a change of scene with the rate-us scene, and resumes it when the dialog is finished.</summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    private const string GameOfferType = "RateMePlugin.RateMeOffer";

    protected RataMeBaseOffer() => allowOnSameScene = true;

    public override int priority => 50;

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddRateMeInfoToHiddenMenu(StringBuilder infoBuilder) => infoBuilder.Append("Rate Me ").Append(DescribeGameOffer()).Append('\n');

    /// <summary>
    /// Off mobile and the editor the offer counts as empty, whatever its settings.
    /// </summary>
    public override bool IsEmpty() => !Utils.isMobileOrEditor || base.IsEmpty();

    public override bool CanBeShown(string current_scene)
    {
        if (!RateMeModule.IsValidEvaluation())
        {
            Log.Warning("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.");
            return false;
        }

        return base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene);
    }

    public override OfferReply OnShow(string current_scene)
    {
        // Refused off mobile and the editor. This state loads no panel, as the dialog belongs to
        // the offer's scene.
        if (!RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene))
        {
            return OfferReply.Skipped;
        }

        // Removing first keeps a single subscription if the offer is shown again before its dialog
        // closed.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        OnShowDialog(current_scene, target_scene);
        return base.OnShow(current_scene);
    }

    protected virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    protected virtual void OnShowDialog(string current_scene, string target_scene)
    {
    }

    protected virtual bool IsCanBeShown(string current_scene) => true;

    private static string DescribeGameOffer()
    {
        RataMeBaseOffer? offer = null;
        // This class is abstract, so the game's own offer is looked up by name and created just to
        // read its settings. No such type, or one not derived from this class, reads as not
        // defined.
        if (Discovery.FindType(GameOfferType) is { } type)
        {
            Utils.Guard(() => offer = Activator.CreateInstance(type) as RataMeBaseOffer, "Rate Me");
        }

        if (offer is null || offer.IsEmpty())
        {
            return offer is null ? "is <b>not defined!</b>" : "is <b>disabled!</b>";
        }

        float interval = offer.Interval(null);
        return $"after: <b>{string.Concat(offer.ScenesList()!.Select(scene => scene + " "))}</b>scenes. "
            + (interval == float.MaxValue ? "<b>Once per session</b>" : $"With interval: <b>{(int)interval}</b> sec");
    }

    private void OnCloseDialog(bool positive)
    {
        // Has to go, since RateMeModule takes a remaining subscriber as a sign that an offer is
        // waiting to lead out of the scene.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }
}
