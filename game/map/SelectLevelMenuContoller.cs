using Kelto;
using Lanterns.Game;

namespace SelectLevelMenu;

/// <summary>The map: shows the campaign as the save has it, and starts the mission that the child picks.</summary>
public sealed partial class SelectLevelMenuContoller : Component
{
    private const string Music = "fon_on_minimap";
    private const int FirstGreeting = 4, LastGreeting = 7;
    private const int DeveloperProgress = 25;
    private const float NarrowestAspectWithSides = 1.6f;
    private const float ShopPulseLarge = 1.2f, ShopPulseSmall = 0.95f, ShopPulseSeconds = 0.3f;

    public required SceneObject[] territoryFrontObjGroups, territoryBackObjGroups;
    public required SceneObject missionButtonsContainer, territoryButtonsContainer;

    /// <summary>Ornaments for which a narrow screen has no room.</summary>
    public required SceneObject sideAdditionalAnimations;
    public required TerritoryButton[] territories;
    public required TerritoryData territoryData;
    public required SceneObject m_ButtonShop;
    public required PurchaseTerritoryController m_PurchaseTerritoryController;

    private Tween? shopPulse;
    private string? greeting;

    public int TerritoryCount => territoryFrontObjGroups.Length;

    /// <summary>The saved flag alone is not enough: a lost fifth mission sets it too, when nothing can be bought yet.</summary>
    private bool IsPurchaseHintDue => PlayerPrefsHelper.ShowTerritoryTutorial() && m_PurchaseTerritoryController.Next is { IsDue: true };

    /// <summary>Sets the map up from the save: at the start, and again after a purchase.</summary>
    public void Init()
    {
        TutorialsHelper.NeedTerritoryTutorial(1, m_PurchaseTerritoryController.GetPrice(0), saveResult: true);
        Time.Scale = 1;
        Tweens.SetCapacity(200, 60);
        RemovePlayButton();
        m_PurchaseTerritoryController.Init();
        LevelsSwitchManager.territoriesPrice = m_PurchaseTerritoryController.GetPrices();

        AudioController.PlayMusic(Music);
        if (!IsPurchaseHintDue)
        {
            // A quick purchase sets the map up again while the first greeting is still heard.
            AudioController.StopSound(greeting);
            greeting = $"la-{Rng.Range(FirstGreeting, LastGreeting + 1)}";
            AudioController.PlaySound(greeting);
        }

        sideAdditionalAnimations.Active = Camera.Main!.Aspect >= NarrowestAspectWithSides;
        HoldView();
        MenuData.selectedTerritory = MenuData.NoTerritory;
        foreach (var details in territoryFrontObjGroups.Concat(territoryBackObjGroups))
        {
            details.Active = false;
        }

        ReInit();
        ShopAnimation();
    }

    public void ReInit()
    {
        LockUnopenedMissions();
        foreach (var (number, open) in MenuData.GetOpenedTerritories().Index())
        {
            territoryData.Find(number)?.SetOpen(open);
        }

        StartScenario(MenuData.GetMenuScenarioData());
    }

    /// <summary>Leaves the selected territory for the whole map, or the whole map for the title.</summary>
    public void BackButtonPressed()
    {
        var selected = Array.Find(territories, territory => territory.territoryNumber == MenuData.selectedTerritory);
        if (selected is null || MenuData.IsState(MenuStates.overall))
        {
            SceneLoader.SwitchToScene(Scenes.MainMenu);
        }
        else
        {
            selected.ReturnToOverall();
        }
    }

    /// <summary>For developers.</summary>
    public void OpenAll() => GameProgressControl.CurrentProgress = DeveloperProgress;

    /// <summary>Makes the shop button pulse when only coins stand between the child and the next territory.</summary>
    public void ShopAnimation()
    {
        shopPulse?.Kill();
        m_ButtonShop.Scale = Vector3.One;
        if (m_PurchaseTerritoryController.Next is { IsDue: true, IsAffordable: false })
        {
            m_ButtonShop.Get<Animator>()?.Enabled = false;
            StartShopAnimation(true);
        }
    }

    /// <param name="direction">Whether to grow first.</param>
    public void StartShopAnimation(bool direction)
    {
        var (first, second) = direction ? (ShopPulseLarge, ShopPulseSmall) : (ShopPulseSmall, ShopPulseLarge);
        shopPulse?.Kill();
        shopPulse = m_ButtonShop.Pulse(new Vector3(first), new Vector3(second), ShopPulseSeconds);
    }

    protected override void OnCreate()
    {
        MenuData.BeginVisit(this);
        (mapContainerTransform, cloudsTransform) = (mapContainer, clouds);
        mapBasePosition = mapContainerTransform.Position;
        cloudsEmitter ??= clouds.GetInChildren<CloudsEmitter>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        MissionSelectButton.OnSelectLevel += PutPlayButtonOn;
        PurchaseTerritory.OnPurchaseButton += Init;
        ButtonPlay.OnPlay += Play;
        TerritoryButton.OnReturnMapToOverall += OnTerritoryLeft;
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        Init();
    }

    protected override void OnDisable()
    {
        MissionSelectButton.OnSelectLevel -= PutPlayButtonOn;
        PurchaseTerritory.OnPurchaseButton -= Init;
        ButtonPlay.OnPlay -= Play;
        TerritoryButton.OnReturnMapToOverall -= OnTerritoryLeft;
    }

    protected override void OnDestroy() => Tweens.KillAll();

    private void Play()
    {
        AudioController.StopSound(Music);
        LevelsSwitchManager.GoToScene(missionNumber, LevelSwitchCommands.GoToScene);
    }
}
