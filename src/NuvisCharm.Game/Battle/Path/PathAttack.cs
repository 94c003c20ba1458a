namespace NuvisCharm.Battle;

/// <summary>The attack that a path has gathered: candies add to it, and whatever has hit points spends it.</summary>
public readonly record struct PathAttack(int Atk, int Debuff, int Buff)
{
    const int ParalysisPenalty = 2;

    public int Net => Atk + Buff - Debuff;

    public bool CanBeat(RuntimeItemData piece) => Net >= piece.HP;

    public PathAttack After(RuntimeItemData piece)
    {
        if (piece.BattleMoveType == BattleMoveType.DoubleAtk)
            return this with { Buff = Atk };
        return this with
        {
            Atk = piece.HP <= 0 ? Atk + 1 : Atk - piece.HP,
            Debuff = piece.BattleMoveType == BattleMoveType.Paralysis ? Debuff + ParalysisPenalty : Debuff,
        };
    }
}
