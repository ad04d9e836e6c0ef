using Kelto.SceneManagement;

namespace Kelto.Services;

/// <summary>Has the first transition wait while the store is asked for a newer version.</summary>
public static class InAppUpdate
{
    /// <summary>A store that can be asked.</summary>
    public interface IPlatform
    {
        void CheckForUpdates(InAppUpdateLoadable loadable);
    }

    [StartUp(StartUpPhase.BeforeFirstScene)]
    public static void Init()
    {
        if (!Utils.isEditor)
        {
            SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(new InAppUpdateAndroid()));
        }
    }
}
