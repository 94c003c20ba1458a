/*
 * Plays round after round of battles and shops by the game's clock and prints how the memory
 * develops. Rounds drives the loop, takes a reading about every ten minutes of play and sums up
 * the second half at the end. The three visits each enter their own place and finish in the start
 * scene, from which the next one sets out. They share the game, the bot and the meter with the
 * rest of the class.
 */
using System.Diagnostics;
using NuvisCharm.Battle;
using NuvisCharm.DessertShop;
using NuvisCharm.Furniture;
using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bench;

// Going round the game as a player does, for a long while, and watching the memory.
sealed partial class Benchmark
{
    const int BattlesToARound = 3;
    const int TurnsToABattle = 8;
    const int MinutesToAReading = 10;
    const float SecondsToLookAround = 1.5f;
    const int CardsTriedOn = 3;
    static readonly string[] DessertTabs = ["材料", "顾客", "营业记录", "配方"];
    static readonly string[] FurnitureTabs = ["家具", "门窗", "摆件", "装扮", "全部"];

    /// <summary>
    /// Goes round battles, the dessert shop with a business period, and the furniture shop for so many minutes of the
    /// game's clock, which moves a sixtieth of a second with every frame stepped.
    /// </summary>
    public void Rounds(int minutes)
    {
        // Every frame is still stepped, but only one in 20 is drawn, and the meter then leaves out
        // the floor as well.
        meter.FramesToADrawing = FramesToAMemoryDrawing;
        GoTo(SceneNames.Start);
        var start = game.Machine.Clock.GetUtcNow();
        // This is the game's time, not the wall's, so the minutes asked for pass as fast as the
        // frames can be stepped.
        TimeSpan Played() => game.Machine.Clock.GetUtcNow() - start;
        var wall = Stopwatch.StartNew();

        List<(double Minutes, long Resident)> readings = [];
        void Read(string when)
        {
            // The reading is kept as well as printed, since the summary at the end is worked out
            // from the list.
            var (played, resident) = (Played().TotalMinutes, Environment.WorkingSet);
            readings.Add((played, resident));
            Console.WriteLine($"  {when,-22} {played,6:F1} min played {wall.Elapsed.TotalMinutes,6:F1} min wall"
                + $"  {Megabytes(resident),5} MB resident {Megabytes(GC.GetTotalMemory(false)),4} MB managed"
                + $" {Megabytes(window.TextureCacheBytes),4} MB textures");
        }

        Console.WriteLine($"Going round battle, dessert shop and furniture shop for {minutes} minutes of play:");
        Read("at the menu");
        var (round, nextReading) = (0, MinutesToAReading);
        while (Played().TotalMinutes < minutes)
        {
            round++;
            // Levels follow on from round to round and wrap at the last: round 1 plays 4, 5 and 6,
            // and round 33 plays 100, 1 and 2.
            for (var battle = 0; battle < BattlesToARound; battle++)
                PlayABattle((round * BattlesToARound + battle) % LastLevel + 1);
            KeepTheDessertShop();
            VisitTheFurnitureShop(round);

            // These grow with every frame, and are the driver's, not the game's.
            meter.Take();
            game.Heard.Clear();
            game.Log.Infos.Clear();

            // This is looked at only between whole rounds, so a reading comes a little after its
            // mark of 10, 20 or 30 minutes.
            if (Played().TotalMinutes >= nextReading)
            {
                Read($"after {round} rounds");
                nextReading += MinutesToAReading;
            }
        }
        Read($"at the end, {round} rounds");

        // Growth in the first half, when much is loaded for the first time, stays out of the
        // summary. With an end at 60 minutes, readings from 30 on count. The last reading always
        // qualifies, so the list below is never empty.
        var half = readings.Last().Minutes / 2;
        var secondHalf = readings.Where(reading => reading.Minutes >= half).ToList();
        Console.WriteLine($"Over the second half, from {secondHalf[0].Minutes:F0} minutes on: "
            + $"{Megabytes(secondHalf[^1].Resident - secondHalf[0].Resident):+#;-#;0} MB resident, "
            + $"highest {Megabytes(secondHalf.Max(reading => reading.Resident))} MB.");
    }

    void PlayABattle(int level)
    {
        game.EnterLevel(level);
        // Three things end the battle early or late: the cap of eight turns, the battle's own end,
        // and a bot that can't play its turn.
        for (var turn = 0; turn < TurnsToABattle && game.Battle.BattleState != BattleState.End; turn++)
        {
            if (!game.PlayTurn(bot))
                break;
        }
        game.Run(SecondsToLookAround);
        // The button to collect and leave is tried first, then the home button. With neither in
        // sight the start scene is loaded directly, so the round goes on in any case.
        if ((game.FindControl("领取并离开") ?? game.FindControl("home")) is { } leave)
            game.Click(leave.Node).RunUntilScene(SceneNames.Start).Step();
        else
            GoTo(SceneNames.Start);
    }

    void KeepTheDessertShop()
    {
        game.EnterDessertShop().Shelve("r01", "+5").Shelve("r02", "+5");
        foreach (var tab in DessertTabs)
            game.Click(tab).Run(SecondsToLookAround);

        game.Click("开始营业");
        var shop = Stage.Find<DessertShopPanel>()!;
        // Each pass runs half a second of the game, which is what moves the business period
        // towards its end.
        while (shop.IsBusinessRunning)
            LureACustomer();
        game.Run(SecondsToLookAround).Click("确认领取").Run(SecondsToLookAround);
        game.Click("back").RunUntilScene(SceneNames.Start).Step();
    }

    void VisitTheFurnitureShop(int round)
    {
        game.OpenFurnitureShop();
        foreach (var tab in FurnitureTabs)
            game.Click(tab).Run(SecondsToLookAround);

        var cards = Stage.FindAll<OneShopItem2>()
            .Where(card => card is { FurnitureData: not null, Status: ShopItemStatus.ForSale or ShopItemStatus.Owned })
            .ToList();
        // The same card may be drawn more than once, so between one and three pieces are tried on.
        // ToArray fixes the draw, as a lazy query would roll anew each time it was read.
        var tried = Enumerable.Range(0, CardsTriedOn).Select(_ => cards[Rng.Range(0, cards.Count)].FurnitureData!.ID).Distinct().ToArray();
        game.ClickCards(tried).Run(SecondsToLookAround);
        // The drag picks a random placed piece, so there must be at least one.
        if (FurniturePlacer.Instance is { PlacedFurniture.Count: > 0 })
            DragAndDropAPiece();

        // Every other visit the player keeps what was tried on, and pays for it.
        if (round % 2 == 1)
        {
            game.Click("取消").RunUntilScene(SceneNames.Start).Step();
            return;
        }
        game.Click("保存").Run(0.5f);
        // The purchase is clicked through only if its button has come up; either way the shop
        // should then give way to the start scene.
        if (game.FindControl("购买") is not null)
            game.Click("购买").Run(0.5f).Click("确定");
        game.RunUntilScene(SceneNames.Start).Step();
    }
}
