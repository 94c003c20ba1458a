/*
 * Orders a shop row's states; OneShopItem uses the values as button indexes.
 */
namespace NuvisCharm.Furniture;

public enum ShopItemStatus { Unavailable, ForSale, InUse, Owned }
