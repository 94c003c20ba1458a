using System.Text.Encodings.Web;
using System.Text.Json;

namespace NuvisCharm.Engine.Storage;

/// <summary>JSON for plain records: public fields and settable properties under their own names, in order.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>The entries of a JSON array that are such records, in order, leaving out any that is not; none for anything else.</summary>
    public static List<T> ReadIntactEntries<T>(JsonElement array) where T : class =>
        array.ValueKind == JsonValueKind.Array
            ? [.. array.EnumerateArray().Select(entry => ReadOrNull<T>(entry.GetRawText())).OfType<T>()]
            : [];

    /// <summary>Null for text that is empty or not such a record. Members that the text gives as null are null.</summary>
    public static T? ReadOrNull<T>(string text) where T : class
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
