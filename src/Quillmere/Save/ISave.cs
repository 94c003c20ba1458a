namespace Quillmere.Save;

/// <summary>A record of the save database.</summary>
public interface ISave
{
    /// <summary>Called just before the record becomes JSON, so that it can copy live state into its stored members.</summary>
    void Flush();
}
