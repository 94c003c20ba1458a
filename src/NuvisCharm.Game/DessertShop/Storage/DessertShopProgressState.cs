namespace NuvisCharm.DessertShop;

/// <summary>How far a recipe or a customer has come.</summary>
public sealed class DessertShopProgressState
{
    public int Level { get; set; } = 1;

    /// <summary>Toward the next level: units shelved for a recipe, affinity for a customer.</summary>
    public int Progress { get; set; }

    public bool SpecialTaskCompleted { get; set; }
}
