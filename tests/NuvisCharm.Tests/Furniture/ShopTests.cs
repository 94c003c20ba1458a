/*
 * Plays the furniture shop in a headless game and checks three things after each step: what is on
 * screen, what is charged and what reaches the store. A test usually fills a purse, opens the
 * shop, clicks cards or popup buttons by their captions, and reads the result back through Stage,
 * Placer and game.Store. Clicked cards only dress the room; 保存 lists what is still unpaid, 购买 asks
 * the question and 确定 commits, so the clicks must come in that order. Run between clicks lets game
 * time pass before the next control is looked for.
 */
using NuvisCharm.Data;
using NuvisCharm.DessertShop;
using NuvisCharm.Furniture;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Tasks;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

public sealed class ShopTests
{
    /// <summary>
    /// The tests count on the prices of these three: 400 coins, 80 coins and 5 purple coins.
    /// </summary>
    const string Wallpaper = "201";
    const string Stool = "209";
    const string Pedometer = "210";

    /// <summary>
    /// Read from the sprite that is drawn, not from saved data, so it also shows a wallpaper that
    /// is only being tried on.
    /// </summary>
    static string ShownWallpaper => Stage.FindNode("Wallpaper")!.Get<SpriteRenderer>()!.Sprite!.Name;

    /// <summary>
    /// A null notice means that the click opens no popup. Locked pieces keep their state and
    /// explain themselves instead: 301 asks for level 32 while the purse stands at level 10.
    /// </summary>
    [Theory]
    [InlineData("101", "使用中", "使用中")]
    [InlineData("108", "已拥有", "使用中")]
    [InlineData(Stool, "x80", "待购买 x80")]
    [InlineData(Wallpaper, "x400", "待购买 x400")]
    [InlineData("301", "第32关解锁", "第32关解锁", "第32关解锁。")]
    [InlineData("401", "暂未开放", "暂未开放", "该家具暂未开放。")]
    [InlineData("501", "已拥有", "使用中")]
    public void A_card_shows_its_state_before_and_after_a_click(string id, string before, string after, string? notice = null)
    {
        // The first label is skipped because the expected texts hold only state and price; an
        // unpaid piece in use has both, joined as "待购买 x80".
        string Shown() => string.Join(' ', Card(id).Node.GetAllInChildren<Label>().Skip(1).Select(label => label.Text));

        // Only 501 is stored as owned, yet 101 and 108 are expected to be owned as well, so the
        // stored list is not the sole source of ownership.
        using var game = new HeadlessGame(Purse(0, 0).With("OwnedFurnitureIds_0", "501")).OpenFurnitureShop();
        Assert.Equal(before, Shown());
        game.ClickCards(id);
        Assert.Equal(after, Shown());
        Assert.Equal(notice, Stage.Find<PopUpPanel>()?.MessageText!.Text);
    }

    [Fact]
    public void A_notice_has_one_button_and_a_question_after_it_has_two()
    {
        string[] Answers() =>
            [.. Stage.Find<PopUpPanel>()!.Node.GetAllInChildren<Button>().Select(button => button.Node.GetInChildren<Label>()!.Text)];

        // 80 coins pay for the stool exactly, so the second popup is the question and not a
        // shortage notice.
        using var game = new HeadlessGame(Purse(80, 0)).OpenFurnitureShop().ClickCards("301").Run(0.5f);
        Assert.Equal(["确定"], Answers());

        game.Click("确定").ClickCards(Stool).Click("保存").Run(0.5f).Click("购买");
        Assert.Equal(["取消", "确定"], Answers());
    }

    [Fact]
    public void Each_tab_lists_its_own_pieces_from_the_top()
    {
        // Card 613 answers with a notice, which has to be closed before the tabs can be clicked.
        using var game = ShopWith().ClickCards("613").Click("确定");
        foreach (var (tab, caption) in new[] { (1, "家具"), (2, "门窗"), (3, "摆件"), (4, "装扮"), (0, "全部") })
        {
            game.Click(caption);
            // Tab 0 lists everything, and any other number is cast to the shop type it stands for.
            // The comparison covers order as well as content.
            var listed = GameData.Required.FurnitureDatas.FindAll(data => tab == 0 || data.ShopType == (FurnitureShopType)tab);
            Assert.Equal(listed, Stage.FindAll<OneShopItem2>().Select(card => card.FurnitureData));
            Assert.NotNull(game.FindControl(listed[0].DisplayName));
        }
    }

