/*
 * Adds no parts to the shared entry card, only a type of its own that CreatePrefabView can look
 * up.
 */
namespace NuvisCharm.DessertShop;

public sealed class DessertCustomerCardView : DessertEntryCardView;
