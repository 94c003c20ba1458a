namespace NuvisCharm.Engine.Rendering;

/// <summary>Sorts all that is drawn at and below its node as one thing, and then among themselves.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Sorts it against the whole world, even inside another group.</summary>
    public bool SortAtRoot { get; set; }
}
