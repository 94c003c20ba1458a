using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

/// <summary>The free pieces of a room, as they are stored.</summary>
public sealed class FurnitureLayoutData
{
    /// <summary>Written, but never read: whatever a hand-made store holds there costs no piece.</summary>
    [JsonPropertyName("version")]
    [JsonConverter(typeof(UnreadOnLoadConverter<int>))]
    public int Version { get; init; }

    /// <summary>In the order in which they were placed.</summary>
    [JsonPropertyName("furnitureList"), JsonConverter(typeof(IntactRecordsConverter))]
    public List<FurnitureSaveData>? FurnitureList { get; init; } = [];
}
