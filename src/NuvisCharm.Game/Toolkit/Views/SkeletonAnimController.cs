namespace NuvisCharm.Toolkit;

/// <summary>Plays clips by name on the skeleton at or below its node. Without one it does nothing.</summary>
public sealed class SkeletonAnimController : Component
{
    Skeleton? skeleton;

    /// <summary>Loops the clip.</summary>
    public void PlayAnimation(string animName)
    {
        skeleton?.ClearTracks();
        skeleton?.SetAnimation(0, animName, loop: true);
    }

    /// <summary>Plays the first clip once, then loops the next at normal speed.</summary>
    public void PlayAnimation(string animName, string nextAnim)
    {
        if (skeleton is null)
            return;
        skeleton.ClearTracks();
        skeleton.SetAnimation(0, animName, loop: false).Completed += () =>
        {
            skeleton.TimeScale = 1;
            skeleton.SetAnimation(0, nextAnim, loop: true);
        };
    }

    protected override void OnCreated() => skeleton = Node.GetInChildren<Skeleton>(includeInactive: true);
}
