/*
 * Builds the furniture shop: the room in its shop mode, the tabs and card grid, and the purchase
 * summary. The widgets come first, then the panel component that is given them, and last the click
 * handlers that call into it. PurchaseSummary follows the same order for its own window, whose
 * height a layout rule takes from the cards in its list.
 */
namespace NuvisCharm.Scenes;

/// <summary>The room above, and the tabbed panel of cards below it.</summary>
static class FurnitureShopScene
{
    /// <summary>The camera looks lower than the menu's, which lifts the whole room clear of the panel.</summary>
    const float CameraHeight = -3.625f;

    /// <summary>Two rows and a glimpse of the third, which shows that the list scrolls.</summary>
    const float TallestSummaryList = 740;

    /// <summary>
    /// Left, right, top and bottom. The top leaves room for the ribbon and the bottom for the buy
    /// button.
    /// </summary>
    static readonly Insets SummaryMargins = new(65, 65, 112, 202);
    static readonly string[] TabCaptions = ["全部", "家具", "门窗", "摆件", "装扮"];

    public static void Build(Node scene)
    {
        Managers.PlaceMusic(scene, "furniture");
        scene.AddChild("Main Camera", 0, CameraHeight).Add(new Camera { BackgroundColor = Theme.Cream });
        Room.Build(scene, isShop: true);

        Toggle[] tabs = [.. TabCaptions.Select(caption => Ui.ToggleTab(caption, 196, 96, fontSize: 40))];
        // Switched on before the group and the shop panel exist, so the shop starts with its first
        // tab chosen.
        tabs[0].IsOn = true;
        // Kept in a variable because it is needed twice: as a child of the screen, and as the
        // popup that the shop panel opens.
        var summary = PurchaseSummary();
        var screen = Ui.Screen(scene,
            Ui.Plate("家具商店", out _, 280, 46).At(Anchor.TopLeft, 164, -50),
            Ui.CurrencyBar().At(Anchor.TopRight, -280, -50),
            Ui.Row(6, [.. tabs]).At(Anchor.Bottom, 0, 796).With(new ToggleGroup()),
            Ui.Panel(1120, 810,
                Ui.Well(1020, 566).At(Anchor.Top, 0, -324),
                Ui.ScrollGrid(1020, 556, out _, columns: 4, FurnitureCards.Size, spacing: 10).WithScrollbar()
                    .At(Anchor.Top, 0, -324).As(out var cards),
                Ui.Button("取消", ButtonStyle.Back, 270, 112).At(Anchor.Bottom, -366, 132).As(out var cancel),
                Ui.Text("点选试摆，拖动调整\n右键收起家具", Theme.SmallSize, 420, 100).Tinted(Theme.SoftText).At(Anchor.Bottom, 0, 136),
                Ui.Button("保存", ButtonStyle.Go, 270, 112).At(Anchor.Bottom, 366, 132).As(out var save)).At(Anchor.Bottom, 0, 355),
            summary,
            Ui.SharedDialog().WithButtonRow());

        // Toggles keep the order of TabCaptions, so a change of that order reaches the panel too.
        var shop = screen.Add(new FurnitureShopPanel
        {
            Svs = [cards],
            Toggles = tabs,
            ShopItemPrefab = FurnitureCards.Shop,
            BuyFurniturePopupPanel = summary,
        });
        cancel.Clicked += shop.Cancel;
        save.Clicked += shop.Save;
    }

    static BuyFurniturePopupPanel PurchaseSummary()
    {
        // The heights of 0 here and below are only starting values: the list fills its well, the
        // well fills the window, and the rule sets the window's height.
        var list = Ui.ScrollGrid(778, 0, out var content, columns: 3, FurnitureCards.Size);
        var window = Ui.Panel(920, 0,
            Ui.Well(0, 0, list.Filling(new Insets(6))).Filling(SummaryMargins),
            Ui.Ribbon("购买家具", out _),
            Ui.CloseButton().Clicking().As(out var close),
            Ui.Button("购买", ButtonStyle.Reward, 360).At(Anchor.Bottom, 0, 126).Clicking().As(out var buy));
        // The 12 makes up for the inset of 6 above and below the list. Content 544 high gives 544
        // + 12 + 314 = 870, while longer lists stop at 740 + 314 = 1054 and scroll.
        window.With(new LayoutRule(() => window.Sized(920, MathF.Min(content.Size.Y + 12, TallestSummaryList) + SummaryMargins.Total.Y)));

        var summary = Ui.Modal("Purchase Summary", window)
            .Add(new BuyFurniturePopupPanel { Template = FurnitureCards.Summary, Content = content });
        close.Clicked += summary.Hide;
        buy.Clicked += summary.OnClickBuy;
        return summary;
    }
}
