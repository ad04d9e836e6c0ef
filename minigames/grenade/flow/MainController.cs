using System.Globalization;
using Kelto;
using Kelto.Audio;
using Kelto_Tutorials;
using Lanterns.Game;

namespace Minigame5;

/// <summary>The grenade game's course: it sets up the level, counts guards and grenades, and decides the win or the loss.</summary>
public sealed class MainController : Component
{
    public const int TutorialLevel = 5;

    private const float FastForwardScale = 4, HintFingerScale = 0.3f;

    /// <summary>From the hero to where the player is shown to touch.</summary>
    public static readonly Vector2 HintOffset = new(-1.4f, 2);

    public required GameOverPanel gameOverPanel;
    public int rewardingMoney = 100;
    public int levelNumber;

    /// <summary>The levels by number; some numbers have none.</summary>
    public required Template?[] levelPrefabs;

    /// <summary>The launch speed for each unit of pull on an unscaled joystick.</summary>
    public float grenadeTossPower;

    /// <summary>Game seconds: of the fuse, of the blast's picture, and of its effect.</summary>
    public float grenadeTimeout, grenadeExplosionLifetime, grenadeExplosionColliderLifetime;

    /// <summary>Real seconds from a grenade's end to the check for the last one.</summary>
    public float greandesEndedActionDelay;

    /// <summary>The flight time between two dots of the preview.</summary>
    public float grenadePathTimeInterval;

    public int grenadePathIterations;
    public required UiText grenadesUIcounter;
    public required SceneObject rewindButton;
    public int grenades, enemiesLeft, grenadesBase, grenadesExploded;
    public required Template pathDot, tutorialPathDot, heroPrefab;

    /// <summary>The player may aim and throw.</summary>
    public bool gameActive;

    /// <summary>A grenade is in flight.</summary>
    public bool grenadeActive;

    private string? levelName;
    private SceneObject levelObj = null!;
    private LevelController levelController = null!;
    private bool addTutorial, won, lost;
    private FingerTutorial? fingerTutorial;

    public bool IsTutorialNeed() => addTutorial;

    public bool IsGameActive() => gameActive;

    public bool IsGrenadeActive() => grenadeActive;

    public void SetGrenadeActive(bool active) => grenadeActive = active;

    public LevelController GetLevelController() => levelController;

    public string GetLevelName() => levelName ??= $"Level{levelNumber}";

    public SceneObject CreateHero() => heroPrefab.Spawn();

    public bool GrenadesAvailable() => grenades > 0;

    public void ChangeGrenades(int value)
    {
        grenades = Math.Max(0, grenades + value);
        UpdateGrenadesCountVisual();
    }

    public void UpdateGrenadesCountVisual() => grenadesUIcounter.Text = grenades.ToString(CultureInfo.InvariantCulture);

    public void SetAddTutorial(bool value)
    {
        addTutorial = value;
        DataStorage.Set(PlayerPrefsName.GrenadeTutorial, value);
    }

    /// <summary>Becoming active also shows where to touch, beside the hero at <paramref name="position"/>.</summary>
    public void SetGameActive(bool val, Vector3 position = default)
    {
        gameActive = val;
        if (val)
        {
            fingerTutorial = new(new Tap((position.XY + HintOffset).WithZ(), scaleWhileTap: true).SetLoops(-1));
            ScaleLaterFingers();
            fingerTutorial.Play();
        }
    }

    /// <summary>Ends the hint of where to touch.</summary>
    public void StopTutorial()
    {
        if (fingerTutorial is { IsPlaying: true })
        {
            fingerTutorial.Stop();
        }
    }

    /// <summary>Hurries the hero's walk, whose end puts the pace back.</summary>
    public void StartFastForward()
    {
        GamePace.Set(FastForwardScale);
        rewindButton.Active = false;
        Minigame5.PlaySound("Minigame5-FastForward", 0.8f);
    }

    public void EnemieDied()
    {
        // A hero already fallen stays where he fell: the loss is the ending.
        if (--enemiesLeft <= 0 && !lost)
        {
            SetGameActive(false);
            Minigame5.GetHeroController().HeroAnimatePath(levelController.outPath, HeroController.WinGame);
        }

        if (levelController.IsTutorialLevel)
        {
            levelController.GetTutorialItem()?.SetCompletionState(true);
        }
    }

    public void CheckGrenadesEnded()
    {
        if (grenades <= 0 && grenadesBase == grenadesExploded && gameActive)
        {
            NoGrenades();
        }
    }

    public void NoGrenades() => Lose();

    public void HeroDied() => Lose();

    public void Win()
    {
        if (won || lost)
        {
            return;
        }

        (won, gameActive) = (true, false);

        // The saved flag cannot tell which level this is: the first hit has cleared it.
        if (levelController.IsTutorialLevel)
        {
            SetAddTutorial(false);
            AnalyticsManager.game_mode = 0;
            SceneLoader.SwitchToScene(Scenes.Minigame5, -1);
        }
        else
        {
            PlayerPrefsHelper.AddMoney(rewardingMoney);
            LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission);
        }
    }

    protected override void OnStart()
    {
        GameScripts.Open();
        addTutorial = DataStorage.Get(PlayerPrefsName.GrenadeTutorial, true);
        levelNumber = addTutorial ? TutorialLevel : DataStorage.Get(PlayerPrefsName.GrenadeMap, 0);
        FingerManager.Init();

        levelObj = levelPrefabs[levelNumber]!.Spawn();
        levelObj.Name = GetLevelName();
        levelController = levelObj.Require<LevelController>();
        levelController.InitLevel();

        AudioControllerBase.PlayMusic("Minigame5-Music1", 1, true);
        AudioControllerBase.PlayMusic("Minigame5-Ambient1", 0.4f, true);
        rewindButton.Active = false;
    }

    protected override void OnDestroy() => GameScripts.Close();

    /// <summary>It lasts until the next scene loads the finger anew, so the other games' hints keep their size.</summary>
    private static void ScaleLaterFingers()
    {
        var template = FingerManager.fingerPrefab!;
        FingerManager.fingerPrefab = new(() =>
        {
            var finger = template.Build();
            finger.Scale = new(HintFingerScale);
            return finger;
        });
    }

    private void Lose()
    {
        if (lost || won)
        {
            return;
        }

        (lost, gameActive) = (true, false);

        // The last guard may have fallen in the same blast, and sent the hero on his way out.
        Minigame5.GetHeroController().StopPath();
        SetAddTutorial(levelController.IsTutorialLevel);
        ShowGameOver();
    }

    private void ShowGameOver() => GameScripts.ShowLoss(gameOverPanel);
}
