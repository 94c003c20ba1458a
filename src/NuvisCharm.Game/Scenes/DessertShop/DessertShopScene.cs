/*
 * Builds the dessert shop from world sprites and a screen of widgets. Build makes the shop panel
 * first, because the lower panel's conditions and the back button refer to it, and then attaches
 * it to the lower panel. What is visible later is settled by ShownWhile conditions, which read the
 * tabs' active state, the current tab and the number of rows in the grid. World pieces are placed
 * by screen height through WorldY, so that they line up with the widgets.
 */
namespace NuvisCharm.Scenes;

/// <summary>
/// The counter above, the tabs and the start button below. <see cref="DessertShopSceneRefs"/> finds the
/// parts by the names given here.
/// </summary>
public static class DessertShopScene
{
    /// <summary>The grid is measured in units of its own, and scaled up to fill the panel.</summary>
    const float GridScale = 1.38f;

    /// <summary>
    /// In the grid's own units: scaled by 1.38 it comes to about 958, which fits the well's 984.
    /// </summary>
    const float GridWidth = 694;
    const float WellWidth = 984;
    const float WellHeight = 696;
    const float WellY = 550;
    /// <summary>
    /// Shared by the tabs and the ribbon that takes their place, so that both move together.
    /// </summary>
    const float TabY = 968;

    public static void Build(Node scene)
    {
        scene.AddChild("Main Camera").Add(new Camera { BackgroundColor = Theme.Caramel });
        Managers.PlaceMusic(scene, "dessert");
        BuildShopFront(scene);

        var shop = new DessertShopPanel
        {
            RecipeItemPrefab = DessertCards.Recipe,
            InventoryItemPrefab = DessertCards.Material,
            CustomerItemPrefab = DessertCards.Customer,
            RequirementItemPrefab = DessertCards.IconRow,
            BusinessRecordPrefab = DessertCards.LogRow,
            Till = scene.AddChild("Till").Add(new AudioSource { Clip = Assets.Sound("sfx/coin") }),
        };
        // LowerPanel sets tabs while these arguments are evaluated, and the shopkeeper's condition
        // below needs it.
        Ui.Screen(scene,
            Shelf(),
            LowerPanel(shop, out var tabs).With(shop),
            Ui.RoundButton("back", ButtonStyle.Blue, 104).At(Anchor.TopLeft, 80, -62).OnClick(shop.Cancel),
            Ui.CurrencyBar().At(Anchor.TopRight, -286, -60),
            DessertDialogs.Build());

        // The tabs are hidden from opening time until the takings are claimed, and so long the place is the customers'.
        scene.AddChild("Shopkeeper").Add(new ShownWhile(Shopkeeper(scene), () => tabs.Active));
    }

    /// <summary>Customers stand in front of the wall and behind the counter.</summary>
    static void BuildShopFront(Node scene)
    {
        // The orders are relative to the customers' own, so -2 and -1 fall behind them and 1 in
        // front.
        Scenery("backdrop", screenY: 1470, order: -2);
        Scenery("awning", screenY: 1815, order: -1);
        Scenery("counter", screenY: 1180, order: 1);

        // The customers' base offset is taken off here, so that a customer standing at that local
        // position ends up at screen height 1532.
        var stage = scene.AddChild("BusinessCustomerStage", 0, WorldY(1532) - CustomerStage.CustomerBaseLocalPosition.Y);
        stage.AddChild("CurrentCustomer").Add(new SpriteRenderer());
        stage.AddChild("IncomingCustomer").Add(new SpriteRenderer());

        void Scenery(string picture, float screenY, int order) =>
            scene.AddChild(picture, 0, WorldY(screenY)).Add(new SpriteRenderer(Assets.Sprite($"shop/{picture}"))
            {
                SortingLayer = CustomerStage.CustomerSortingLayerId,
                SortingOrder = CustomerStage.CustomerSortingOrder + order,
            });
    }

    /// <summary>
    /// Shares the customers' layer and order, so the counter covers her too. The scale of 2.7 goes
    /// on the child, which leaves the scale of the node with PopIn alone.
    /// </summary>
    static Node Shopkeeper(Node scene)
    {
        var nuvi = scene.AddChild("Nuvi", 0, WorldY(1280));
        nuvi.Add(new PopIn());
        nuvi.AddChild("Rig").Add(new Skeleton(Assets.Load<Rig>("nuvi"))
        {
            StartingAnimation = "1idle",
            SortingLayer = CustomerStage.CustomerSortingLayerId,
            SortingOrder = CustomerStage.CustomerSortingOrder,
        }).Node.LocalScale = new Vector3(2.7f);
        return nuvi;
    }

    /// <summary>
    /// Turns a height in screen pixels, counted upwards, into world units. The middle of the screen
    /// gives 0, and a point 100 pixels above it gives 100 / Sprite.PixelsPerUnit.
    /// </summary>
    static float WorldY(float screenY) => (screenY - Screen.Center.Y) / Sprite.PixelsPerUnit;

