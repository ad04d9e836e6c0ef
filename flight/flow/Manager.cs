/*
 * Starts a flight mission and then steers it by events. OnStart readies pickups, rockets, hero,
 * battery and path display. When the path is over, StartGameOverWin marks the win and shows the
 * final segment, and the hero's landing then leads to GameOverWin, which stores the money and
 * changes the scene. When the battery finishes first, ShowGameOverPanel halts the flight, and the
 * panel leads either to СontinueGame or to GameOver. OnEnable and OnDisable must list the same
 * subscriptions, or handlers would pile up or be left behind.
 */
using Kelto.Audio;
using ShopPanel;

namespace FlyingScene;

/// <summary>Runs a flight mission from take-off to the landing, or to an empty battery.</summary>
public sealed partial class Manager : Component
{
    private const float LowBatterySeconds = 25, HitSeconds = 6, ContinueSeconds = 25;
    private const int Rockets = 5;

    public required Game_Interface game_Interface;
    public required GameOverPanel gameOverPanel;
    public required PathManager pathManager;
    public required Joystic joystick;
    public Player? player;
    public int countItems, countBoosters;

    /// <summary>The seconds that a speed or shield booster lasts.</summary>
    public int timeLifeObstaclesBoosters;

    /// <summary>The hero's speed with a booster, and without.</summary>
    public int maxSpeed, speed;
    public required Template RocketPref;

    /// <summary>The name of the level's music.</summary>
    public string? m_Music;

    /// <summary>The coins of the run, counting those saved before it.</summary>
    private int quantityMoney;
    /// <summary>
    /// Once true it stays so for the life of this component, and it closes the way to the game-over
    /// panel.
    /// </summary>
    private bool win;

    /// <summary>
    /// Looks the hero up on first use if none was assigned, and keeps him for later calls.
    /// </summary>
    private Player Hero => player ??= Player.Instance;

    private Lanterns.Game.Timer Battery => game_Interface.battery_status;

    public void SetSpeed(int value) => speed = value;

    public int GetSpeed() => speed;

    protected override void OnCreate() => AudioController.PlayMusic("Loop_3", 0.4f);

    protected override void OnEnable()
    {
        game_Interface.PathOverEvent += StartGameOverWin;
        Battery.FinishedEvent += ShowGameOverPanel;
        Battery.TimeEvent += TimerEventHandler;
        gameOverPanel.TimerCompliteEvent += СontinueGame;
        gameOverPanel.GameOverPressed += GameOver;
        ShopPanelController.GameOverPressed += GameOver;
        Hero.HitEvent += TakeTimeOff;
        Hero.FinalPathIsOverEvent += GameOverWin;
        pathManager.Subscribe(Hero);
    }

    protected override void OnDisable()
    {
        game_Interface.PathOverEvent -= StartGameOverWin;
        Battery.FinishedEvent -= ShowGameOverPanel;
        Battery.TimeEvent -= TimerEventHandler;
        gameOverPanel.TimerCompliteEvent -= СontinueGame;
        gameOverPanel.GameOverPressed -= GameOver;
        // This event belongs to the class, not to an object of the scene, so a handler left on it
        // could still be called after the scene is gone.
        ShopPanelController.GameOverPressed -= GameOver;
        Hero.HitEvent -= TakeTimeOff;
        Hero.FinalPathIsOverEvent -= GameOverWin;
        pathManager.Unsubscribe(Hero);
        AudioControllerBase.Release(leave_music: true);
    }

