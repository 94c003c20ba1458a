namespace NuvisCharm.Engine.Storage;

/// <summary>Where preferences last between runs. A value is an <see cref="int"/> or a <see cref="string"/>.</summary>
public interface IPreferenceBackend
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Stores all the changes, or throws and stores none. A null value deletes its key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes);
}
