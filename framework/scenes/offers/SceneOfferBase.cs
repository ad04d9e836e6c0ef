namespace Kelto.SceneManagement;

/// <summary>An offer that sends the player to its own scene first, on leaving certain scenes and not too often.</summary>
public abstract class SceneOfferBase : ISceneOffer
{
    /// <summary>Seconds of game time.</summary>
    public const float default_interval = 65;

    protected float last_show_time = float.MinValue;

    /// <summary>Whether reloading the present scene counts as leaving it.</summary>
    protected bool allowOnSameScene;

    public abstract int priority { get; }

    public string target_scene => SceneLoaderBase.GetTargetSceneName();

    public static bool SceneExistInBuild(string scene_name) => Stage.CanLoad(scene_name);

    public static bool IsInvalidOfferScene(string? scene_name) =>
        string.IsNullOrEmpty(scene_name) || scene_name == SceneLoaderBase.none_scene || !SceneExistInBuild(scene_name);

    public static bool IsInvalidScenesList(HashSet<string>? scenes) => scenes is not { Count: > 0 };

    public abstract string? OfferScene();

    /// <summary>The scenes after which the offer may be shown.</summary>
    public abstract HashSet<string>? ScenesList();

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    public virtual bool CanBeShown(string current_scene) => Network.IsReachable && (ScenesList()?.Contains(current_scene) ?? false);

    public virtual float Interval(string? current_scene) => default_interval;

    public bool IsDelayShowPassed(string current_scene) => Time.Now > last_show_time + Interval(current_scene);

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        string offerScene = OfferScene() ?? "";
        if (target_scene == offerScene)
        {
            KeltoDebug.SceneLoader.Error($"You can't call transition to {offerScene}! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        bool leaving = current_scene != offerScene && (allowOnSameScene || current_scene != target_scene);
        if (!leaving || !IsDelayShowPassed(current_scene) || !CanBeShown(current_scene))
        {
            return OfferReply.Skipped;
        }

        var reply = OnShow(current_scene);
        if (reply != OfferReply.Skipped)
        {
            SceneLoaderBase.SetTargetScene(offerScene);
        }

        return reply;
    }

    public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>For the offer's scene to call when the player is done with it.</summary>
    public virtual void OnComplete()
    {
        last_show_time = Time.Now;
        this.CompleteOffer();
        OnClose();
    }

    public virtual OfferReply OnClose() => OfferReply.Skipped;
}
