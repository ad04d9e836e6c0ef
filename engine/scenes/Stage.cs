namespace Lanterns.Engine;

/// <summary>Loads and unloads scenes, always between frames, and finds objects in them.</summary>
public static class Stage
{
    private static readonly List<Scene> LoadedScenes = [new("")];
    private static readonly Roster<SceneOperation> Operations = new();

    /// <summary>The scene before and the scene now. After a load it is raised between the enable and start hooks.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    public static event Action<Scene>? SceneLoaded;

    /// <summary>Where the objects live that outlast every scene change.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>The scene that new root objects join.</summary>
    public static Scene ActiveScene { get; private set; } = LoadedScenes[0];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>The names of all scenes that can be loaded.</summary>
    public static IEnumerable<string> SceneNames => Recipes.Keys;

    private static Dictionary<string, Func<IEnumerable<SceneObject>>> Recipes => field ??= Discovery.Methods<SceneRecipeAttribute>()
        .ToDictionary(found => found.Attribute.Name, found => found.Method.CreateDelegate<Func<IEnumerable<SceneObject>>>());

    /// <summary>Adds or replaces a scene at run time.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> recipe) => Recipes[name] = recipe;

    /// <summary>Takes a scene away, as if the build had none of that name.</summary>
    public static void Unregister(string name) => Recipes.Remove(name);

    public static bool CanLoad(string name) => Recipes.ContainsKey(name);

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? GetLoaded(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Loads a scene before the next frame. An unknown name is a logged error.</summary>
    public static void Load(string name, bool additive = false) => QueueLoad(name, additive, ready: true);

    /// <summary>Loads a scene over the next frames. An unknown name is a logged error and gives null.</summary>
    public static SceneOperation? LoadAsync(string name, bool additive = false) => QueueLoad(name, additive, ready: false);

    /// <summary>Unloads a scene before the next frame. Null when it is not loaded or is the only one.</summary>
    public static SceneOperation? UnloadAsync(string name) =>
        LoadedScenes.Count > 1 && GetLoaded(name) is { } scene ? Queue(new(() => Unload(scene), ready: true)) : null;

    /// <summary>Adds an empty scene beside the loaded ones.</summary>
    public static Scene CreateEmpty(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    public static void SetActive(Scene scene)
    {
        var previous = ActiveScene;
        if (scene != previous && scene.IsLoaded)
        {
            ActiveScene = scene;
            TellActiveSceneChanged(previous, scene);
        }
    }

    /// <summary>Every object of every loaded scene and the persistent ones, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) => LoadedScenes.Append(Persistent)
        .SelectMany(scene => scene.Roots)
        .Where(root => includeInactive || root.Active)
        .SelectMany(root => root.Tree(includeInactive));

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(found => found.Name == name);

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i <= LoadedScenes.Count; i++)
        {
            foreach (var root in (i < LoadedScenes.Count ? LoadedScenes[i] : Persistent).RootList)
            {
                if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Objects(includeInactive).SelectMany(found => found.Components).OfType<T>()];

    internal static void AdvanceOperations()
    {
        foreach (var operation in Operations)
        {
            operation.Advance();
            Operations.Set(operation, !operation.IsDone);
        }
    }

    internal static void LoadNow(string name, bool additive)
    {
        var previous = ActiveScene;
        if (!additive)
        {
            // The active scene goes last, because it takes in whatever the others' destroy hooks spawn.
            Array.ForEach([.. LoadedScenes.OrderBy(loaded => loaded == previous)], TearDown);
        }

        var scene = CreateEmpty(name);
        ActiveScene = additive ? previous : scene;
        Log.Guard(() => SceneObject.Populate(scene, [.. Recipes[name]()]));
        if (!additive)
        {
            TellActiveSceneChanged(previous, scene);
        }

        Log.Guard(SceneLoaded, scene);
    }

    private static void TellActiveSceneChanged(Scene previous, Scene scene)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(ActiveSceneChanged))
        {
            Log.Guard(() => listener(previous, scene));
        }
    }

    private static SceneOperation? QueueLoad(string name, bool additive, bool ready)
    {
        if (!CanLoad(name))
        {
            Log.Error($"No scene \"{name}\".");
            return null;
        }

        return Queue(new(() => LoadNow(name, additive), ready));
    }

    private static SceneOperation Queue(SceneOperation operation)
    {
        Operations.Add(operation);
        return operation;
    }

    private static void Unload(Scene scene)
    {
        if (!scene.IsLoaded || LoadedScenes.Count == 1)
        {
            return;
        }

        TearDown(scene);
        if (ActiveScene == scene)
        {
            SetActive(LoadedScenes[0]);
        }
    }

    private static void TearDown(Scene scene)
    {
        // A destroy hook may spawn further roots; they go too.
        while (scene.RootList.Count > 0)
        {
            scene.RootList[0].DestroyNow();
        }

        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
    }
}
