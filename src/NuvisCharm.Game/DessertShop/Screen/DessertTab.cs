namespace NuvisCharm.DessertShop;

/// <summary>In the order of the toggles.</summary>
public enum DessertTab { Recipes, Inventory, Customers, BusinessResult }
