using Microsoft.Extensions.Time.Testing;

namespace NuvisCharm.Tools.Headless;

/// <summary>
/// A fake wall clock that the player can also set back, as a phone's owner may. Time that the game measures
/// by itself, such as frames and real seconds, goes on regardless.
/// </summary>
public sealed class WallClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    TimeSpan setBack;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - setBack;

    public void SetBack(TimeSpan by) => setBack += by;

    /// <summary>Undoes every <see cref="SetBack"/>: the clock reads the true time again.</summary>
    public void PutRight() => setBack = TimeSpan.Zero;
}
