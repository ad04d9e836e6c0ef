using Kelto;
using Kelto.SceneManagement;
using Kelto.Services;

namespace RateMePlugin;

/// <summary>Runs the rate-us dialog and counts its answers. One good rating, two bad ones or three closings end the asking.</summary>
public static partial class RateMeModule
{
    public const string prefCloseCountKey = "RateMeModule:closed";
    public const string prefNegativeCountKey = "RateMeModule:negative";
    public const string prefPositiveCountKey = "RateMeModule:positive";
    public const int blockDialogAfterNegativeReviewLimit = 2;
    public const int blockDialogAfterCloseLimit = 3;

    private const float SecondsToAutoRate = 1;

    /// <summary>Whether the star chosen last was a good one.</summary>
    public static bool positive;

    private static float dialogInterval = 60, lastDialogTime;
    private static Routine? delayToAutoReciew;

    /// <summary>The dialog stays on screen for a while after its answer, and must not count another.</summary>
    private static bool answered;

    static RateMeModule()
    {
        RateButtonScript.OnRateClicked += OnRateButtonClicked;
        CloseButton.OnClose += OnDialogClosed;
        StarScript.OnStarClicked += OnRateStarClicked;
    }

    /// <summary>The dialog is finished; true after a good rating.</summary>
    public static event Action<bool>? OnCloseDialogue;

    public enum DialogState
    {
        Hide = 0,

        /// <summary>The dialog is in the offer's scene.</summary>
        ShowWithScene = 1,

        /// <summary>The dialog is shown over the present scene.</summary>
        ShowPrefabOnly = 2,
    }

    public static DialogState dialogState { get; private set; }

    // Read afresh each time, so that clearing the saved data clears them too.
    private static int countOfCloseDialog => Prefs.GetInt(prefCloseCountKey);

    private static int countOfNegativeReview => Prefs.GetInt(prefNegativeCountKey);

    private static int countOfPositiveReview => Prefs.GetInt(prefPositiveCountKey);

    public static bool IsValidEvaluation() =>
        countOfPositiveReview <= 0 && countOfNegativeReview < blockDialogAfterNegativeReviewLimit && countOfCloseDialog < blockDialogAfterCloseLimit;

    public static bool IsOnline() => Network.IsReachable;

    public static bool IsVisible() => dialogState != DialogState.Hide;

    public static bool CanShow(float t) => IsOnline() && t > lastDialogTime && IsValidEvaluation();

    public static void SetInterval(float delay) => dialogInterval = delay;

    public static void SetIntervalNotScene(float delay) => SetInterval(delay);

    public static void RateApplication() => InAppReview.Launch(null);

    public static bool ShowDialogue(bool show, bool ignoreInternalDelay = false, bool load_scene = false)
    {
        if (!show)
        {
            return SetDialogueState(DialogState.Hide);
        }

        return (ignoreInternalDelay || CanShow(Time.Now)) && SetDialogueState(load_scene ? DialogState.ShowWithScene : DialogState.ShowPrefabOnly);
    }

    /// <summary>True if a dialog is now to be seen.</summary>
    public static bool SetDialogueState(DialogState state)
    {
        if (!Utils.isMobileOrEditor)
        {
            return false;
        }

        if (state == DialogState.Hide)
        {
            HideDialog();
            return false;
        }

        StartAsking();
        if (state == DialogState.ShowPrefabOnly)
        {
            LoadPrefab();
            if (rate_me_panel is null)
            {
                return false;
            }

            rate_me_panel.Active = true;
        }

        dialogState = state;
        return true;
    }

    /// <summary>A good star rates by itself a moment later, unless another is pressed first.</summary>
    public static void OnRateStarClicked(bool _positive, float x)
    {
        if (!answered)
        {
            positive = _positive;
            delayToAutoReciew.Kill();
            delayToAutoReciew = positive ? DelayedCallHandler.Invoke(null, OnRateButtonClicked, SecondsToAutoRate, realtime: true) : null;
        }
    }

    public static void OnRateButtonClicked()
    {
        if (!TakeAnswer())
        {
            return;
        }

        if (positive)
        {
            SaveCountForKey(prefPositiveCountKey, countOfPositiveReview + 1);
            InAppReview.Launch(OnReviewCompleted);
        }
        else
        {
            SaveCountForKey(prefNegativeCountKey, countOfNegativeReview + 1);
            OnReviewCompleted();
        }
    }

    /// <summary>Closing after a good star counts as rating.</summary>
    public static void OnDialogClosed()
    {
        if (positive)
        {
            OnRateButtonClicked();
        }
        else if (TakeAnswer())
        {
            SaveCountForKey(prefCloseCountKey, countOfCloseDialog + 1);
            OnReviewCompleted();
        }
    }

    public static void OnReviewCompleted()
    {
        // A scene entered directly, from a developer's menu, has no offer waiting to lead out of it.
        bool stranded = !IsVisible() && OnCloseDialogue is null;
        SetDialogueState(DialogState.Hide);
        OnCloseDialogue?.Invoke(positive);
        if (stranded)
        {
            SceneLoaderBase.SwithToFirstScene();
        }
    }

    public static void SaveCountForKey(string var, int val)
    {
        Prefs.SetInt(var, val);
        NextFrameCall.SavePrefs();
    }

    internal static void StartAsking() => positive = answered = false;

    private static bool TakeAnswer()
    {
        delayToAutoReciew.Kill();
        bool first = !answered;
        answered = true;
        return first;
    }

    private static void HideDialog()
    {
        if (IsVisible())
        {
            lastDialogTime = Time.Now + dialogInterval;
        }

        delayToAutoReciew.Kill();
        PlaySound(false);
        if (dialogState == DialogState.ShowPrefabOnly)
        {
            rate_me_panel?.Active = false;
        }

        dialogState = DialogState.Hide;
    }
}
