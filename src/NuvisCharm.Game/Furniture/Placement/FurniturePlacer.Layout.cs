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
    /// Builds the stored room, the same on the menu and in the shop. First every piece whose stored cell is
    /// still allowed stays there, in stored order. Then, again in stored order, each other piece moves to the
    /// nearest cell free of every piece, the later ones still at their stored cells included, so that no
    /// moved piece lands where another still stands. A piece with no free cell left stays where it was stored:
    /// nothing the player placed is ever dropped. A moved piece is drawn at the depth of its new cell, as one
    /// dropped there would be. The stored room is left as it is until the shop saves.
    /// </summary>
    public void ApplyLayout(FurnitureLayoutData? layout, bool interactive)
    {
        if (layout?.FurnitureList is not { } records)
            return;

        var editable = interactive && CanEditLayout;
        var pieces = new List<(FurnitureData Data, FurnitureSaveData Record)>();
        foreach (var record in records)
        {
            if (FindFurnitureData(record.Id) is { IsFreePlacement: true } data)
                pieces.Add((data, record));
        }

        var built = new FurnitureItem2?[pieces.Count];
        var allowed = new bool[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var (data, record) = pieces[i];
            allowed[i] = CanPlaceAt(data, Geometry.NormalizeAnchor(data, record.AnchorCell));
            if (allowed[i])
                built[i] = Build(data, record);
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!allowed[i])
                built[i] = Build(pieces[i].Data, pieces[i].Record);
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!allowed[i] && built[i] is { } item && FindNearestValidAnchor(item.Data, item.AnchorCell, item, out var anchor))
            {
                CommitItemPosition(item, anchor);
                item.SetSortingOrder(CalculateSortingOrder(item.Data, anchor));
            }
        }

        // The room lists its pieces in stored order, so that saving it untouched stores them as they were.
        var inStoredOrder = built.OfType<FurnitureItem2>().ToArray();
        placedFurniture.RemoveRange(placedFurniture.Count - inStoredOrder.Length, inStoredOrder.Length);
        placedFurniture.AddRange(inStoredOrder);
        RefreshAttachmentLinks();

        // The menu and the shop read a stored piece by the same rule: its cell and its depth, and nothing else.
        FurnitureItem2? Build(FurnitureData data, FurnitureSaveData record) =>
            CreateFurnitureInstance(data, CreateRecord(data, record.AnchorCell, record.SortOrder), editable);
    }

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
    FurnitureItem2? CreateFurnitureInstance(FurnitureData data, FurnitureSaveData record, bool interactive)
    {
        if (FurnitureObjTemplate?.Instantiate(null) is not { } node)
            return null;
        SetFurnitureParent(node, data);

        var anchor = Geometry.NormalizeAnchor(data, record.AnchorCell);
        var item = node.GetOrAdd<FurnitureItem2>();
        item.Init(data, anchor, interactive);
        // Every rule about where a piece may stand looks at its cell and the cells it covers upright, so it is drawn
        // where its cell is and upright, whatever position or turn was stored with it.
        node.Position = PositionOf(data, anchor);
        node.Rotation = 0;
        item.SetSortingOrder(record.SortOrder != 0 ? record.SortOrder : CalculateSortingOrder(data, anchor));
        placedFurniture.Add(item);
        return item;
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
