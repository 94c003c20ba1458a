namespace NuvisCharm.Engine.Content;

/// <summary>A record that is shared and never written while the game runs.</summary>
public abstract class Asset
{
    /// <summary>The name of its file, unless the file gives another.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