    [Fact]
    public void One_purchase_is_charged_once_and_stored_in_one_commit()
    {
        // The purse holds exactly the total, 400 + 80 coins and 5 purple coins, so a second charge
        // could not go unnoticed. Clicking 213 twice puts it in and takes it out again, which
        // keeps it off the list.
        using var game = new HeadlessGame(Purse(480, 5)).OpenFurnitureShop();
        game.ClickCards(Pedometer, Wallpaper, Stool, "213", "213").Click("保存").Run(0.5f);
        Assert.Equal([Stool, Wallpaper, Pedometer], Stage.FindAll<OneShopPopupItem>().Select(row => row.FurnitureData!.ID));
        game.Click("购买").Run(0.5f);
        Assert.True(game.Sees("是否使用480金币和5紫币购买当前使用的家具？"));

        // The button's position is kept because the same spot is clicked again once the purchase
        // is done.
        var (commits, confirm) = (game.Store.CommitCount, HeadlessGame.PointOf(game.FindControl("确定")!.Node));
        game.Click(confirm);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(
            [0, 0, Wallpaper, Pedometer],
            new[] { "Coin_0", "ExtraCoin_0", "Wallpaper", "Pedometer" }.Select(key => game.Store[key]));
        // The bought ids are appended in the order of the popup's rows, not in the order of the
        // clicks.
        Assert.EndsWith("|112|209|201|210", (string)game.Store["OwnedFurnitureIds_0"]!);
        Assert.Contains("\"209\"", game.StoredJson());

        // The repeated click must buy nothing more. Saving again then leads straight to the menu,
        // since nothing is owed, and the wallpaper is still there.
        game.Click(confirm).OpenFurnitureShop().Click("保存").RunUntilScene(SceneNames.Start);
        Assert.Equal((0, "furniture/strawberry-wallpaper"), (GameData.Required.PlayerData.Money, ShownWallpaper));
    }

    /// <summary>
    /// Each case is one coin short in one currency and exact in the other, for a total of 80 coins
    /// and 5 purple coins.
    /// </summary>
    [Theory]
    [InlineData(79, 5)]
    [InlineData(80, 4)]
    public void A_shortage_of_either_currency_buys_nothing(int coins, int purpleCoins)
    {
        using var game = new HeadlessGame(Purse(coins, purpleCoins)).OpenFurnitureShop();
        // A copy is taken, because comparing the live store with itself would always succeed.
        var stored = game.Store.Values.ToDictionary();
        game.ClickCards(Stool, Pedometer).Click("保存").Run(0.5f).Click("购买").Run(0.5f);
        Assert.True(game.Sees("货币不足，无法购买。需要80金币和5紫币。"));

        // Closing the notice leaves the purchase list open, so the player can still change their
        // mind there.
        game.Click("确定").Step();
        Assert.NotNull(game.FindControl("购买"));
        Assert.Equal(stored, game.Store.Values);
    }

    /// <summary>
    /// An amount of zero drops out together with its currency; with both at zero the sentence is
    /// left without any price.
    /// </summary>
    [Theory]
    [InlineData(800, 0, "是否使用800金币购买当前使用的家具？")]
    [InlineData(0, 20, "是否使用20紫币购买当前使用的家具？")]
    [InlineData(0, 0, "是否使用购买当前使用的家具？")]
    public void The_question_names_only_what_is_owed(int coins, int purpleCoins, string question) =>
        Assert.Equal(question, BuyFurniturePopupPanel.BuildBuyMessage(coins, purpleCoins));

    [Fact]
    public void Cancel_restores_everything_and_stores_nothing()
    {
        // Three kinds of change are to be undone: a wallpaper and a stool tried on, a click on the
        // placed 109, and 108 carried from (3, 3) to (17, 6).
        using var game = new HeadlessGame(Purse(999, 9).WithRoom(Record("108", 3, 3), Record("109", 19, 3))).OpenFurnitureShop();
        var stored = game.Store.Values.ToDictionary();
        game.ClickCards(Wallpaper, Stool, "109").Carry("108", (17, 6)).Release();
        Assert.Equal("furniture/strawberry-wallpaper", ShownWallpaper);

        game.Click("取消").RunUntilScene(SceneNames.Start);
        Assert.Equal("furniture/cream-wallpaper", ShownWallpaper);
        Assert.Equal([new(3, 3), new Cell(19, 3)], Placer.PlacedFurniture.Select(item => item.AnchorCell));
        Assert.Equal(stored, game.Store.Values);
    }

