namespace NuvisCharm.DessertShop;

/// <param name="AppliedProgress">What was added, without anything beyond the last level.</param>
public readonly record struct DessertShopProgressResult(DessertShopProgressState State, int LevelUps = 0, int AppliedProgress = 0);
