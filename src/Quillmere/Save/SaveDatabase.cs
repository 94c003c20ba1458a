using System.Text.Json.Serialization;

namespace Quillmere.Save;

/// <summary>Typed records by name. A cell that nobody asks for keeps its text through every save.</summary>
public sealed class SaveDatabase
{
    [JsonInclude]
    SaveCell[]? saveCells;

    List<SaveCell> saveCellsList = [];

    [JsonPropertyName("versionId")]
    public string? VersionId { get; set; }

    public void Init()
    {
        saveCells ??= [];
        saveCellsList = [.. saveCells.OfType<SaveCell>()];
        saveCellsList.ForEach(cell => cell.IsReassembled = false);
    }

    public void Flush()
    {
        saveCells = [.. saveCellsList];
        Array.ForEach(saveCells, cell => cell.Flush());
    }

    public T GetSave<T>(string uniqueName) where T : class, ISave, new() => GetSave<T>(NameHash.Of(uniqueName));

    /// <summary>The live record, shared by all who ask: change it in place.</summary>
    public T GetSave<T>(int hash) where T : class, ISave, new()
    {
        var cell = saveCellsList.Find(candidate => candidate.Hash == hash);
        if (cell is null)
        {
            cell = new SaveCell(hash, new T());
            saveCellsList.Add(cell);
        }
        if (!cell.IsReassembled || cell.Save is not T)
            cell.Reconstruct<T>();
        if (cell.Save is null)
            cell.SetSave(new T());
        return (T)cell.Save!;
    }
}
