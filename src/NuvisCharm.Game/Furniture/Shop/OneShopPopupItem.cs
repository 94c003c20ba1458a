namespace NuvisCharm.Furniture;

/// <summary>One piece in the purchase summary.</summary>
public sealed class OneShopPopupItem : FurnitureCard;
