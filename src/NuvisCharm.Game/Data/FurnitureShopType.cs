namespace NuvisCharm.Data;

/// <summary>The tabs of the furniture shop.</summary>
public enum FurnitureShopType { All, Cabinet, Door, Small, SkinType }
