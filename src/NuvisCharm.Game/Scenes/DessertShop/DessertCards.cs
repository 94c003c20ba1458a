/*
 * Defines templates for the cards and rows of the dessert shop. Each one builds its widgets,
 * catches the changing parts in out variables and hands them to a view component, through which a
 * copy is filled. Recipe, Material and Customer share the layout made by Card and differ in the
 * marks and buttons they add. Pictures and texts start empty, so a copy shows nothing of its own
 * until its view is given data.
 */
namespace NuvisCharm.Scenes;

/// <summary>
/// What the dessert shop fills its lists with. Cards and log rows are measured in the grid's units,
/// and their frames reach out over the gaps between its cells.
/// </summary>
static class DessertCards
{
    const float SmallPrint = 21;

    public static Template Recipe { get; } = Template.Of("RecipeCard", () =>
    {
        // The tick, both coins and the lock share one spot in the top left corner, so two of them
        // shown together would overlap.
        var card = Card(out var backing, out var icon, out var name, out var status).Holding(
            Ui.Icon("ui/tick", 44).At(Anchor.TopLeft, 22, -24).As(out var shelved),
            Ui.Icon("icons/coin", 44).At(Anchor.TopLeft, 22, -24).As(out var coin),
            Ui.Icon("icons/purple-coin", 44).At(Anchor.TopLeft, 22, -24).As(out var purpleCoin),
            LockMark().As(out var lockMark),
            DetailButton().As(out var detail));
        // The whole card can be pressed, and the detail button lies on it as a button of its own.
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
        // The status line serves as the count here, in larger print, and the icon is made smaller
        // than on the other cards. The halo is not handed to the view, so its tint stays as Card
        // sets it.
        var card = Card(out _, out var icon, out var name, out var count);
        icon.Sized(112, 112);
        count.FontSize = 24;
        return card.With(new DessertInventoryCardView { Icon = icon, NameText = name, CountText = count }).Node;
    });

    /// <summary>
    /// Unlike a recipe, the card itself is not pressable; only its detail button is.
    /// </summary>
    public static Template Customer { get; } = Template.Of("CustomerCard", () =>
        Card(out var backing, out var icon, out var name, out var status)
            .Holding(LockMark().As(out var lockMark), DetailButton().As(out var detail))
            .With(new DessertCustomerCardView
            {
                Backing = backing,
                Icon = icon,
                NameText = name,
                StatusText = status,
                DetailButton = detail,
                LockMark = lockMark.Node,
            })
            .Node);

    /// <summary>
    /// The list measures the 560 by 96 group, and the 648 by 108 card inside it reaches out 44 on
    /// either side and 6 above and below. The centred system text crosses the space of the
    /// customer's texts, so a row can use only one of the two at a time.
    /// </summary>
    public static Template LogRow { get; } = Template.Of("LogRow", () =>
        Ui.Group("Row", 560, 96, Ui.Card(648, 108,
            Ui.Text("", 32, 500).At(0, 3).As(out var system),
            Ui.Icon(null, 86).At(Anchor.Left, 60, 4).As(out var customer),
            Ui.Text("", 25, 400).Aligned(Anchor.Left).At(Anchor.Left, 312, 21).As(out var main),
            Ui.Text("", 22, 300).Aligned(Anchor.Left).Tinted(Theme.SoftText).At(Anchor.Left, 262, -14).As(out var detail),
            Ui.Text("", 30, 100).Aligned(Anchor.Right).At(Anchor.Right, -124, 3).As(out var income),
            Ui.Icon("icons/coin", 46).At(Anchor.Right, -45, 4).As(out var coin)))
        .With(new DessertBusinessRecordView
        {
            SystemText = system,
            CustomerIcon = customer,
            MainText = main,
            DetailText = detail,
            CoinIcon = coin,
            CoinText = income,
        }));

    /// <summary>A row of a dialog: a picture, what it is, and how much.</summary>
    public static Template IconRow { get; } = Template.Of("IconRow", () =>
        Ui.Well(Ui.DialogContentWidth, 96,
            Ui.Icon(null, 80).At(Anchor.Left, 64).As(out var icon),
            Ui.Text("", 38, 260).Aligned(Anchor.Left).At(Anchor.Left, 254).As(out var name),
            Ui.Text("", 38, 320).Aligned(Anchor.Right).At(Anchor.Right, -192).As(out var value))
        .With(new DessertRequirementRowView { Icon = icon, NameText = name, ValueText = value })
        .Node);

    /// <summary>
    /// The grid sees the clear 190 by 226 root. The visible frame is 212 by 246 and sits 2 lower,
    /// so it reaches out 11 on either side, 8 above and 12 below. Later children are drawn over
    /// earlier ones, which puts the icon on the halo.
    /// </summary>
    static Image Card(out Image backing, out Image icon, out Label name, out Label status) => Unseen("Card", 190, 226).Holding(
        Ui.Card(212, 246).At(0, -2),
        Ui.Picture("shop/halo", 140, 140).Tinted(Color.Rgb(0xFFEFCF)).At(0, 39).As(out backing),
        Ui.Icon(null, 136).At(0, 41).As(out icon),
        Ui.Text("", 28, 184).At(0, -47).As(out name),
        Ui.Group("Status", 182, 34, Ui.Text("", SmallPrint, 182).Tinted(Theme.SoftText).As(out status))
            .With(new Image { Color = Theme.Biscuit with { A = 0.6f }, CornerRadius = 17 }).At(0, -85));

    /// <summary>
    /// The clear image draws nothing, but gives the group the picture that Pressable and the
    /// callers of Card work with.
    /// </summary>
    static Image Unseen(string name, float width, float height) => Ui.Group(name, width, height).Add(new Image { Color = Color.Clear });

    static Image LockMark() => Ui.Icon("ui/lock", 44).At(Anchor.TopLeft, 22, -24);

    /// <summary>
    /// The area to press is 64 wide around an icon of 44, so it reaches 10 past the icon on each
    /// side.
    /// </summary>
    static Button DetailButton() =>
        Ui.Pressable(Unseen("Detail", 64, 64).Holding(Ui.Icon("icons/info", 44))).At(Anchor.TopRight, -22, -24).Clicking();
}
