/*
 * Pools whole nodes, using the Active flag to tell copies in use from free ones. GetEntity
 * switches a node on, and ValidateEntity accepts only one that is off.
 */
namespace Quillmere.Pool;

/// <summary>Copies of one template, made at the top of the scene.</summary>
public sealed class PoolObject : Pool<Node>
{
    readonly Template template;

    public PoolObject(string name, Template template, int startingSize) : base(name, startingSize)
    {
        this.template = template;
        // CreateEntity needs the template, which is still null while the base constructor runs.
        AddStartingEntities();
    }

    public PoolObject(Template template, int startingSize) : this(template.Name, template, startingSize) { }

    public override Node GetEntity()
    {
        var entity = base.GetEntity();
        entity.Active = true;
        return entity;
    }

    /// <summary>
    /// The node is taken and switched on even when it has no T and the answer is null.
    /// </summary>
    public T? GetEntity<T>() where T : class => GetEntity().Get<T>();

    protected override Node CreateEntity() => template.Instantiate(null);
    protected override bool ValidateEntity(Node entity) => !entity.Active;
    protected override void DisableEntity(Node entity) => entity.Active = false;
    protected override void DestroyEntity(Node entity) => entity.Destroy();
}