    /// <summary>
    /// "Text (Legacy)" is also the name of the start button's caption, so the name alone doesn't
    /// tell the two apart; the parent does.
    /// </summary>
    static RectNode Shelf() => Ui.Group("Shelf", 960, 220,
        Ui.Picture("ui/plate", 230, 62).At(0, 136),
        Ui.Text("", 36, 200).Tinted(Theme.Cream).Named("Text (Legacy)").At(0, 138),
        Ui.Row(36, ShelfSlot(1), ShelfSlot(2), ShelfSlot(3), ShelfSlot(4)).Named("AimHud")).At(Anchor.Bottom, 0, 1140);

    /// <summary>
    /// The slot's view is handed no references here, unlike the views in the dialogs, so take care
    /// when renaming or reordering these children.
    /// </summary>
    static RectNode ShelfSlot(int number) => Ui.Group($"Aim{number}", 200, 200,
        Ui.Picture("shop/stand").At(0, -60),
        Ui.Icon(null, 160).At(0, 14),
        Ui.Heading("", 40, 100).Aligned(Anchor.Right).Named("CountText").At(54, -62)).With(new DessertShelfSlotView());

    static RectNode LowerPanel(DessertShopPanel shop, out RectNode tabGroup)
    {
        var panel = Ui.Layer("UIDown",
            Ui.Row(8, Tab("配方"), Tab("材料"), Tab("顾客"), Tab("营业记录")).Named("ToggleGroup").With(new ToggleGroup())
                .At(Anchor.Bottom, 0, TabY).As(out tabGroup),
            Ui.Panel(Screen.Width + 16, 1000).At(Anchor.Bottom, 0, 440),
            Ui.Well(WellWidth, WellHeight, EmptyLedger().As(out var ledger), MaterialHint().As(out var hint), Grid(out var content))
                .At(Anchor.Bottom, 0, WellY),
            Ui.Ribbon("营业中", out _, 520, "ui/ribbon-gold").Hidden().At(Anchor.Bottom, 0, TabY - 8).As(out var ribbon),
            StartButton().At(Anchor.Bottom, 0, 120));
        // A lambda can't capture an out parameter, so the conditions below use this local copy.
        var tabs = tabGroup;
        // The conditions sit on the panel and not on the nodes they switch, so hiding a node
        // doesn't switch off its own condition. The ledger's condition looks only at the grid's
        // child count, whichever tab is open.
        return panel
            .With(new ShownWhile(hint, () => tabs.Active && shop.CurrentTab == DessertTab.Inventory))
            .With(new ShownWhile(ribbon.Node, () => !tabs.Active))
            .With(new ShownWhile(ledger, () => content.Children.Count == 0));
    }

    static Toggle Tab(string caption) => Ui.ToggleTab(caption, 236, 100, fontSize: 42).Clicking();

    static ScrollView Grid(out RectNode content)
    {
        // The height is divided by the scale so that it comes out right once scaled: 688 / 1.38 is
        // about 498.6, which fills 688 of the well's 696.
        var view = Ui.ScrollGrid(GridWidth, (WellHeight - 8) / GridScale, out content, columns: 3, Vector2.One)
            .Named("ScrollViewAll").Scaled(GridScale);
        // The track is a child of the scaled view, so its sizes are in the grid's units as well.
        var track = Ui.Group("Scrollbar", 10, view.Rect.Size.Y - 48, Ui.Layer("Handle").As(out var handle))
            .At(Anchor.Right, -6).In(view.Node);
        var thumb = handle.Add(new Image { Color = Theme.Caramel, CornerRadius = 5 });
        var scrollbar = view.Scrollbar = track.Add(new Scrollbar { Handle = thumb.Rect });
        view.EndMargin = -12;
        // The bar shows only while its size is below 1, that is, while the content is taller than
        // the view.
        return view.With(new ShownWhile(track, () => scrollbar.Size < 1));
    }

    /// <summary>It takes the place of the two cards that the second row lacks.</summary>
    static RectNode MaterialHint() => Ui.Row(12,
        Ui.Icon("cast/yellow-portrait", 190),
        Ui.Text("闯关时收集糖果，\n就能带回做甜品的材料！", 34, 380, 110).Aligned(Anchor.Left).Tinted(Theme.SoftText)).At(156, -172).Hidden();

    /// <summary>
    /// Starts hidden; the lower panel shows it while the grid has no children.
    /// </summary>
    static RectNode EmptyLedger() =>
        Ui.Column(16, Ui.Picture("shop/ledger"), Ui.Text("还没有营业记录\n上架甜品，开门迎客吧！", 40, 700, 120).Tinted(Theme.SoftText)).Hidden();

    static Button StartButton()
    {
        var button = Ui.Button("", ButtonStyle.Go, 560, 150).Named("ButtonSave").Clicking();
        // Raised by 30 to leave room for the chance label and the progress bar below it.
        button.Caption().Named("Text (Legacy)").Sized(500, 72).At(0, 30).FontSize = 54;
        return button.Holding(
            Ui.Text("", Theme.SmallSize, 400).Named("BusinessChanceLabel").At(0, -22),
            Ui.ProgressBar(460, 36).Named("Slider").At(Anchor.Bottom, 0, 4));
    }
}
