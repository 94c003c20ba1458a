namespace NuvisCharm.Furniture;

// Storing the room, and building it from what was stored.
public sealed partial class FurniturePlacer
{
    public const int LayoutVersion = 4;
    public const string DefaultSaveKey = "FurnitureLayoutDataV4";

    /// <summary>Nothing is read from this key any more, even if a scene still asks for it.</summary>
    public const string LegacySaveKey = "FurnitureLayoutDataV3";

    const int NoSupport = -1;

    public string SaveKey { get; init; } = DefaultSaveKey;

    public string GetSaveKey() => SaveKey is "" or LegacySaveKey ? DefaultSaveKey : SaveKey;

    public void SaveFurnitureLayout()
    {
        Preferences.SetString(GetSaveKey(), FurnitureLayoutCodec.Encode(CaptureLayout()));
        Preferences.Save();
        Log.Info($"Furniture layout saved with key: {GetSaveKey()}");
    }

    public void LoadFurnitureLayout()
    {
        ClearAllFurniture();
        var key = GetSaveKey();
        if (FurnitureLayoutCodec.TryDecodeLayout(Preferences.GetString(key), out var layout))
            ApplyLayout(layout, CanEditLayout);
        else if (Preferences.HasKey(key))
            Log.Warning($"Furniture layout is invalid and was ignored: {key}");
        DispatchRefresh([]);
    }

    public FurnitureLayoutData CaptureLayout() => new()
    {
        Version = LayoutVersion,
        FurnitureList =
        [
            .. placedFurniture.Select(item => CreateRecord(item.Data, item.AnchorCell, item.GetSortingOrder()) with
            {
                Position = item.Node.Position,
                Rotation = StoredQuaternion.FromDegrees(item.Node.Rotation),
            }),
        ],
    };

    /// <summary>
    /// A room that is only shown is built as stored. For editing, a piece that no longer fits moves
    /// to the nearest cell that does. A piece stored where the menu's characters would now hide it
    /// moves in either case, just as far as the shop will move it, and the stored room is left as it is.
    /// </summary>
    public void ApplyLayout(FurnitureLayoutData? layout, bool interactive)
    {
        if (layout?.FurnitureList is not { } records)
            return;

        var editable = interactive && CanEditLayout;
        foreach (var record in records)
        {
            if (FindFurnitureData(record.Id) is not { IsFreePlacement: true } data)
                continue;
            var mustMove = editable || IsHiddenOnTheMenu(data, Geometry.NormalizeAnchor(data, record.AnchorCell));
            if (mustMove && FindNearestValidAnchor(data, record.AnchorCell, null, out var anchor))
                CreateFurnitureInstance(data, CreateRecord(data, anchor, record.SortOrder), editable);
            else if (!editable)
                CreateFurnitureInstance(data, CopyRecord(record), interactive: false);
        }
        RefreshAttachmentLinks();
    }

    static FurnitureSaveData CopyRecord(FurnitureSaveData? source) => source is null ? new() : source with { };

    FurnitureSaveData CreateRecord(FurnitureData data, Cell anchor, int sortOrder) => new()
    {
        Id = data.ID,
        AnchorCell = Geometry.NormalizeAnchor(data, anchor),
        Position = PositionOf(data, anchor),
        Rotation = StoredQuaternion.Identity,
        SortOrder = sortOrder,
        PlacedOnId = NoSupport,
        PlacementKind = data.PlacementKind,
    };

    /// <summary>Builds a piece, and adds it to the room.</summary>
    void CreateFurnitureInstance(FurnitureData data, FurnitureSaveData record, bool interactive)
    {
        if (FurnitureObjTemplate?.Instantiate(null) is not { } node)
            return;
        SetFurnitureParent(node, data);

        var anchor = Geometry.NormalizeAnchor(data, record.AnchorCell);
        var item = node.GetOrAdd<FurnitureItem2>();
        item.Init(data, anchor, interactive);
        node.Position = interactive || record.Position.IsZeroVector() ? PositionOf(data, anchor) : record.Position;
        node.Rotation = record.Rotation.ToDegrees();
        item.SetSortingOrder(record.SortOrder != 0 ? record.SortOrder : CalculateSortingOrder(data, anchor));
        placedFurniture.Add(item);
    }

    void SetFurnitureParent(Node node, FurnitureData data)
    {
        node.Name = data.Name;
        node.SetParent(data switch
        {
            { IsDoorFree: true } => Door ?? Wall,
            { IsWallFree: true } => Wall ?? Door,
            _ => Floor,
        });
    }

    Vector3 PositionOf(FurnitureData data, Cell anchor) => new(Geometry.AnchorToWorld(data, anchor), 0);
}
