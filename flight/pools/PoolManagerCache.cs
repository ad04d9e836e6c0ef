/*
 * Maps each level id to a list of pool sizes, held in memory. Updating a level replaces its whole
 * list, while each PoolCache averages the sizes reported to it.
 */
namespace Lanterns.Game;

/// <summary>The mean size that a pool has reached in a level.</summary>
public sealed class PoolCache(string poolName, int poolSize)
{
    public string poolName = poolName;
    public int poolSize = poolSize;
    public int updatesCount = 1;

    public void UpdateSize(int newSizeValue)
    {
        // Integer division drops fractions: 10 followed by 15 gives 25 / 2 = 12.
        poolSize = (poolSize * updatesCount + newSizeValue) / (updatesCount + 1);
        updatesCount++;
    }
}

/// <summary>Pool sizes by level.</summary>
public sealed class PoolManagerCache
{
    public readonly Dictionary<string, List<PoolCache>> poolsCache = [];

    public List<PoolCache>? GetPoolCache(string levelId) => poolsCache.GetValueOrDefault(levelId);

    public bool ContainsLevel(string levelId) => poolsCache.ContainsKey(levelId);

    public bool IsEmpty() => poolsCache.Count == 0;

    public void UpdateCache(string levelId, List<PoolCache> list) => poolsCache[levelId] = list;
}
