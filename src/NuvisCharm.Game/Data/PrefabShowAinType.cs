namespace NuvisCharm.Data;

/// <summary>How a piece enters the board. Unless it says otherwise, by a plain fall.</summary>
public enum PrefabShowAinType
{
    None,

    /// <summary>Shown in place at once, replacing what stands there.</summary>
    Scale,

    Fall,

    /// <summary>Falls in and replaces the piece in the cell.</summary>
    FallAndDestoryOld,

    /// <summary>Falls in, clears the cell and lands without an initial action.</summary>
    FallAndDestoryBoth,

    FallAndMove,
}
