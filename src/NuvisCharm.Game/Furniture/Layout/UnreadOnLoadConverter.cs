using System.Text.Json;
using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

/// <summary>
/// For a member of a stored piece that is written as ever but that loading never looks at: whatever a hand-made store
/// holds there, null or of another shape, is passed over, and costs the player nothing.
/// </summary>
sealed class UnreadOnLoadConverter<T> : JsonConverter<T>
{
    public override bool HandleNull => true;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return default!;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);
}
