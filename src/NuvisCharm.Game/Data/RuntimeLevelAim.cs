namespace NuvisCharm.Data;

/// <summary>The current level's own copy of an aim.</summary>
public sealed class RuntimeLevelAim : LevelAim
{
    public RuntimeLevelAim() { }

    public RuntimeLevelAim(LevelAim aim)
    {
        AimType = aim.AimType;
        AimItem = aim.AimItem;
        Value = aim.Value;
    }
}
