namespace NuvisCharm.Data;

/// <summary>Coins or purple coins.</summary>
public enum PriceType { Coin, ExtraCoin }
