namespace NuvisCharm.SceneLoading;

/// <summary>A step of the bundle system that may take many frames.</summary>
public class AssetOperation
{
    public bool IsDone { get; set; }

    /// <summary>Null unless it has failed.</summary>
    public string? Error { get; set; }

    public IEnumerator<Wait> UntilDone()
    {
        while (!IsDone)
            yield return Wait.Frame;
    }
}

public sealed class AssetOperation<T> : AssetOperation where T : class
{
    public T? Result { get; set; }
}
