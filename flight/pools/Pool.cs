namespace Lanterns.Game;

/// <summary>Copies of one template, to be used again and again. A copy is free while it is not active in the scene.</summary>
public sealed class Pool(string name = "", Template? objectToPool = null, int poolSize = 10, bool willGrow = true)
{
    public string name = name;
    public Template? objectToPool = objectToPool;
    public int poolSize = poolSize;
    public bool willGrow = willGrow;
    public List<SceneObject> pooledObjects = [];

    /// <summary>Where new copies are put, if not into the manager's container.</summary>
    public SceneObject? parent;

    public void InitializePool()
    {
        pooledObjects = [];
        if (objectToPool is null)
        {
            Log.Error($"There's no attached prefab at pool: \"{name}\"");
            return;
        }

        ReloadPool();
    }

    /// <summary>The first free copy, or a new one if the pool may grow.</summary>
    public SceneObject? GetPooledObject() =>
        pooledObjects.Find(static copy => !copy.ActiveInHierarchy) ?? (willGrow && objectToPool is not null ? Add(parent) : null);

    public SceneObject? GetPooledObject(bool activateObject)
    {
        var copy = GetPooledObject();
        copy?.Active = activateObject;
        return copy;
    }

    public SceneObject? GetPooledObject(Vector3 position, bool activateObject)
    {
        var copy = GetPooledObject();
        copy?.WorldPosition = position;
        copy?.Active = activateObject;
        return copy;
    }

    /// <summary>Brings the number of copies back to <see cref="poolSize"/>.</summary>
    public void ReloadPool()
    {
        while (objectToPool is not null && pooledObjects.Count < poolSize)
        {
            Add(parent);
        }

        while (pooledObjects.Count > poolSize)
        {
            pooledObjects[^1].Destroy();
            pooledObjects.RemoveAt(pooledObjects.Count - 1);
        }
    }

    internal SceneObject Add(SceneObject? holder)
    {
        var copy = objectToPool!.Build();
        copy.Active = false;
        pooledObjects.Add(copy);
        return copy.Spawn(holder ?? PoolManager.instance.IfAlive()?.objectsContainer);
    }
}
