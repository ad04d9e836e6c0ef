/*
 * Keeps each pool in a list, which ReloadPools walks, and in a dictionary, which GetPoolByName
 * searches. OnCreate registers the pools already listed, and AddNewPool, which must come after it,
 * adds to both. Registering a pool also fills it at once.
 */
namespace Lanterns.Game;

/// <summary>Whether the pools outlive their scene.</summary>
public enum PoolManagerType
{
    Global,
    Local,
}

/// <summary>Owns a scene's pools and finds them by name.</summary>
public sealed class PoolManager : Component
{
    public const string CACHE_FILE_NAME = "PoolManagerCache";

    public static PoolManager? instance;

    public SceneObject? objectsContainer;
    public List<Pool> pools = [];
    public PoolManagerType poolType = PoolManagerType.Local;
    public bool useCache, debugMode, isInited;
    public PoolManagerCache? cache;
    public string currentCacheId = "";

    private Dictionary<string, Pool>? poolsDictionary;

    /// <summary>Adds a growing pool under a name that is not yet taken.</summary>
    public static Pool AddNewPool(string poolName, Template poolObj, int poolSize)
    {
        var pool = new Pool(poolName, poolObj, poolSize, willGrow: true);
        instance!.Register(pool);
        instance.pools.Add(pool);
        return pool;
    }

    public static Pool? GetPoolByName(string poolName)
    {
        // Searches the stage if no living manager is known. One found before its OnCreate has no
        // dictionary yet, so the result is null.
        instance = instance.IfAlive() ?? Stage.Find<PoolManager>();
        return instance?.poolsDictionary?.GetValueOrDefault(poolName);
    }

    /// <summary>
    /// The copy goes in even beyond poolSize; a later reload destroys the surplus from the end of
    /// the list.
    /// </summary>
    public static SceneObject AddObjectToPool(Pool pool) => pool.Add(holder: null);

    public static void ReloadPools() => instance?.pools.ForEach(static pool => pool.ReloadPool());

    public static void InitializeCache(string levelId)
    {
        instance!.currentCacheId = levelId;
        if (instance.cache?.ContainsLevel(levelId) == true)
        {
            ReloadPools();
        }
        else
        {
            Log.Info("There is no cache");
        }
    }

    public static void OnCachedLevelComplete() => instance!.currentCacheId = "";

    // The cache is never stored, so there is nothing to load, update or delete.
    public static void LoadCahe() { }

    public static void UpdateCache() { }

    public static void DeleteCache() { }

    protected override void OnCreate()
    {
        // Both this and the container must be set before pools register, because new copies are
        // spawned under the instance's container.
        instance = this;
        objectsContainer ??= new SceneObject("PooledObjects").Spawn();
        if (poolType == PoolManagerType.Global)
        {
            Owner.MakePersistent();
            objectsContainer.MakePersistent();
        }

        poolsDictionary = [];
        pools.ForEach(Register);
    }

    private void Register(Pool pool)
    {
        // Add throws on a name already taken, before any copy is built or AddNewPool extends the
        // list.
        poolsDictionary!.Add(pool.name, pool);
        pool.InitializePool();
    }
}
