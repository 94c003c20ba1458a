/*
 * Writes a loot into its row, setting the icon only when the item has one.
 */
namespace NuvisCharm.Shell;

/// <summary>One entry of a loot list.</summary>
public sealed class OneLootItem(Image icon, Label textCount) : Component
{
    public void SetData(OneItemLoot data)
    {
        if (data.GetItemData?.Icon is { } sprite)
            icon.ShowAtNativeSize(sprite);
        textCount.Text = $"{data.Count}";
    }
}
