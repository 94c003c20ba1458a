namespace NuvisCharm.DessertShop;

/// <summary>Names the parts of a card, a row or a dialog. Any part may be missing, and is then left out.</summary>
public abstract class DessertShopViewBase : UiComponent;
