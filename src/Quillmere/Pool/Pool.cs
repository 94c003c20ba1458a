namespace Quillmere.Pool;

/// <summary>Entities that count as free while they are inactive: deactivating one is all it takes to return it.</summary>
public abstract class Pool<T>(string name, int startingSize) : AbstractPool(name) where T : class
{
    readonly List<T> entities = new(Math.Max(1, startingSize));

    public int Count => entities.Count;

    /// <summary>The first free entity, or else a new one.</summary>
    public virtual T GetEntity()
    {
        for (var i = 0; i < entities.Count;)
        {
            if (CheckForNull(i))
                continue;
            if (ValidateEntity(entities[i]))
                return entities[i];
            i++;
        }
        return AddNewEntity();
    }

    public T AddNewEntity()
    {
        var entity = CreateEntity();
        InitEntity(entity);
        entities.Add(entity);
        return entity;
    }

    public void DisableAllEntities()
    {
        for (var i = 0; i < entities.Count;)
        {
            if (!CheckForNull(i))
                DisableEntity(entities[i++]);
        }
    }

    public void Destroy()
    {
        foreach (var entity in entities.Where(entity => !IsMissing(entity)))
            DestroyEntity(entity);
        entities.Clear();
    }

    protected abstract T CreateEntity();
    protected virtual void InitEntity(T entity) => DisableEntity(entity);

    /// <summary>Whether the entity is free.</summary>
    protected abstract bool ValidateEntity(T entity);

    protected abstract void DisableEntity(T entity);
    protected abstract void DestroyEntity(T entity);

    /// <summary>For a subclass's constructor. A pool starts with one entity more than its starting size.</summary>
    protected void AddStartingEntities()
    {
        for (var i = 0; i <= startingSize; i++)
            AddNewEntity();
    }

    static bool IsMissing(T entity) => entity is null or Node { IsAlive: false } or Component { IsAlive: false };

    /// <summary>Drops the entry if it has been destroyed, and says so.</summary>
    bool CheckForNull(int index)
    {
        if (!IsMissing(entities[index]))
            return false;
        entities.RemoveAt(index);
        return true;
    }
}
