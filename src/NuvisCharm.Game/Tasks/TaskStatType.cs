namespace NuvisCharm.Tasks;

/// <summary>
/// What a task measures. The level reached, the furniture owned, and the guides, recipes and
/// customers are current values; the others are counted up. The numbers are stored.
/// </summary>
public enum TaskStatType
{
    None = 0,
    SavedLevelReached = 1,
    LevelCompletedCount = 2,
    BattleEnteredCount = 3,
    CoinEarned = 4,
    CoinSpent = 5,
    ExtraCoinEarned = 6,
    ExtraCoinSpent = 7,
    FurnitureOwnedCount = 8,
    FurnitureUnlockedCount = 9,
    StaminaConsumed = 10,
    GuideCompletedCount = 11,
    RecipeUnlockedCount = 12,
    CustomerUnlockedCount = 13,
    TaskClaimedCount = 14,
    CustomCounter = 15,
}
