/*
 * Fills a card's widgets from one furniture record. SetData drives the whole update and calls
 * PriceText and AfterLoadImage, which subclasses override to change the price format or the fit of
 * the picture.
 */
namespace NuvisCharm.Furniture;

/// <summary>What every view of a piece in the shop has: its picture, its name and its price.</summary>
public abstract class FurnitureCard : Component
{
    public required Image Icon { get; init; }
    public required Label TextPrice { get; init; }
    public required Node CoinIcon { get; init; }
    public required Node ExtraCoinIcon { get; init; }
    public ImageAspectScaler? ImageAspectScaler { get; init; }
    public Label? TextName { get; init; }

    public FurnitureData? FurnitureData { get; private set; }

    public virtual void SetData(FurnitureData record)
    {
        FurnitureData = record;
        TextName?.Text = record.DisplayName;
        TextPrice.Text = PriceText(record.Price);
        CoinIcon.Active = record.PriceType == PriceType.Coin;
        ExtraCoinIcon.Active = record.PriceType == PriceType.ExtraCoin;
        // The icon comes before the room sprite. With neither, the text and currency marks are
        // already set, Icon is left as it is and AfterLoadImage is not called.
        if ((record.ShowIcon ?? record.ShowSprite) is not { } sprite)
            return;

        Icon.Sprite = sprite;
        Icon.Node.Active = true;
        AfterLoadImage();
    }

    protected virtual string PriceText(int price) => $"{price}";

    protected virtual void AfterLoadImage() => ImageAspectScaler?.SetImage(Icon.Sprite);
}
