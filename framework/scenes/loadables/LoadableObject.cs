namespace Kelto.SceneManagement;

/// <summary>A loadable that can also load in the background, or wait as an offer for a scene that needs it.</summary>
public abstract class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0, modeLoadAsync = 1, modeLoadForNextScene = 2;

    /// <summary>Total size in bytes; 0 shows no byte count.</summary>
    protected long content_length;

    private static readonly string[] Units = ["b", "Kb", "Mb", "Gb"];

    private bool loadPrepared;

    /// <summary>The scenes that need it; empty means all.</summary>
    private ICollection<string>? dependent_scenes;

    public string identifier { get; } = identifier;

    public bool isDone { get; private set; }

    public byte loadMode { get; private set; }

    public abstract float progress { get; }

    public virtual int priority => 40;

    /// <summary>"1.5/10 Mb": both numbers in the unit that suits the total.</summary>
    public static string BytesToString(long current, long total)
    {
        int power = total > 0 ? (int)long.Log2(total) / 10 : 0;
        double unit = Math.Pow(1024, power);
        return $"{Math.Round(current / unit, 2)}/{Math.Round(total / unit, 2)} {Units[power < Units.Length ? power : 0]}";
    }

    public virtual string? GetProgressBytesString() => content_length == 0 ? "" : BytesToString((long)((double)progress * content_length), content_length);

    public bool IsValidURL() =>
        Uri.IsWellFormedUriString(identifier, UriKind.Absolute)
        && Uri.TryCreate(identifier, UriKind.Absolute, out var address)
        && address.Scheme == Uri.UriSchemeHttps;

    public LoadableObject LoadForNextScene()
    {
        if (!RefuseIfDone(nameof(LoadForNextScene)))
        {
            SceneLoaderBase.AddLoadable(this);
        }

        return this;
    }

    public LoadableObject Preload() => LoadForNextScene();

    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Starts the work now, outside any transition.</summary>
    public LoadableObject LoadAsync()
    {
        if (!isDone && !loadPrepared)
        {
            loadMode = modeLoadAsync;
            CoroutineHandler.Start(DefaultLoader());
        }

        return this;
    }

    /// <summary>Makes the next transition wait for the work, and starts it now unless the app is only just starting.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (RefuseIfDone(nameof(LoadOnZeroScene)))
        {
            return this;
        }

        if (SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene)
        {
            LoadAsync();
        }

        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <summary>Has it loaded by the first transition to one of these scenes.</summary>
    public LoadableObject SetNecessaryFor(ICollection<string> necessary_for_scenes)
    {
        if (isDone)
        {
            return this;
        }

        bool wasOffer = dependent_scenes is not null;
        dependent_scenes = necessary_for_scenes;
        if (SceneLoaderBase.IsLoadingLevel() && IsNeededFor(SceneLoaderBase.GetTargetSceneName()))
        {
            SceneLoaderBase.AddLoadable(this);
            SceneLoaderBase.RemoveOffer(wasOffer ? this : null);
        }
        else if (!wasOffer)
        {
            SceneLoaderBase.AddOffer(this);
        }

        return this;
    }

    public LoadableObject ClearNecessaryAll()
    {
        if (!isDone)
        {
            SceneLoaderBase.RemoveOffer(this);
            SceneLoaderBase.RemoveLoadable(this);
            dependent_scenes = null;
        }

        return this;
    }

    public virtual IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? new WaitUntilDone(this) : DefaultLoader();
    }

    public virtual bool IsEmpty() => false;

    public virtual bool IsValid() => !isDone && dependent_scenes is not null;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene && IsNeededFor(target_scene))
        {
            SceneLoaderBase.AddLoadable(this);
        }

        return OfferReply.Skipped;
    }

    public virtual ICollection<string>? ScenesList() => dependent_scenes;

    public virtual string? OfferScene() => null;

    public virtual void Dispose() => isDone = true;

    /// <summary>The work itself.</summary>
    protected abstract IEnumerator GetInstruction();

    private bool IsNeededFor(string scene) => dependent_scenes is not { Count: > 0 } || dependent_scenes.Contains(scene);

    private bool RefuseIfDone(string operation)
    {
        if (isDone)
        {
            KeltoDebug.SceneLoader.Error($"LoadableObject already loaded, but you try call {operation}().");
        }

        return isDone;
    }

    /// <summary>Work that throws counts as done too; otherwise a transition would wait for it in the dark for ever.</summary>
    private IEnumerator DefaultLoader()
    {
        isDone = false;
        loadPrepared = true;
        IEnumerator? work = null;
        KeltoDebug.SceneLoader.Guard("Loadable", () => work = GetInstruction());
        yield return Guarded(work);
        isDone = true;
    }

    private static IEnumerator Guarded(IEnumerator? work)
    {
        while (work is not null && SceneLoaderBase.TryAdvance(work))
        {
            yield return work.Current is IEnumerator nested ? Guarded(nested) : work.Current;
        }
    }

    /// <summary>Any routine as a loadable. Its true progress is unknown, so the reported one goes round.</summary>
    public sealed class LoadableEnumerator(IEnumerator routine, string identifier) : LoadableObject(identifier)
    {
        public override float progress => Time.Now * 0.3f % 1;

        protected override IEnumerator GetInstruction() => routine;
    }

    /// <summary>Waits for work that was started elsewhere.</summary>
    public sealed class WaitUntilDone(ILoadable loadable) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => !loadable.isDone;

        public void Reset()
        {
        }
    }
}
