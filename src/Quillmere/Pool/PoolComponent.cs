/*
 * Hands out a template's copies as their T component while the base pool tracks them. A node's
 * Active flag is the mark of use: GetEntity sets it, DisableEntity clears it, and ValidateEntity
 * accepts only an inactive entity. Code that switches a handed-out node off therefore makes it
 * valid for reuse.
 */
namespace Quillmere.Pool;

/// <summary>Copies of one template, each handed out as one of its components.</summary>
public sealed class PoolComponent<T> : Pool<T> where T : Component
{
    readonly Template template;
    readonly Node? parent;
    readonly bool dontDestroyOnLoad;

    public PoolComponent(string name, Template template, int startingSize, Node? parent, bool dontDestroyOnLoad) : base(name, startingSize)
    {
        this.template = template;
        this.parent = parent;
        this.dontDestroyOnLoad = dontDestroyOnLoad;
        // CreateEntity reads the three fields above, and the base constructor runs before they are
        // set, so filling the pool has to wait until here.
        AddStartingEntities();
    }

    public PoolComponent(Template template, int startingSize, Node? parent, bool dontDestroyOnLoad)
        : this(template.Name, template, startingSize, parent, dontDestroyOnLoad) { }

    public override T GetEntity()
    {
        var entity = base.GetEntity();
        entity.Node.Active = true;
        return entity;
    }

    protected override T CreateEntity()
    {
        var copy = template.Instantiate(parent.OrNull());
        // A copy that sits under a parent is not kept, even with the flag set.
        if (dontDestroyOnLoad && copy.Parent is null)
            Stage.Keep(copy);
        return copy.Get<T>() ?? throw new InvalidOperationException($"{template.Name} has no {typeof(T).Name}.");
    }

    protected override bool ValidateEntity(T entity) => !entity.Node.Active;
    protected override void DisableEntity(T entity) => entity.Node.Active = false;
    protected override void DestroyEntity(T entity) => entity.Node.Destroy();
}
