using System.Text.Json;
using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

/// <summary>Reads a layout's records one by one, so that a damaged one costs the player that piece and not the room.</summary>
sealed class IntactRecordsConverter : JsonConverter<List<FurnitureSaveData>>
{
    public override List<FurnitureSaveData> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var records = JsonSerializer.Deserialize<JsonElement>(ref reader, options);
        return records.ValueKind == JsonValueKind.Array
            ? Json.ReadIntactEntries<FurnitureSaveData>(records)
            : throw new JsonException("A layout's records are not a list.");
    }

    public override void Write(Utf8JsonWriter writer, List<FurnitureSaveData> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
