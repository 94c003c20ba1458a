namespace NuvisCharm.Engine;

/// <summary>
/// Static state that starts afresh at every boot, so that one process can run the game many times.
/// Keep it in a <c>static readonly</c> field.
/// </summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    T value = default!;
    int run = -1;

    public T Value
    {
        get
        {
            if (run != App.Run)
                Value = initial is null ? default! : initial();
            return value;
        }
        set
        {
            this.value = value;
            run = App.Run;
        }
    }
}
