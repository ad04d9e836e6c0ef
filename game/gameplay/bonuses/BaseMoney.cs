using Lanterns.Game;

namespace Dravik;

/// <summary>The coins of one run. They start from the saved total, and are lost unless the mini-game banks them.</summary>
public static class BaseMoney
{
    private static int m_Count;

    /// <summary>Whether the count was read from the saved total, without which it must not be banked.</summary>
    private static bool isInit;

    public static void Init() => (m_Count, isInit) = (PlayerPrefsHelper.GetMoney(), true);

    public static void AddMoney() => m_Count = MathUtil.SaturatingAdd(m_Count, 1);

    public static int GetMoneyCount() => m_Count;

    /// <summary>Makes the run's count the saved total. A count that never started from it would wipe the saved coins.</summary>
    public static void Bank()
    {
        if (isInit)
        {
            PlayerPrefsHelper.SetMoney(m_Count);
        }
        else
        {
            Log.Warning("BaseMoney: the coins of a run that was never initialised are not saved");
        }
    }
}