    protected override void OnStart()
    {
        int mission = DataStorage.Get(PlayerPrefsName.ThisLevelNumber, 1);
        PlayMusic();
        // Must precede CreateSubjects, or the subjects announced during that call would get no
        // handler and collecting them would do nothing.
        Subject.Created += AddHandler;
        Subjects_Factory.Instance.CreateSubjects(countItems, countBoosters);
        // FireSystem looks the pool up by this same name. Init detaches and hides each rocket's
        // explosion in advance; PrepareRocket calls it again, which then does nothing.
        PoolManager.AddNewPool(FireSystem.RocketPool, RocketPref, Rockets).pooledObjects.ForEach(static rocket => rocket.Require<Weapon.MoverMissile>().Init());
        AudioController.PlaySound(Owner.Scene!.Name is nameof(Scenes.Cave) or nameof(Scenes.Sewerage) ? "ln-11" : "ln-7");

        // He sets off at the scene's speed. The mission's first reaches him when a booster ends or he flies on.
        Hero.SetSpeed(speed);
        Hero.StartGame();
        game_Interface.SetCountSuperBattery(DataStorage.GetBatteries());
        quantityMoney = PlayerPrefsHelper.GetMoney();
        // The counter starts from the saved total, so the value stored at the end replaces the old
        // one and must not be added to it.
        game_Interface.SetMoney(quantityMoney);

        (speed, int batterySeconds, int flightSeconds) = mission switch
        {
            1 => (22, 150, 25),
            2 => (24, 135, 25),
            _ => (29, 100, 60),
        };
        // Mission 1 has 150 seconds of battery for 25 seconds of path, mission 2 has 135 for 25,
        // and any other number 100 for 60.
        Battery.StartTimer(batterySeconds, [LowBatterySeconds]);
        game_Interface.ShowPath(flightSeconds);
    }

    /// <summary>
    /// Paired with OnStart, not with OnEnable, so pickups created while this component is disabled
    /// still get their handlers.
    /// </summary>
    protected override void OnDestroy() => Subject.Created -= AddHandler;

    private static void TimerEventHandler(float secondsLeft)
    {
        // The comparison is exact: it answers only to an event carrying the very mark that was
        // handed to StartTimer, not to one slightly below it.
        if (secondsLeft == LowBatterySeconds)
        {
            AudioController.PlaySound("ln-8");
        }
    }

    private void PlayMusic()
    {
        if (m_Music is not null)
        {
            AudioController.PlayMusic(m_Music);
        }
    }

    /// <summary>
    /// Hits are paid for in battery time: with 30 seconds left, one hit leaves 24.
    /// </summary>
    private void TakeTimeOff() => Battery.AddTime(-HitSeconds);

    private void StartGameOverWin()
    {
        // Set before the battery is told to stop, so that a FinishedEvent from then on returns
        // early from ShowGameOverPanel.
        win = true;
        Hero.SetWin();
        Battery.GameOver();
        pathManager.ShowFinalSegment();
        Log.Info("Show final Path");
    }

    /// <summary>
    /// Reached through the hero's FinalPathIsOverEvent, which Player raises a moment after the end
    /// of the final path.
    /// </summary>
    private void GameOverWin()
    {
        quantityMoney = game_Interface.GetMoney();
        PlayerPrefsHelper.SetMoney(quantityMoney);
        LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission);
    }

    private void ShowGameOverPanel()
    {
        if (win)
        {
            return;
        }

        // Stored here already, because GameOver leaves the scene without storing anything, and the
        // coins of a lost run are kept too.
        PlayerPrefsHelper.SetMoney(game_Interface.GetMoney());
        gameOverPanel.ShowShop(true);
        gameOverPanel.IsGameOver = true;
        gameOverPanel.SwitchBlockPanel(true);
        if (m_Music is not null)
        {
            AudioControllerBase.StopSound(m_Music);
        }

        game_Interface.PausePath();
        pathManager.StopDestroySegment();
        EndBoosters();
        Hero.StopGame();
        joystick.HideJoystick();
    }

    /// <summary>
    /// Takes the flight up again after ShowGameOverPanel, for one super battery and 25 more
    /// seconds. The speed is set before the hero resumes because a speed booster may have been cut
    /// off without its end.
    /// </summary>
    private void СontinueGame()
    {
        PlayMusic();
        AddSuperBatteries(-1);
        Battery.AddTime(ContinueSeconds);
        game_Interface.ResumePath();
        pathManager.DestroySegment();
        Hero.SetSpeed(speed);
        Hero.ResumeGame();
    }

    private void GameOver()
    {
        Log.Info("GameOver");
        LevelsSwitchManager.GoToScene(false, LevelSwitchCommands.FinishedMission);
    }
}
