using Lanterns.Game;

namespace SelectLevelMenu;

/// <summary>The state that the map's pieces share, and what the save means for the map.</summary>
public static class MenuData
{
    public const int NoTerritory = -1;
    public const string OpenTerritoryScenario = "openTerritory";
    public const string MovePointerScenario = "moveMissionPointer";

    /// <summary>The depth of the buttons that are to lose a press to the others.</summary>
    private const float BehindDepth = 0.05f;

    private static SelectLevelMenuContoller? MenuController;

    public static MenuStates currentState { get; private set; }

    public static int selectedTerritory { get; set; } = NoTerritory;

    public static bool mapDragging { get; set; }

    /// <summary>Set while a finger has moved too far to be tapping.</summary>
    public static bool mapButtonsDisabled { get; set; }

    public static bool[] openedTerritories { get; private set; } = [];

    /// <summary>Clear while the map is on its own way to a mission.</summary>
    public static bool CanTouchMap { get; set; } = true;

    public static SelectLevelMenuContoller GetMenuController() => MenuController.IfAlive()
        ?? (MenuController = Stage.Find<SelectLevelMenuContoller>())
        ?? throw new InvalidOperationException("The map is not loaded.");

    public static TerritoryButton? GetTerritoryButtonController(int n) =>
        GetMenuController().territoryButtonsContainer.Find($"Terr{n + 1}")?.Get<TerritoryButton>();

    public static int GetGameProgress() => Math.Min(GameProgressControl.CurrentProgress, Campaign.MissionCount);

    /// <summary>For each territory, whether it has been both reached and bought.</summary>
    public static bool[] GetOpenedTerritories()
    {
        int lastOpen = Math.Min(PlayerPrefsHelper.BoughtTerritories(), Campaign.TerritoryOf(GetGameProgress()));
        return openedTerritories = [.. Enumerable.Range(0, GetMenuController().TerritoryCount).Select(territory => territory <= lastOpen)];
    }

    /// <summary>What the map is to act out, as "kind;number", or nothing. A scenario is handed out only once.</summary>
    public static string GetMenuScenarioData()
    {
        int progress = GetGameProgress(), bought = PlayerPrefsHelper.BoughtTerritories();
        if (!DataStorage.Get(PlayerPrefsName.AnimateProgress, false) || bought != progress / Campaign.MissionsPerTerritory)
        {
            return "";
        }

        DataStorage.Set(PlayerPrefsName.AnimateProgress, false);
        return Campaign.EndsTerritory(progress - 1) ? $"{OpenTerritoryScenario};{bought + 1}" : $"{MovePointerScenario};{progress}";
    }

    /// <summary>Starts the touch lock unless it is running, so the answer is always no.</summary>
    public static bool GetCanTouchMap(float timeout)
    {
        if (CanTouchMap)
        {
            CanTouchMap = false;
            Tween.Delay(GetMenuController(), timeout, static () => CanTouchMap = true);
        }

        return false;
    }

    public static bool IsState(MenuStates state) => currentState == state;

    /// <summary>Also brings forward the buttons that the state is about, since a press goes to the nearest.</summary>
    public static void SetState(MenuStates state)
    {
        currentState = state;
        var map = GetMenuController();
        bool missionsInFront = state == MenuStates.territorySelected;
        map.missionButtonsContainer.Position = map.missionButtonsContainer.Position with { Z = missionsInFront ? 0 : BehindDepth };
        map.territoryButtonsContainer.Position = map.territoryButtonsContainer.Position with { Z = missionsInFront ? BehindDepth : 0 };
    }

    /// <summary>Forgets the last visit, which may have ended zoomed in, in mid-drag or locked.</summary>
    internal static void BeginVisit(SelectLevelMenuContoller controller)
    {
        (MenuController, selectedTerritory) = (controller, NoTerritory);
        (mapDragging, mapButtonsDisabled, CanTouchMap) = (false, false, true);
        SetState(MenuStates.overall);
    }
}
