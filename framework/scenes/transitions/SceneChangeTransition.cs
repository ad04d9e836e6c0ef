namespace Kelto.SceneManagement;

/// <summary>What the transitions that really load a scene have in common.</summary>
public abstract class SceneChangeTransition(string target_scene, float fade_duration) : TransitionHandler(target_scene, fade_duration)
{
    /// <summary>Reported first, so that an indicator shows a sign of life.</summary>
    protected const float FirstProgress = 0.01f;

    private SceneOperation? operation;

    public override TransitionHandler AllowSceneActivation(bool allow)
    {
        operation?.AllowActivation = allow;
        return base.AllowSceneActivation(allow);
    }

    /// <summary>Finishes the loadables, loads the target and fades back. Progress is reported as offset + scale x the load's own.</summary>
    protected IEnumerator LoadTarget(float progressOffset, float progressScale)
    {
        float startTime = Time.RealNow;
        if (handle_loadables)
        {
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        operation = StartLoad();
        if (operation is null)
        {
            WarningPanel.ShowNoConnection(true, true);
            yield break;
        }

        operation.AllowActivation = allow_done_transition;
        yield return WaitOutAnimation(startTime);
        while (!operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(Math.Min(progressOffset + operation.Progress * progressScale, 1));
            yield return null;
        }

        SceneLoaderBase.ChangeLoadProgress(1);
        while (!allow_done_transition || !SceneLoaderBase.IsSceneActive(target_scene))
        {
            yield return null;
        }

        Complete();
    }

    private SceneOperation? StartLoad()
    {
        Channel.Log("Load target scene: " + target_scene);
        if (!Stage.CanLoad(target_scene))
        {
            target_scene = SceneLoaderBase.first_scene;
        }

        if (!Stage.CanLoad(target_scene))
        {
            Channel.Error($"First scene {target_scene} are not found.");

            // A first scene mistyped in the settings must not leave the game dark for ever.
            if (!Stage.CanLoad(KeltoSettingsData.default_first_scene_name))
            {
                return null;
            }

            target_scene = KeltoSettingsData.default_first_scene_name;
        }

        return Stage.LoadAsync(target_scene);
    }
}
