/*
 * Defines two card templates that share their name, picture and price builders. The shop card is a
 * button that can also show selection, a lock and a state plate, and its clicks go to its
 * OneShopItem2; the summary card only displays a piece. The builders give their parts out through
 * out parameters, and the component on each card receives them.
 */
namespace NuvisCharm.Scenes;

/// <summary>The cards on which the furniture shop shows a piece: its name, its picture, and below them its price or state.</summary>
static class FurnitureCards
{
    const float TriedOutPictureScale = 0.76f;

    /// <summary>
    /// The grids of the furniture shop use this as their cell size, so a change here alters their
    /// layout too.
    /// </summary>
    public static Vector2 Size => new(234, 272);

    public static Template Shop { get; } = Template.Of("Shop Card", BuildShopCard);
    public static Template Summary { get; } = Template.Of("Summary Card", BuildSummaryCard);

    static Node BuildShopCard()
    {
        var button = Ui.Pressable(Ui.Card(Size.X, Size.Y,
            Ui.Picture("ui/card-selected").Filling().As(out var selected),
            Name(out var name),
            Picture(out var icon).As(out var scaler),
            Ui.Icon("ui/lock", 64).At(Anchor.TopRight, -44, -92).As(out var locked),
            Ui.Column(-6,
                Ui.Plate("", out _, 190, Theme.SmallestSize).As(out var tips),
                Price(out var coin, out var purple, out var price).As(out var priceRow)).As(out var footer))).Clicking();
        // With the pivot at its lower edge, the footer grows upwards when the plate and the price
        // are both shown, and its bottom stays put.
        footer.At(Anchor.Bottom, 0, 18).Pivot = Anchor.Bottom;

        // A piece that is being tried out shows both its state and its price, and its picture makes room for them.
        button.With(new LayoutRule(() =>
            scaler.Node.LocalScale = new Vector3(tips.Node.Active && priceRow.Active ? TriedOutPictureScale : 1)));

        var card = button.Node.Add(new OneShopItem2
        {
            Icon = icon,
            ImageAspectScaler = scaler,
            TextName = name,
            TextPrice = price,
            CoinIcon = coin,
            ExtraCoinIcon = purple,
            SelectedObj = selected.Node,
            LockedObj = locked.Node,
            PriceObj = priceRow,
            OwnTips = tips.Node,
        });
        // The handler is attached last because the component that owns it needs the card's parts
        // first.
        return button.OnClick(card.OnClickChange).Node;
    }

    static Node BuildSummaryCard() =>
        Ui.Card(Size.X, Size.Y,
            Name(out var name),
            Picture(out var icon).As(out var scaler),
            Price(out var coin, out var purple, out var price).At(Anchor.Bottom, 0, 48))
        .With(new OneShopPopupItem
        {
            Icon = icon,
            ImageAspectScaler = scaler,
            TextName = name,
            TextPrice = price,
            CoinIcon = coin,
            ExtraCoinIcon = purple,
        })
        .Node;

    static Label Name(out Label name) => Ui.Text("", Theme.SmallSize, 208).At(Anchor.Top, 0, -38).As(out name);

    static ImageAspectScaler Picture(out Image icon)
    {
        var frame = Ui.Group("Picture", 190, 134, Ui.Icon(null, 134).Hidden().As(out icon)).At(Anchor.Top, 0, -60);
        // The layout rule scales this frame, and from a pivot at the top it shrinks upwards: at
        // 0.76 its height goes from 134 to about 102, which frees 32 below for the footer.
        frame.Pivot = Anchor.Top;
        return frame.Add(new ImageAspectScaler(frame, icon));
    }

    static RectNode Price(out RectNode coin, out RectNode purple, out Label price)
    {
        (coin, purple) = (Ui.Icon("icons/coin", 54).Rect, Ui.Icon("icons/purple-coin", 54).Rect);
        // The label is as wide as its number, so the coins stay close to it and the row stays
        // centred. Wrapping is turned off so that the price keeps to one line.
        price = Ui.Text("", 36, 140).With(new SizeFitter { FitWidth = true });
        price.Wrap = false;
        return Ui.Row(4, coin, purple, price);
    }
}
