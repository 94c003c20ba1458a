namespace NuvisCharm.Data;

/// <summary>The texts that the rules look for in <see cref="ItemData.ID"/>.</summary>
public static class PieceIds
{
    // An id need only contain these.
    public const string Bomb = "炸弹";
    public const string Firecracker = "鞭炮";
    public const string Heal = "回血";
    public const string Chest = "宝箱";
    public const string Coin = "黄色金币";
    public const string ExtraCoin = "紫色金币";

    // An id must equal these.
    public const string SplitBomb = "分裂炸弹";
    public const string PushableBomb = "可推动炸弹";
    public const string Key = "钥匙";
    public const string ClearBoard = "消除全屏";
    public const string ColorChanger = "ColorChanger";
}
