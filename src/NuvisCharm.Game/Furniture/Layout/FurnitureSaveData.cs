using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

/// <summary>One piece of a stored layout. The keys and their order are part of the save format.</summary>
public sealed record FurnitureSaveData
{
    [JsonPropertyName("id")]
    public string? Id { get; init; }

    [JsonPropertyName("anchorCell")]
    public StoredCell AnchorCell { get; init; }

    /// <summary>All zero means "at the anchor".</summary>
    [JsonPropertyName("position")]
    public StoredVector Position { get; init; }

    /// <summary>All zero means "upright".</summary>
    [JsonPropertyName("rotation")]
    public StoredQuaternion Rotation { get; init; }

    /// <summary>0 means that the order is worked out on loading.</summary>
    [JsonPropertyName("sortOrder")]
    public int SortOrder { get; init; }

    /// <summary>Always written as -1 and never read: what rests on what is worked out anew.</summary>
    [JsonPropertyName("placedOnId")]
    public int PlacedOnId { get; init; }

    [JsonPropertyName("placementKind")]
    public FurniturePlacementKind PlacementKind { get; init; }
}
