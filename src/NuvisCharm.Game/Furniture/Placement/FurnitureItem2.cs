/*
 * Joins a piece's data and grid cell to the sprite that shows it and the box that the pointer
 * finds. The placer calls Init, then sets the node's position and the sorting order itself;
 * setting AnchorCell alone moves nothing on screen. Tint and alpha both write the renderer's one
 * colour, and originalColor is what they return to.
 */
namespace NuvisCharm.Furniture;

/// <summary>A piece of furniture that stands in the room.</summary>
public sealed class FurnitureItem2 : Component
{
    public const SortingLayer FurnitureSortingLayerName = SortingLayer.ForeBg;

    SpriteRenderer spriteRenderer = null!;
    BoxCollider itemCollider = null!;
    Color originalColor = Color.White;
    bool interactive;

    /// <summary>Set by <see cref="Init"/>, before which the piece is in no room.</summary>
    public FurnitureData Data { get; private set; } = null!;

    public Cell AnchorCell { get; set; }

    /// <summary>The piece that it rests on.</summary>
    public FurnitureItem2? PlacedOn { get; set; }

    /// <summary>A piece that rests on it.</summary>
    public FurnitureItem2? PlacedUnder { get; set; }

    public int SortingOrder => spriteRenderer.SortingOrder;

    public void Init(FurnitureData config, Cell anchorCell, bool canInteract)
    {
        CacheComponents();
        (Data, AnchorCell) = (config, anchorCell);
        spriteRenderer.Sprite = RoomGeometry.GetSprite(config) ?? spriteRenderer.Sprite;
        // Has to be read while the sprite is untinted, because ResetTint and SetAlpha both build
        // on it.
        originalColor = spriteRenderer.Color;
        ApplyFurnitureSortingLayer();
        // Comes after the sprite is set, since the box takes its size from the sprite's bounds.
        SetInteractive(canInteract);
    }

    public void SetInteractive(bool canInteract)
    {
        interactive = canInteract;
        EnsureCollider();
    }

    /// <summary>Whether the pointer would find it at this point of the world.</summary>
    public bool IsTouchableAt(Vector2 point) => itemCollider.Enabled && itemCollider.Contains(point);

    public void SetTint(Color color) => spriteRenderer.Color = color;
    public void ResetTint() => SetTint(originalColor);

    /// <summary>
    /// Scales the original alpha and not the current one, so repeated calls do not add up: with an
    /// original alpha of 0.8, 0.35 gives 0.28, and 1 gives 0.8 again. The current tint's red, green
    /// and blue stay.
    /// </summary>
    public void SetAlpha(float alpha) => SetTint(spriteRenderer.Color with { A = Maths.Clamp01(alpha) * originalColor.A });
    public void ResetAlpha() => SetAlpha(1);

    public void SetSortingOrder(int order) => spriteRenderer.SortingOrder = order;
    public int GetSortingOrder() => SortingOrder;

    protected override void OnCreated() => CacheComponents();

    void CacheComponents()
    {
        spriteRenderer = Node.Get<SpriteRenderer>() ?? Node.Add(new SpriteRenderer());
        itemCollider = Node.GetOrAdd<BoxCollider>();
    }

    void ApplyFurnitureSortingLayer()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = FurnitureSortingLayerName;
    }

    void EnsureCollider()
    {
        itemCollider.Enabled = interactive;
        // Without a sprite the box keeps the offset and size it had.
        if (spriteRenderer.Sprite is { Bounds: var bounds })
            (itemCollider.Offset, itemCollider.Size) = (bounds.Center, bounds.Size);
    }
}
