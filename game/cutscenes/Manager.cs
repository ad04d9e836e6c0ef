using Kelto;
using Kelto.Audio;
using Kelto.SceneManagement;
using Lanterns.Game;

namespace KatScene;

/// <summary>Plays the parts of the saved cut scene one after the other, and hands back to the router when they end or are skipped.</summary>
public sealed class Manager : Component
{
    /// <summary>The part templates, by the name of their <see cref="CutScene"/>.</summary>
    public required IReadOnlyDictionary<string, Template> prefs;

    /// <summary>Plays <see cref="managerType"/> as it is set, whatever is saved.</summary>
    public bool testMode;
    public CutScene managerType;

    private readonly List<LocalManager> managersList = [];
    private int num;
    private bool gameOver;

    public void SkipButtonPress() => Finish();

    public void KatSceneIsOver(bool _)
    {
        if (num < managersList.Count && !gameOver)
        {
            StartRoutine(InTheDark(StartNextPart));
        }
        else
        {
            Finish();
        }
    }

    protected override void OnCreate()
    {
        if (!testMode)
        {
            managerType = (CutScene)DataStorage.Get(PlayerPrefsName.CutScene, (int)CutScene.FirstCutScene);
        }

        AddPart(managerType);
        if (managerType == CutScene.Arrived)
        {
            AddPart(CutScene.Gas);
        }

        foreach (LocalManager part in managersList)
        {
            part.Init();
            part.KatSceneOverEvent += KatSceneIsOver;
        }
    }

    protected override void OnStart()
    {
        if (managersList.Count == 0)
        {
            Finish();
        }

        StartNextPart();
    }

    protected override void OnDisable()
    {
        foreach (LocalManager part in managersList)
        {
            part.KatSceneOverEvent -= KatSceneIsOver;
        }

        if (AudioControllerBase.IsEnabledSounds())
        {
            AudioControllerBase.Release(leave_music: true);
        }
    }

    /// <summary>The loader refuses a transition while another runs, so this one waits its turn.</summary>
    private static IEnumerator InTheDark(Action step)
    {
        while (SceneLoaderBase.IsLoadingLevel())
        {
            yield return null;
        }

        SceneLoader.SimulateTransition(step, show_ads: false);
    }

    private void AddPart(CutScene cutScene)
    {
        if (prefs.TryGetValue(cutScene.ToString(), out Template? template))
        {
            managersList.Add(template.Spawn().Require<LocalManager>());
        }
        else
        {
            Log.Error($"There is no cut scene \"{cutScene}\".");
        }
    }

    private void StartNextPart()
    {
        if (gameOver)
        {
            return;
        }

        if (num > 0)
        {
            managersList[num - 1].HideCutScene();
        }

        managersList[num++].StartKatScene();
    }

    private void Finish()
    {
        if (!gameOver)
        {
            gameOver = true;
            StartRoutine(InTheDark(() => LevelsSwitchManager.GoToScene(managerType, LevelSwitchCommands.FinishedCutScene)));
        }
    }
}
