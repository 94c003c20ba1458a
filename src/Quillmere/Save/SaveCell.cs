using System.Text.Json.Serialization;

namespace Quillmere.Save;

/// <summary>One record under the hash of its name: its stored JSON text and, once asked for, the live record.</summary>
public sealed class SaveCell
{
    [JsonInclude]
    string json = "";

    public SaveCell(int hash, ISave save)
    {
        Hash = hash;
        SetSave(save);
    }

    [JsonConstructor]
    SaveCell() { }

    [JsonPropertyName("hash")]
    public int Hash { get; init; }

    [JsonIgnore]
    public ISave? Save { get; private set; }

    /// <summary>The live record, and not the text, is the truth.</summary>
    [JsonIgnore]
    public bool IsReassembled { get; set; }

    public void SetSave(ISave? save)
    {
        Save = save;
        IsReassembled = true;
    }

    public void Reconstruct<T>() where T : class, ISave => SetSave(Json.ReadOrNull<T>(json));

    public void Flush()
    {
        Save?.Flush();
        if (IsReassembled)
            json = Json.Write<object?>(Save);
    }
}
