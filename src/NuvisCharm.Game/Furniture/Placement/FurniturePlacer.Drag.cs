/*
 * Runs one drag at a time: draggingItem is null when idle and otherwise is the piece that follows
 * the pointer. OnFrame starts a drag through BeginDrag, moves it with UpdateDrag and ends it
 * through EndDrag or CancelDrag, which both finish in PutDown. A dragged piece really changes its
 * AnchorCell as it goes, even to cells where it may not stand, so its starting cell and sorting
 * order are kept for the way back.
 */
namespace NuvisCharm.Furniture;

// Editing with the pointer: the primary button drags, the secondary removes, and it or Escape cancels a drag, as does
// the window losing the pointer.
public sealed partial class FurniturePlacer
{
    const float OtherKindDragAlpha = 0.35f;

    PlacementGridOverlay? gridOverlay;
    FurnitureItem2? draggingItem;
    Cell dragOriginalAnchor;
    /// <summary>
    /// Kept beside the cell because a stored sorting order may differ from the one that
    /// CalculateSortingOrder gives for that cell.
    /// </summary>
    int dragOriginalSortingOrder;

    // From the pointer to the piece's anchor, as it was gripped; kept for the whole drag, so that the
    // piece moves only as far as the pointer does.
    Vector2? dragGripOffset;

    /// <summary>Also the colour of the grid's lines.</summary>
    public Color ValidPlacementColor { get; init; } = new(0, 1, 0);

    public Color InvalidPlacementColor { get; init; } = new(1, 0, 0);
    public Color DraggingColor { get; init; } = new(0.2f, 0.55f, 1);

    static Vector2? PointerInWorld => Camera.Main?.ScreenToWorld(InputState.PointerPosition);

    public void BeginDrag(FurnitureItem2? item)
    {
        if (!CanEditLayout || item is null || !placedFurniture.Contains(item))
            return;
        draggingItem = item;
        dragOriginalAnchor = item.AnchorCell;
        dragOriginalSortingOrder = item.GetSortingOrder();
        // Stays null when there is no camera to place the pointer in the world; UpdateDrag then
        // takes the grip on the first frame that has one.
        dragGripOffset = PointerInWorld is { } grip ? OffsetToAnchor(item, grip) : null;
        item.SetSortingOrder(GetDragSortingOrder());
        item.SetTint(DraggingColor);
        ShowPlacementGrid(item.Data);
        ApplyDragFade(item.Data);
    }

    protected override void OnFrame()
    {
        if (!CanEditLayout)
            return;

        if (draggingItem is { } item)
        {
            // Moves the piece before the buttons are looked at, so that a release drops it where
            // the pointer is in this frame.
            UpdateDrag(item);
            if (InputState.WasReleased(Key.PointerPrimary))
                EndDrag(item);
            else if (InputState.WasCancelled(Key.PointerPrimary) || InputState.WasPressed(Key.PointerSecondary)
                || InputState.WasPressed(Key.Escape))
                CancelDrag(item);
        }
        else if (InputState.WasPressed(Key.PointerSecondary))
        {
            TryRemoveUnderPointer();
        }
        else if (InputState.WasPressed(Key.PointerPrimary))
        {
            BeginDrag(FindUnderPointer());
        }
    }

    void UpdateDrag(FurnitureItem2 item)
    {
        if (PointerInWorld is not { } point)
            return;
        dragGripOffset ??= OffsetToAnchor(item, point);
        CommitItemPosition(item, Geometry.WorldToAnchorCell(item.Data, point + dragGripOffset.Value));
        // The piece itself is passed as the one to ignore, or it would collide with its own
        // footprint.
        item.SetTint(CanPlaceAt(item.Data, item.AnchorCell, item) ? ValidPlacementColor : InvalidPlacementColor);
    }

    void EndDrag(FurnitureItem2 item)
    {
        // A drop on an allowed cell stays there and any other goes to the nearest allowed one;
        // only when the whole grid has no room does the piece return to where the drag began.
        if (!FindNearestValidAnchor(item.Data, item.AnchorCell, item, out var anchor))
            anchor = dragOriginalAnchor;
        PutDown(item, anchor, CalculateSortingOrder(item.Data, anchor));
    }

    /// <summary>
    /// With the anchor at (2, 1) and the pointer at (2.5, 1.5) the offset is (-0.5, -0.5); a
    /// pointer moved to (4.5, 1.5) then asks for (4, 1).
    /// </summary>
    Vector2 OffsetToAnchor(FurnitureItem2 item, Vector2 point) => Geometry.AnchorToWorld(item.Data, item.AnchorCell) - point;

    void CancelDrag(FurnitureItem2 item) => PutDown(item, dragOriginalAnchor, dragOriginalSortingOrder);

    void PutDown(FurnitureItem2 item, Cell anchor, int sortingOrder)
    {
        CommitItemPosition(item, anchor);
        item.SetSortingOrder(sortingOrder);
        item.ResetTint();
        StopDragging();
        // Links depend on footprints and sorting orders, so both must be final before this runs.
        RefreshAttachmentLinks();
        DispatchRefresh([]);
    }

    void CommitItemPosition(FurnitureItem2 item, Cell anchor)
    {
        item.AnchorCell = Geometry.NormalizeAnchor(item.Data, anchor);
        item.Node.Position = PositionOf(item.Data, anchor);
    }

    void TryRemoveUnderPointer() => RemoveFurniture(FindUnderPointer());

    /// <summary>A piece that is seen at the pointer comes before a bare corner of a nearer piece's box.</summary>
    FurnitureItem2? FindUnderPointer()
    {
        if (PointerInWorld is not { } point || PointerEvents.IsPointerOverUi)
            return null;
        return placedFurniture
            .Where(item => item.IsTouchableAt(point))
            .MaxBy(item => (Geometry.IsOpaqueAtWorld(item.Data, item.AnchorCell, point), item.GetSortingOrder()));
    }

    void ShowPlacementGrid(FurnitureData data) =>
        gridOverlay?.Show(Geometry.GetPlacementGridBounds(data), Geometry.SafeCellSize, ValidPlacementColor);

    /// <summary>Fades the pieces that cannot be in the way.</summary>
    void ApplyDragFade(FurnitureData data)
    {
        foreach (var other in placedFurniture.Where(other => other != draggingItem))
            other.SetAlpha(other.Data.PlacementKind == data.PlacementKind ? 1 : OtherKindDragAlpha);
    }

    void StopDragging()
    {
        draggingItem = null;
        dragGripOffset = null;
        ClearDragVisuals();
    }

    void ClearDragVisuals()
    {
        gridOverlay?.Hide();
        // Goes through the placed pieces, so it has to run while their nodes still exist.
        foreach (var item in placedFurniture)
            item.ResetAlpha();
    }
}
