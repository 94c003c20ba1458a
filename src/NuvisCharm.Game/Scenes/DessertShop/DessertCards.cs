namespace NuvisCharm.Scenes;

/// <summary>What the dessert shop fills its lists with. Cards and log rows are measured in the grid's units.</summary>
static class DessertCards
{
    const float SmallPrint = 21;

    public static Template Recipe { get; } = Template.Of("RecipeCard", () =>
    {
        var card = Card(out var backing, out var icon, out var name, out var status).Holding(
            Ui.Icon("ui/tick", 44).At(Anchor.TopLeft, 30, -30).As(out var shelved),
            Ui.Icon("icons/coin", 44).At(Anchor.TopLeft, 30, -30).As(out var coin),
            Ui.Icon("icons/purple-coin", 44).At(Anchor.TopLeft, 30, -30).As(out var purpleCoin),
            LockMark().As(out var lockMark),
            DetailButton().As(out var detail));
        return Ui.Pressable(card).Clicking().With(new DessertRecipeCardView
        {
            Backing = backing,
            Icon = icon,
            NameText = name,
            StatusText = status,
            DetailButton = detail,
            LockMark = lockMark.Node,
            ShelvedMark = shelved.Node,
            CoinMark = coin.Node,
            ExtraCoinMark = purpleCoin.Node,
        }).Node;
    });

    public static Template Material { get; } = Template.Of("MaterialCard", () =>
    {
        var card = Card(out _, out var icon, out var name, out var count);
        icon.Sized(112, 112);
        count.FontSize = 24;
        return card.With(new DessertInventoryCardView { Icon = icon, NameText = name, CountText = count }).Node;
    });

    public static Template Customer { get; } = Template.Of("CustomerCard", () =>
        Card(out var backing, out var icon, out var name, out var status)
            .Holding(LockMark().As(out var lockMark), DetailButton().As(out var detail))
            .With(new DessertCustomerCardView { Backing = backing, Icon = icon, NameText = name, StatusText = status, DetailButton = detail, LockMark = lockMark.Node })
            .Node);

    public static Template LogRow { get; } = Template.Of("LogRow", () =>
        Ui.Card(560, 96,
            Ui.Text("", 32, 500).At(0, 3).As(out var system),
            Ui.Icon(null, 80).At(Anchor.Left, 52, 4).As(out var customer),
            Ui.Text("", 23, 440).Aligned(Anchor.Left).At(Anchor.Left, 320, 20).As(out var main),
            Ui.Text("", SmallPrint, 300).Aligned(Anchor.Left).Tinted(Theme.SoftText).At(Anchor.Left, 250, -13).As(out var detail),
            Ui.Text("", 28, 100).Aligned(Anchor.Right).At(Anchor.Right, -110, -12).As(out var income),
            Ui.Icon("icons/coin", 42).At(Anchor.Right, -37, -11).As(out var coin))
        .With(new DessertBusinessRecordView { SystemText = system, CustomerIcon = customer, MainText = main, DetailText = detail, CoinIcon = coin, CoinText = income })
        .Node);

    /// <summary>A row of a dialog: a picture, what it is, and how much.</summary>
    public static Template IconRow { get; } = Template.Of("IconRow", () =>
        Ui.Well(Ui.DialogContentWidth, 96,
            Ui.Icon(null, 80).At(Anchor.Left, 64).As(out var icon),
            Ui.Text("", 38, 260).Aligned(Anchor.Left).At(Anchor.Left, 254).As(out var name),
            Ui.Text("", 38, 320).Aligned(Anchor.Right).At(Anchor.Right, -192).As(out var value))
        .With(new DessertRequirementRowView { Icon = icon, NameText = name, ValueText = value })
        .Node);

    static Image Card(out Image backing, out Image icon, out Label name, out Label status) => Ui.Card(190, 226,
        Ui.Picture("shop/halo", 136, 136).Tinted(Color.Rgb(0xFFEFCF)).At(0, 37).As(out backing),
        Ui.Icon(null, 132).At(0, 39).As(out icon),
        Ui.Text("", 26, 176).At(0, -46).As(out name),
        Ui.Group("Status", 176, 34, Ui.Text("", SmallPrint, 176).Tinted(Theme.SoftText).As(out status))
            .With(new Image { Color = Theme.Biscuit with { A = 0.6f }, CornerRadius = 17 }).At(0, -80));

    static Image LockMark() => Ui.Icon("ui/lock", 44).At(Anchor.TopLeft, 30, -30);

    static Button DetailButton() =>
        Ui.Pressable(Ui.Group("Detail", 64, 64, Ui.Icon("icons/info", 44)).Add(new Image { Color = Color.Clear })).At(Anchor.TopRight, -28, -28).Clicking();
}
