using Kelto;
using Kelto_Tutorials;

namespace SelectLevelMenu;

/// <summary>A territory's tap area: one tap zooms into the territory, the next zooms out again.</summary>
public sealed class TerritoryButton : Component, IColliderPointer
{
    private const string ZoomSound = "view_house_on_map";

    /// <summary>Counted from 0.</summary>
    public required int territoryNumber;

    /// <summary>The map's scale while this territory is selected.</summary>
    public required float zoom;
    public required List<MissionSelectButton> missions;

    /// <summary>Kept empty: the hint to buy a territory is its purchase object's, which taps on that object.</summary>
    public FingerTutorial? fingerTutorial;

    private bool wasDragged;

    /// <summary>Raised when a territory is left: with true for the whole map, with false for another territory.</summary>
    public static event Action<bool>? OnReturnMapToOverall;

    private static SelectLevelMenuContoller Map => MenuData.GetMenuController();

    private bool IsSelected => MenuData.selectedTerritory == territoryNumber;

    public MissionSelectButton? FindMission(int number) => missions.Find(mission => mission.missionNumber == number);

    public void OnColliderPressed() => wasDragged = false;

    public void OnColliderReleased()
    {
        // The map moves with the finger, so a drag ends on the very spot where it began.
        if (wasDragged)
        {
            return;
        }

        if (IsSelected)
        {
            ReturnToOverall();
            return;
        }

        ShowOverall();
        Select();
        AudioController.PlaySound(ZoomSound);
        OnReturnMapToOverall?.Invoke(false);
    }

    /// <summary>Zooms in and lets the details appear.</summary>
    public void Select()
    {
        if (!IsSelected)
        {
            HideCurrentDetails();
            DetailsOf(territoryNumber)?.Appear();
        }

        Map.SetMapZoom(zoom);
        Focus();
    }

    public void ReturnToOverall()
    {
        ShowOverall();
        OnReturnMapToOverall?.Invoke(true);
    }

    /// <summary>Holds this territory in the middle of the whole map, for the hint that shows how to buy it.</summary>
    public void ShowForHint()
    {
        ShowOverall();
        Focus();
        AudioController.PlaySound(ZoomSound);
    }

    protected override void OnUpdate() => wasDragged |= MenuData.mapButtonsDisabled;

    private static DetailsAppear? DetailsOf(int territory) => Map.territoryData.Find(territory)?.detailsAppear;

    private static void HideCurrentDetails()
    {
        DetailsOf(MenuData.selectedTerritory)?.Disappear();
        MenuData.selectedTerritory = MenuData.NoTerritory;
    }

    private void Focus()
    {
        MenuData.SetState(MenuStates.territorySelected);
        MenuData.selectedTerritory = territoryNumber;
        Map.CentreOn(this);
    }

    private void ShowOverall()
    {
        AudioController.StopSound(ZoomSound);
        HideCurrentDetails();
        MenuData.SetState(MenuStates.overall);
        Map.SetMapZoom(1);
        Map.CentreOn(Owner);
    }
}
