using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

/// <summary>One piece of a stored layout. The keys and their order are part of the save format.</summary>
public sealed record FurnitureSaveData
{
    [JsonPropertyName("id")]
    public string? Id { get; init; }

    [JsonPropertyName("anchorCell")]
    public StoredCell AnchorCell { get; init; }

    /// <summary>Where the piece stood when it was stored; a piece stands where its cell is, so it is never read.</summary>
    [JsonPropertyName("position")]
    [JsonConverter(typeof(UnreadOnLoadConverter<StoredVector>))]
    public StoredVector Position { get; init; }

    /// <summary>How it was turned when it was stored; a piece stands upright, so it is never read.</summary>
    [JsonPropertyName("rotation")]
    [JsonConverter(typeof(UnreadOnLoadConverter<StoredQuaternion>))]
    public StoredQuaternion Rotation { get; init; }

    /// <summary>0 means that the order is worked out on loading.</summary>
    [JsonPropertyName("sortOrder")]
    public int SortOrder { get; init; }

    /// <summary>Always written as -1 and never read: what rests on what is worked out anew.</summary>
    [JsonPropertyName("placedOnId")]
    [JsonConverter(typeof(UnreadOnLoadConverter<int>))]
    public int PlacedOnId { get; init; }

    /// <summary>Never read: the kind is the catalogue's.</summary>
    [JsonPropertyName("placementKind")]
    [JsonConverter(typeof(UnreadOnLoadConverter<FurniturePlacementKind>))]
    public FurniturePlacementKind PlacementKind { get; init; }
}
