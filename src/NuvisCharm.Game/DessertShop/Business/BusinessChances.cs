/*
 * Derives the open chances from total stamina spent and a stored count of used ones, so using a
 * chance only raises that count.
 */
namespace NuvisCharm.DessertShop;

/// <summary>The shop opens once for every five points of stamina that the player has ever spent.</summary>
public static class BusinessChances
{
    public const int ConsumedStaminaPerBusinessChance = 5;

    static int Used => Math.Max(0, Preferences.GetInt(GetBusinessUsedChanceKey()));

    public static string GetBusinessUsedChanceKey() => "DessertShopBusinessUsedChance_" + (GameManager.Instance?.Version ?? "Default");

    public static int GetAvailableBusinessChances() =>
        Math.Max(0, StaminaSystem.GetTotalConsumedStamina() / ConsumedStaminaPerBusinessChance - Used);

    public static int GetNeededStaminaForNextBusinessChance()
    {
        // With 13 spent and 2 used, 3 are left over and 2 more are needed. While a chance is still
        // open the clamp holds at 4, so the answer is 1, never 0.
        var unspent = StaminaSystem.GetTotalConsumedStamina() - Used * ConsumedStaminaPerBusinessChance;
        return ConsumedStaminaPerBusinessChance - Math.Clamp(unspent, 0, ConsumedStaminaPerBusinessChance - 1);
    }

    public static void ConsumeBusinessChance()
    {
        Preferences.SetInt(GetBusinessUsedChanceKey(), Used + 1);
        Preferences.Save();
    }
}
