namespace Quillmere.Pool;

/// <summary>A pool, known by the hash of its name.</summary>
public abstract class AbstractPool(string name)
{
    readonly int hash = NameHash.Of(name);

    public bool CompareHash(int hash) => this.hash == hash;
}
