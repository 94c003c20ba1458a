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

    /// <summary>Real time, which moves with the frames and not with the clock being set.</summary>
    public override long GetTimestamp() => base.GetUtcNow().UtcTicks;

    public void SetBack(TimeSpan by) => setBack += by;

    /// <summary>The same time, the same setting back and the same time zone, going on apart from this one.</summary>
    public WallClock Copy()
    {
        var copy = new WallClock(base.GetUtcNow()) { setBack = setBack, AutoAdvanceAmount = AutoAdvanceAmount };
        copy.SetLocalTimeZone(LocalTimeZone);
        return copy;
    }

    /// <summary>Undoes every <see cref="SetBack"/>: the clock reads the true time again.</summary>
    public void PutRight() => setBack = TimeSpan.Zero;
}
