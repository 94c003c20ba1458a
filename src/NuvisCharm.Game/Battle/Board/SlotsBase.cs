namespace NuvisCharm.Battle;

/// <summary>Anything that stands on the board. It stands in the cell below whose node its own is.</summary>
public class SlotsBase : Component
{
    public Cell GridPos { get; set; }

    /// <summary>The main picture, which flies off when the piece is collected or destroyed.</summary>
    public SpriteRenderer? ShowSprite { get; set; }

    public bool IsCanFall => this switch
    {
        OnePlayer => false,
        OneItem item => item.Data.IsCanFall,
        _ => true,
    };

    public virtual void PlayAnim() { }

    public virtual void Init(Cell pos, ItemData? itemData)
    {
        GridPos = pos;
        InitModel(itemData);
        RefreshSelected(false);
    }

    public virtual void InitModel(ItemData? itemData) { }
    public virtual void RefreshSelected(bool isSelected) { }
    public virtual void FaceTo(Cell facePos) { }
}
