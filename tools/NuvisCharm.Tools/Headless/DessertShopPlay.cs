using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Stamina;

namespace NuvisCharm.Tools.Headless;

/// <summary>Keeping the dessert shop, as a player does.</summary>
public static class DessertShopPlay
{
    /// <summary>A player who has just passed level 5, with a few candies and one chance to open.</summary>
    public static Machine Newcomer() => new Machine()
        .With("LevelIdx_0", 6)
        .With("Coin_0", 200)
        .With(StaminaSystem.TotalConsumedStaminaKey, 5)
        .With("DessertShop_Materials_0", "草莓糖:16|柠檬糖:14|薄荷糖:11|蓝莓糖:6");

    public static HeadlessGame EnterDessertShop(this HeadlessGame game) => game.Click("甜品店").RunUntilScene(SceneNames.DessertShop).Step();

    /// <summary>Scrolls the card of this name into view and clicks it.</summary>
    public static HeadlessGame ClickCard(this HeadlessGame game, string cardName) => game.Click(game.ScrollTo(cardName));

    public static HeadlessGame OpenDetails(this HeadlessGame game, string cardName) =>
        game.Click(game.ScrollTo(cardName).Find("Detail")!).Run(0.3f);

    /// <summary>Presses these step buttons in the recipe's quantity dialog, and confirms.</summary>
    public static HeadlessGame Shelve(this HeadlessGame game, string recipeId, params string[] steps)
    {
        game.ClickCard("Recipe_" + recipeId);
        foreach (var step in steps)
            game.Click(step);
        return game.Click("确认上架");
    }

    public static HeadlessGame RunUntilClosingTime(this HeadlessGame game) =>
        game.RunUntil(() => Stage.Find<DessertShopPanel>() is { IsBusinessRunning: false }, withinSeconds: 31);

    static RectNode ScrollTo(this HeadlessGame game, string cardName)
    {
        var card = (RectNode)(Stage.FindNode(cardName) ?? throw new PlayException($"There is no card {cardName}."));
        var list = card.GetInParents<ScrollView>()!.Rect.ScreenBounds;
        game.MoveTo(list.Center);
        while (card.ScreenBounds.Max.Y > list.Max.Y || card.ScreenBounds.Min.Y < list.Min.Y)
            game.Wheel(MathF.Sign(card.ScreenBounds.Center.Y - list.Center.Y));
        return card;
    }
}
