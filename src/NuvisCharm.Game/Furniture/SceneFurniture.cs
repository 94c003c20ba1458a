/*
 * Looks up the piece that the active furniture data names for one slot and gives its sprite to the
 * renderers on this node. It does so once on creation and again at each RefreshFurnitureEvent
 * while enabled. Either renderer may be missing, and the components must be cached before the
 * first refresh.
 */
namespace NuvisCharm.Furniture;

/// <summary>Shows the piece chosen for a slot, in the image or the sprite renderer on its node.</summary>
public sealed class SceneFurniture(FurnitureSlotType furnitureSlotType) : Component
{
    SpriteRenderer? spriteRenderer;
    Image? image;

    public FurnitureData? FindActiveFurniture() =>
        GameData.Instance is { } player ? player.FindFurniture(player.PlayerActiveFurnitureData.FindId(furnitureSlotType)) : null;

    public void Refresh()
    {
        var sprite = RoomGeometry.GetSprite(FindActiveFurniture());
        spriteRenderer?.Sprite = sprite;
        image?.Sprite = sprite;
        // A null sprite is assigned as well, which takes the old picture away; only the resizing
        // needs a sprite.
        if (sprite is not null)
            image?.SetNativeSize();
    }

    protected override void OnCreated()
    {
        CacheComponents();
        Refresh();
    }

    protected override void OnEnabled() => EventManager.Instance?.AddListener<RefreshFurnitureEvent>(OnFurnitureChanged);
    protected override void OnDisabled() => EventManager.RemoveListenerIfExists<RefreshFurnitureEvent>(OnFurnitureChanged);

    void CacheComponents() => (spriteRenderer, image) = (Node.Get<SpriteRenderer>(), Node.Get<Image>());

    void OnFurnitureChanged(RefreshFurnitureEvent change) => Refresh();
}
