namespace Kelto.Services;

/// <summary>Holds a routine until there is a network that may be used, explaining the wait in a message box.</summary>
/// <param name="IsStillWaitReachable">False gives up the wait.</param>
/// <param name="isDisplayDialog">False waits without a box.</param>
public sealed class WaitAllowInternet(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog) : IEnumerator
{
    public static bool isUseWiFiOnly;

    private Reachability? currentReachability;
    private WarningPanel? panel;

    public object? Current => null;

    private bool dialogVisible => panel is not null;

    public static string LangTextWaitNetworcConnection() => Languages.RussianOr("Ожидание сетевого подключения", "Waiting for network connection");

    public bool MoveNext()
    {
        var state = Network.Reachability;
        bool usable = state == Reachability.LocalNetwork || (state == Reachability.Carrier && !isUseWiFiOnly);
        if (usable || IsStillWaitReachable?.Invoke() == false)
        {
            HideMessage();
            return false;
        }

        if (state != currentReachability || isDisplayDialog?.Invoke() == false)
        {
            currentReachability = state;
            HideMessage();
        }
        else if (!dialogVisible)
        {
            panel = state == Reachability.Carrier ? RecommendWiFi() : Box(LangTextWaitNetworcConnection()).SetEndlessProgress(with_rotation: true);
        }

        return true;
    }

    public void Reset()
    {
        HideMessage();
        currentReachability = null;
    }

    public void HideMessage()
    {
        panel?.HideMessage();
        panel = null;
    }

    /// <summary>Above the fade, since downloads are waited for while the screen is dark.</summary>
    private static WarningPanel Box(string message) => WarningPanel.Show(message, layer_above_fade: true);

    private static WarningPanel RecommendWiFi()
    {
        var box = Box(Languages.RussianOr("Рекомендуется использовать только сеть WiFi", "Recommended to use WiFi only"));
        return box.SetToggle(Languages.RussianOr("Использовать WiFi сеть", "Using WiFi only"), null, true)
            .OnAccept(() => box.TryGetToggleValue(out isUseWiFiOnly))
            .OnCancel(() => isUseWiFiOnly = false);
    }
}
