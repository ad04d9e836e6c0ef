using Kelto;

namespace Lanterns.Game;

/// <summary>Carries out the developer menu's "Unlock progress" when its scene starts.</summary>
public sealed class HiddenInformationController : Component
{
    private const int Unlocked = 25;

    protected override void OnStart()
    {
        if (KeltoSettings.isUnlockedProgress)
        {
            GameProgressControl.CurrentProgress = Unlocked;
            DataStorage.Set(PlayerPrefsName.OpenedTerritory, Unlocked);
        }
    }
}
