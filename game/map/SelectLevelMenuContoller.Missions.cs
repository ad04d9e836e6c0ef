/*
 * Keeps two missions apart: the highlighted one, which follows progress, and missionNumber, the
 * one that Play starts. Setting up the map locks buttons and moves the highlight; GoToMission then
 * zooms in and offers Play after a delay. A press on a mission button reaches PutPlayButtonOn
 * through OnSelectLevel and so gets ahead of that offer. Leaving a territory withdraws the button
 * and any offer still pending.
 */
using Lanterns.Game;

namespace SelectLevelMenu;

// Which missions are open, which one is next, and where the Play button stands.
public sealed partial class SelectLevelMenuContoller
{
    private const int NoMission = -1;
    private const float TouchLockSeconds = 2, ZoomInSeconds = 1;

    public required Color selectedMissionColor, defaultMissionColor, pressedMissionColor;
    public required MissionSelectButton[] missionSelectButtons;
    public required SceneObject m_ButtonPLay;

    private int highlightedMission = NoMission;
    private Tween? playOffer;

    /// <summary>The mission under the Play button.</summary>
    public int missionNumber { get; private set; }

    private MissionSelectButton? ButtonOf(int mission) => Array.Find(missionSelectButtons, button => button.missionNumber == mission);

    private TerritoryButton? TerritoryWith(int mission) => Array.Find(territories, territory => territory.FindMission(mission) is not null);

    private void LockUnopenedMissions()
    {
        int progress = MenuData.GetGameProgress();
        foreach (var button in missionSelectButtons)
        {
            button.SetOpened(progress >= button.missionNumber);
        }

        // If mission 6 ends a territory and progress is 7, the highlight stays on 6 until the
        // territory of 7 is bought.
        bool waitsForPurchase = Campaign.EndsTerritory(progress - 1) && Campaign.TerritoryOf(progress) != PlayerPrefsHelper.BoughtTerritories();
        Highlight(waitsForPurchase ? progress - 1 : progress, centre: true);
    }

    private void Highlight(int mission, bool centre)
    {
        // The old button must be repainted before the field that names it is overwritten.
        ButtonOf(highlightedMission)?.SetColor(defaultMissionColor);
        highlightedMission = mission;
        if (ButtonOf(mission) is not { } button)
        {
            return;
        }

        button.SetColor(selectedMissionColor);
        missionPointer.Position = button.Owner.Position;
        if (centre)
        {
            CentreOn(button.Owner);
        }
    }

    /// <summary>Zooms into a mission's territory and then offers Play on it, unless the child has chosen another by then.</summary>
    private void GoToMission(int mission)
    {
        if (mission == NoMission || IsPurchaseHintDue)
        {
            return;
        }

        // The offer below lifts this lock after one second; the lock's own two-second timer still
        // ends it when no territory is found or the offer is killed.
        MenuData.GetCanTouchMap(TouchLockSeconds);
        if (TerritoryWith(mission) is not { } territory)
        {
            return;
        }

        territory.Select();
        playOffer?.Kill();
        playOffer = Tween.Delay(this, ZoomInSeconds, () =>
        {
            if (!m_ButtonPLay.Active)
            {
                PutPlayButtonOn(mission, territory.FindMission(mission)!.Owner);
            }

            MenuData.CanTouchMap = true;
        });
    }

    private void OnTerritoryLeft(bool overall)
    {
        RemovePlayButton();
        // A tap selects the new territory before it raises the event, so this compares with the
        // one just entered, not the one left.
        if (!overall && TerritoryWith(highlightedMission)?.territoryNumber == MenuData.selectedTerritory)
        {
            GoToMission(highlightedMission);
        }
    }

    private void PutPlayButtonOn(int mission, SceneObject? button)
    {
        if (mission <= 0 || button is null)
        {
            RemovePlayButton();
            return;
        }

        missionNumber = mission;
        m_ButtonPLay.SetParent(button, keepWorldPlacement: false);
        m_ButtonPLay.Position = m_ButtonPLay.Position with { X = 0, Y = 0 };
        m_ButtonPLay.Active = true;
    }

    private void RemovePlayButton()
    {
        playOffer?.Kill();
        m_ButtonPLay.Active = false;
        // NoMission differs from the button's own number, so a pressed button lets go, takes the
        // default colour and can be pressed again.
        ButtonOf(missionNumber)?.SelectLevel(NoMission, null);
    }
}
