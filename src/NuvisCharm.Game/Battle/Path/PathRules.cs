/*
 * Holds the stateless tests shared by BattleRoot and IdleHintSearch, so a change here alters both
 * what can be drawn and what is hinted.
 */
namespace NuvisCharm.Battle;

/// <summary>What the drawn path and the hinted path both obey.</summary>
public static class PathRules
{
    public const int NoColor = -1;

    public static bool MatchesColor(RuntimeItemData piece, int pathColor) =>
        pathColor == NoColor || piece.Type == PieceTypes.SceneItem || piece.SubType == 0 || piece.SubType == pathColor;

    /// <summary>
    /// Colour 0 keeps the path's colour: SubTypes 0, 3, 0 give -1, 3, 3.
    /// </summary>
    public static int ColorAfter(RuntimeItemData piece, int pathColor) => piece.SubType != 0 ? piece.SubType : pathColor;

    public static bool MayRepeat(RuntimeItemData piece) => piece.BattleMoveType == BattleMoveType.MultiSelect;

    public static bool EndsPath(OneItem? item) => item is not null && (item.Data.ID == PieceIds.SplitBomb || item.ItemData.IsCanPush);
}
