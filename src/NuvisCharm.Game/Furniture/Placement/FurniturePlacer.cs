/*
 * Keeps the list of placed pieces that dragging, storing and the placement rules all work on. The
 * first placer to be created registers itself as Instance; on its first frame it starts to wait
 * for furniture data, and then loads the stored room. Placing and removing first check
 * CanEditLayout, then change the list, relink the pieces that rest on one another and dispatch a
 * refresh event. Neither writes the preferences: that takes a call to SaveFurnitureLayout.
 */
namespace NuvisCharm.Furniture;

/// <summary>
/// Owns the free pieces that stand in a scene's room. In the shop they can be placed, dragged and
/// removed; anywhere else the stored layout is only shown.
/// </summary>
public sealed partial class FurniturePlacer : Component
{
    const int MostFramesToWaitForCatalogue = 120;

    static readonly PerRun<FurniturePlacer?> Registered = new();

    readonly List<FurnitureItem2> placedFurniture = [];

    public static FurniturePlacer? Instance => Registered.Value.OrNull();

    public Template? FurnitureObjTemplate { get; init; }

    /// <summary>Asked when the game's catalogue lacks an id.</summary>
    public IReadOnlyList<FurnitureData> FallbackFurnitureDatas { get; init; } = [];

    public RoomGeometry Geometry { get; init; } = new();

    // The parents of the three kinds of pieces.
    public Node? Wall { get; init; }
    public Node? Door { get; init; }
    public Node? Floor { get; init; }

    public string EditableSceneName { get; init; } = SceneNames.FurnitureShop;

    /// <summary>In the order in which they were placed.</summary>
    public IReadOnlyList<FurnitureItem2> PlacedFurniture => placedFurniture;

    /// <summary>
    /// Worked out at each call, and false as long as the geometry has no area manager, even in the
    /// right scene.
    /// </summary>
    public bool CanEditLayout => Stage.SceneName == EditableSceneName && Geometry.AreaManager is { IsShopScene: true };

    public FurnitureData? FindFurnitureData(string? id) => string.IsNullOrEmpty(id)
        ? null
        : GameData.Instance?.FindFurniture(id) ?? FallbackFurnitureDatas.FirstOrDefault(data => data.ID == id);

    public bool HasFurnitureDataSource() => GameData.Instance is { FurnitureDatas.Count: > 0 } || FallbackFurnitureDatas.Count > 0;

    public bool CheckIsUsing(string id) => FindPlaced(id) is not null;

    /// <summary>What must be bought before the room may be stored: the placed pieces, then the slot choices.</summary>
    public List<FurnitureData> GetNeedBuyFurniture()
    {
        if (GameData.Instance is not { } player)
            return [];

        List<FurnitureData> need = [];
        foreach (var item in placedFurniture.Where(item => !player.HasFurniture(item.Data.ID)))
            AddUniqueFurniture(need, item.Data);
        // An id that FindFurnitureData does not know gives null, which AddUniqueFurniture passes
        // over.
        foreach (var id in player.PlayerActiveFurnitureData.GetNeedBuyFurniture())
            AddUniqueFurniture(need, FindFurnitureData(id));
        return need;
    }

    public void PlaceFurniture(string id)
    {
        if (FindFurnitureData(id) is { } data)
            PlaceFurniture(data);
        else
            Log.Error($"Furniture not found: {id}");
    }

    /// <summary>Puts it as near to the middle as it fits, unless it is in the room already.</summary>
    public void PlaceFurniture(FurnitureData data)
    {
        if (!CanEditLayout || FurnitureObjTemplate is null || !data.IsFreePlacement || CheckIsUsing(data.ID))
            return;
        // Nothing is ignored here, because the new piece is not yet in the list.
        if (!FindNearestValidAnchor(data, Geometry.GetDefaultAnchor(data), null, out var anchor))
        {
            Log.Warning($"No valid placement cell found for {data.ID}");
            return;
        }

        CreateFurnitureInstance(data, CreateRecord(data, anchor, CalculateSortingOrder(data, anchor)), interactive: true);
        RefreshAttachmentLinks();
        DispatchRefresh([data.ID]);
    }

    public void RemoveFurniture(string id) => RemoveFurniture(FindPlaced(id));

    public void RemoveFurniture(FurnitureItem2? item)
    {
        if (!CanEditLayout || item is null)
            return;
        // The drag must end first, or draggingItem would go on pointing at a destroyed piece and
        // the grid would stay up.
        if (item == draggingItem)
            StopDragging();
        // A piece that is not in this room is neither destroyed nor announced.
        if (!placedFurniture.Remove(item))
            return;

        item.Node.Destroy();
        // Runs after the removal, so that no remaining piece keeps a link to the one destroyed.
        RefreshAttachmentLinks();
        DispatchRefresh([item.Data.ID]);
    }

    public void ClearAllFurniture()
    {
        // Comes before the nodes are destroyed, since ending a drag resets the alpha of each
        // listed piece.
        StopDragging();
        foreach (var item in placedFurniture)
            item.Node.Destroy();
        placedFurniture.Clear();
    }

    protected override void OnCreated()
    {
        // A second placer takes itself off its node before it registers, so Instance stays the
        // first one.
        if (Instance is not null)
        {
            Node.Remove(this);
            return;
        }

        Registered.Value = this;
        EnsureAreaManager();
        gridOverlay = Node.GetOrAdd<PlacementGridOverlay>();
    }

    protected override void OnFirstFrame() => StartRoutine(LoadOnceCatalogueIsThere());

    static void AddUniqueFurniture(List<FurnitureData> list, FurnitureData? data)
    {
        if (data is not null && !list.Exists(listed => listed.ID == data.ID))
            list.Add(data);
    }

    /// <summary>
    /// The ids are those of a piece just placed or removed; loading and the end of a drag send an
    /// empty list.
    /// </summary>
    static void DispatchRefresh(List<string> ids) => EventManager.Instance?.Dispatch(new RefreshFurnitureEvent(ids));

    IEnumerator<Wait> LoadOnceCatalogueIsThere()
    {
        // Ends as soon as either source has an entry, or after 120 frames, about two seconds at 60
        // frames a second. Loading goes ahead in both cases, and ApplyLayout leaves out records
        // whose data it cannot find.
        for (var frames = 0; frames < MostFramesToWaitForCatalogue && !HasFurnitureDataSource(); frames++)
            yield return Wait.Frame;
        // Tried again because an area manager may have appeared since OnCreated, and loading asks
        // CanEditLayout, which needs it. One that is already set is kept.
        EnsureAreaManager();
        LoadFurnitureLayout();
    }

    void EnsureAreaManager() => Geometry.AreaManager ??= PlacementAreaManager.Instance ?? Node.Get<PlacementAreaManager>();

    FurnitureItem2? FindPlaced(string id) => placedFurniture.Find(item => item.Data.ID == id);
}
