/*
 * Names the dialogs; DessertModals maps each value to a scene popup.
 */
namespace NuvisCharm.DessertShop;

public enum DessertModalType { Message, Confirm, BusinessSettlement, CustomerDetail, RecipeDetail, Quantity, OfflineIncome }
