using Lanterns.Game;

namespace Dravik;

/// <summary>The coins of one run. They start from the saved total, and are lost unless the mini-game banks them.</summary>
public static class BaseMoney
{
    private static int m_Count;

    public static void Init() => m_Count = PlayerPrefsHelper.GetMoney();

    public static void AddMoney() => m_Count++;

    public static int GetMoneyCount() => m_Count;

    /// <summary>Makes the run's count the saved total.</summary>
    public static void Bank() => PlayerPrefsHelper.SetMoney(m_Count);
}