    /// <summary>
    /// A null refusal stands for a purchase that succeeds and leaves no popup behind. The pedometer
    /// case has 999 coins but 4 purple ones, so plenty of one currency must not make up for the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(Stool, 79, 0, "是否使用80金币购买？", "金币不足，无法购买。")]
    [InlineData(Pedometer, 999, 4, "是否使用5紫币购买？", "紫币不足，无法购买。")]
    [InlineData(Stool, 80, 0, "是否使用80金币购买？", null)]
    public void A_single_purchase_is_made_or_its_refusal_stays_up(string id, int coins, int purpleCoins, string question, string? refusal)
    {
        using var game = new HeadlessGame(Purse(coins, purpleCoins)).OpenFurnitureShop();
        Card(id).Buy();
        Assert.True(game.Sees(question));

        game.Run(0.5f).Click("确定").Run(0.5f);
        Assert.Equal(refusal, Stage.Find<PopUpPanel>()?.MessageText!.Text);
        // Success takes all 80 coins; a refusal leaves the coins as they were.
        Assert.Equal(
            refusal is null ? (ShopItemStatus.Owned, 0) : (ShopItemStatus.ForSale, coins),
            (Card(id).Status, (int)game.Store["Coin_0"]!));
    }

    [Fact]
    public void Every_piece_that_is_not_on_sale_can_be_won()
    {
        using var game = new HeadlessGame();
        var forTasks = Assets.Load<TaskSystemConfig>(nameof(TaskSystemConfig)).MainlineTasks.SelectMany(task => task!.Rewards)
            .Select(reward => reward!.FurnitureData);
        // Recipes and customers share the base type DessertShopEntry, so their reward pieces can
        // be checked in one list.
        DessertShopEntry[] entries = [.. Assets.LoadAll<DessertRecipeData>(), .. Assets.LoadAll<DessertCustomerData>()];
        Assert.Empty(GameData.Required.FurnitureDatas.Where(data => data.IsLock)
            .Except(forTasks).Except(entries.Select(entry => entry.SpecialRewardFurniture)));
    }

    /// <summary>
    /// With 79 coins the purchase fails, the coins stay and a second try asks again. With 100 coins
    /// 20 are left, and a second try must not ask.
    /// </summary>
    [Theory]
    [InlineData(79, 79, ShopItemStatus.ForSale)]
    [InlineData(100, 20, ShopItemStatus.Owned)]
    public void The_older_row_sells_a_piece_once_and_shows_the_button_of_its_status(int coins, int left, ShopItemStatus status)
    {
        using var game = new HeadlessGame(Purse(coins, 0)).OpenFurnitureShop();
        var frame = Stage.Add(new RectNode("Row") { Size = new Vector2(40) });
        // There is one button per status, in enum order, and each node bears its status's name, so
        // the name of the single active button tells which status the row shows.
        var row = frame.Add(new OneShopItem
        {
            Icon = frame.AddRect("Icon").Add(new Image()),
            TextPrice = frame.AddRect("Price").Add(new Label()),
            CoinIcon = frame.AddRect("Coin"),
            ExtraCoinIcon = frame.AddRect("Purple"),
            Btns = [.. Enum.GetNames<ShopItemStatus>().Select(name => frame.AddRect(name).Add(new Button()))],
        });
        row.SetData(Card(Stool).FurnitureData!);
        // The icon's longer side has to fill the frame of 40, whatever the picture's proportions.
        Assert.Equal(40, MathF.Max(row.Icon.Rect.Size.X, row.Icon.Rect.Size.Y), 0.01f);

        row.Buy();
        game.Run(0.5f).Click("确定");
        row.Refresh();
        Assert.Equal($"{status}", row.Btns.Single(button => button.Node.Active).Node.Name);

        row.Buy();
        Assert.Equal(status == ShopItemStatus.ForSale, game.Step().Sees("是否使用80金币购买？"));
        Assert.Equal(left, game.Store["Coin_0"]);
    }

    /// <summary>
    /// The panel gets no scroll views, and a card template without a card component. The test
    /// passes if nothing throws and saving still reaches the menu.
    /// </summary>
    [Fact]
    public void A_screen_without_a_list_or_cards_still_opens_and_saves()
    {
        using var game = new HeadlessGame(Purse(0, 0)).OpenFurnitureShop();
        Toggle tab = new();
        var bare = Stage.Add(new Node("Bare Screen")).Add(new FurnitureShopPanel
        {
            Svs = [],
            Toggles = [tab],
            ShopItemPrefab = Template.Of("Plain Card", () => new Node("Plain Card")),
        });
        tab.IsOn = true;

        bare.Save();
        game.RunUntilScene(SceneNames.Start);
    }

    /// <summary>
    /// Level 10 lies below the 32 that piece 301 asks for, which keeps that card locked.
    /// </summary>
    static Machine Purse(int coins, int purpleCoins) =>
        new Machine().With("LevelIdx_0", 10).With("Coin_0", coins).With("ExtraCoin_0", purpleCoins);
}
