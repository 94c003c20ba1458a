using NuvisCharm.Data;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>The three kinds of player from which a run starts.</summary>
static class StartingStores
{
    static readonly object[] Garbage =
    [
        "", " ", "null", "{}", "[]", "{\"Entries\":[null,{}]}", "||::|", "草莓糖:-3|r01:x|:7", "9999999999999999999999", "-1", "bnVsbA==", "e30=", "%%%",
        0, -1, 7, 888, 999, 1_000_000,
    ];

    public static Machine Fresh() => new() { AsksForConsent = true };

    public static Machine MidGame(Random random)
    {
        var machine = new Machine()
            .With("LevelIdx_0", random.Next(6, 102))
            .With("Coin_0", random.Next(4000))
            .With("ExtraCoin_0", random.Next(60))
            .With("TotalConsumedStamina_d5", random.Next(100))
            .With("NeedActionSecondConfirm", random.Next(2))
            .With("DessertShop_Materials_0", "草莓糖:60|柠檬糖:60|薄荷糖:40|蓝莓糖:40")
            .With("DessertShop_Shelf_0", $"r01:{random.Next(1, 30)}")
            .With("GuideStep_0", 2);
        for (var guide = -20; guide <= 1; guide++)
            machine.With($"Guide_0_{guide}", 1);
        foreach (var booster in Enum.GetValues<SkillType>())
            machine.With($"Skill{booster}", random.Next(4));
        return machine;
    }

    /// <summary>A store that has been played on, with rubbish under about a third of its keys.</summary>
    public static Machine Damaged(Random random)
    {
        var machine = MidGame(random);
        using (var game = new HeadlessGame(machine))
            game.Run(1);

        string[] writtenLater =
        [
            "FurnitureLayoutDataV4", "Wallpaper", "Floor", "Pedometer", "TargetBoard", "Table", "AnimSpeed", "VibrateOn",
            "DessertShop_UnlockedRecipes_0", "DessertShop_UnlockedCustomers_0", "DessertShop_RecipeProgress_0",
            "DessertShop_CustomerProgress_0", "DessertShop_PendingOfflineSettlement_0", "DessertShopBusinessUsedChance_0",
        ];
        foreach (var key in machine.Store.Values.Keys.Union(writtenLater).ToList().Where(_ => random.Next(3) == 0))
            machine.With(key, Garbage[random.Next(Garbage.Length)]);
        return machine;
    }
}
