/*
 * Names the scenes for Stage.LoadScene; Start is also where LoadingScreenLoader goes until
 * LoadScene sets a target.
 */
namespace NuvisCharm.SceneLoading;

public static class SceneNames
{
    public const string Start = "StartScene";
    public const string Loading = "LoadingScreen";
    public const string Battle = "BattleScene";
    public const string DessertShop = "DessertShopScene";
    public const string FurnitureShop = "FurnitureShopScene";
}
