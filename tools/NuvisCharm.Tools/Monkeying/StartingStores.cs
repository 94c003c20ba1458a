/*
 * Builds the machine, with its saved keys, on which a run boots its first game. The seed chooses
 * the kind of store, and the run's `random` fills in the values, so the same seed gives the same
 * start. The damaged store is a mid-game one that has been played briefly and then partly
 * overwritten.
 */
using NuvisCharm.Data;
using NuvisCharm.Guide;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>The three kinds of player from which a run starts.</summary>
static class StartingStores
{
    const int FirstLevel = 6;
    const int LastLevel = 101;
    const int CoinLimit = 4000;
    const int PurpleCoinLimit = 60;
    const int SpentStaminaLimit = 100;
    const int ShelfLimit = 30;
    const int BoosterLimit = 4;
    const int LastMainGuideId = 1;
    const int DamagedOneIn = 3;

    /// <summary>
    /// Texts and numbers are mixed, so a key may get a value of the wrong type as well as a bad
    /// one.
    /// </summary>
    static readonly object[] Garbage =
    [
        "", " ", "null", "{}", "[]", "{\"Entries\":[null,{}]}", "||::|", "草莓糖:-3|r01:x|:7",
        "9999999999999999999999", "-1", "bnVsbA==", "e30=", "%%%",
        0, -1, 7, 888, 999, 1_000_000,
    ];

    /// <summary>
    /// Seed 3 starts fresh, 4 in mid-game and 5 damaged. A fresh start draws nothing from `random`.
    /// </summary>
    public static Machine ForSeed(int seed, Random random) => (seed % 3) switch
    {
        0 => Fresh(),
        1 => MidGame(random),
        _ => Damaged(random),
    };

    static Machine Fresh() => new() { AsksForConsent = true };

    static Machine MidGame(Random random)
    {
        // Limits are exclusive except for the level, which runs from 6 to 101. Coins may be 0, but
        // the shelf holds at least 1.
        var machine = new Machine()
            .With("LevelIdx_0", random.Next(FirstLevel, LastLevel + 1))
            .With("Coin_0", random.Next(CoinLimit))
            .With("ExtraCoin_0", random.Next(PurpleCoinLimit))
            .With("TotalConsumedStamina_d5", random.Next(SpentStaminaLimit))
            .With("NeedActionSecondConfirm", random.Next(2))
            .With("DessertShop_Materials_0", "草莓糖:60|柠檬糖:60|薄荷糖:40|蓝莓糖:40")
            .With("DessertShop_Shelf_0", $"r01:{random.Next(1, ShelfLimit)}")
            .With("GuideStep_0", LastMainGuideId + 1);
        for (var guide = GuideManager.FirstGuidId; guide <= LastMainGuideId; guide++)
            machine.With($"Guide_0_{guide}", 1);
        foreach (var booster in Enum.GetValues<SkillType>())
            machine.With($"Skill{booster}", random.Next(BoosterLimit));
        return machine;
    }

    /// <summary>A store that has been played on, with rubbish under about a third of its keys.</summary>
    static Machine Damaged(Random random)
    {
        var machine = MidGame(random);
        // The game is disposed before the keys are read below, so that those it wrote itself can
        // be damaged too.
        using (var game = new HeadlessGame(machine))
            game.Run(1);

        string[] writtenLater =
        [
            "FurnitureLayoutDataV4", "Wallpaper", "Floor", "Pedometer", "TargetBoard", "Table", "AnimSpeed", "VibrateOn",
            "DessertShop_UnlockedRecipes_0", "DessertShop_UnlockedCustomers_0", "DessertShop_RecipeProgress_0",
            "DessertShop_CustomerProgress_0", "DessertShop_PendingOfflineSettlement_0", "DessertShopBusinessUsedChance_0",
            "DessertShop_Unshelved_0",
        ];
        // Copied to a list because the loop writes to the store it walks. The union adds the named
        // keys even if the short run has not written them.
        foreach (var key in machine.Store.Values.Keys.Union(writtenLater).ToList())
        {
            if (random.Next(DamagedOneIn) == 0)
                machine.With(key, Garbage[random.Next(Garbage.Length)]);
        }
        return machine;
    }
}
