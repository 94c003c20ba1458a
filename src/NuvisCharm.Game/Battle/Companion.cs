namespace NuvisCharm.Battle;

/// <summary>The values are part of the clips' names.</summary>
public enum YellowStatus { None, Idle, Speakless, Happy, Nodnod, ShakeHead, Sleepy }

/// <summary>Yellow, who leans on the table: the body stands behind its edge and the hands lie in front.</summary>
public sealed class Companion(Skeleton body, Skeleton hand)
{
    const string Standby = "standby";
    const string HandSuffix = "_1";

    public Skeleton Body { get; } = body;
    public Skeleton Hand { get; } = hand;

    /// <summary>A mood plays once, and then Yellow is idle again.</summary>
    public YellowStatus Status
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;

            var isMood = value > YellowStatus.Idle;
            var clip = isMood ? Standby + (int)value : Standby;
            Hand.SetAnimation(0, clip + HandSuffix, loop: !isMood);
            var entry = Body.SetAnimation(0, clip, loop: !isMood);
            if (isMood)
                entry.Completed += () => Status = YellowStatus.Idle;
        }
    }
}
