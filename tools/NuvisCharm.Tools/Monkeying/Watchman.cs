/*
 * Compares the game with what was seen at the last look, and throws a `PlayException` at the first
 * rule broken. `Inspect` checks counts, then progress, then the battle, and notes the scene last,
 * because the purse check needs the scene from before the move as well as the present one. One
 * watchman serves a whole run, so progress is also held to across restarts.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Stamina;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>Looks at the game after every move, for a count below zero, lost progress, a bad board or a turn that never ends.</summary>
sealed class Watchman
{
    const double LongestTurn = 120;

    /// <summary>A damaged store may begin below zero; the game must never take a count there.</summary>
    Dictionary<string, int>? startingCounts;

    int level;
    int furniture;
    (int Coins, int PurpleCoins) purse;
    /// <summary>
    /// Empty until the first look has ended, which lets the purse begin at any amount.
    /// </summary>
    string scene = "";
    double idleAt;
    BattleRoot? lostBattle;
    HashSet<int> aimsLostBefore = [];

    /// <summary>
    /// No purse is lower than this, so the next look accepts whatever was saved. Level and
    /// furniture are not forgotten and still may not fall.
    /// </summary>
    public void ForgetUnsaved() => purse = (int.MinValue, int.MinValue);

    public void Inspect()
    {
        InspectCounts();
        InspectProgress();
        InspectBattle();
        scene = Stage.SceneName;
    }

    static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayException(otherwise);
    }

    static bool IsShop(string sceneName) => sceneName is SceneNames.DessertShop or SceneNames.FurnitureShop;

    void InspectCounts()
    {
        var player = GameData.Required.PlayerData;
        var now = new Dictionary<string, int>
        {
            ["coins"] = player.Money,
            ["purple coins"] = player.ExtraMoney,
            ["hearts"] = player.Hp,
            ["stamina"] = StaminaSystem.Required.CurrentStamina,
        };
        foreach (var booster in Enum.GetValues<SkillType>())
            now[$"{booster} boosters"] = Preferences.GetInt(booster.CountKey());
        string[] stockKeys = [DessertShopStorage.MaterialKey, DessertShopStorage.ShelfKey];
        foreach (var (id, count) in stockKeys.SelectMany(DessertShopStorage.LoadIntMap))
            now[id] = count;

        // Only the first look sets these, and later boots keep them.
        startingCounts ??= now;
        // A count that began at -3 may return to -3 but not reach -4. One that began at 5, or was
        // not there at first, may not go below 0.
        foreach (var (name, count) in now)
            Require(count >= Math.Min(0, startingCounts.GetValueOrDefault(name)), $"The {name} fell to {count}.");
    }

    void InspectProgress()
    {
        var (manager, data) = (GameManager.Required, GameData.Required);
        var reached = manager.GetSavedLevelProgress();
        // The one fall allowed is to a new game: from 40 to 1 passes if the current level is 1
        // too, while 40 to 39 fails.
        var isNewGame = reached == 1 && manager.CurLevel == 1;
        Require(reached >= level || isNewGame, $"The level progress fell from {level} to {reached}.");
        Require(data.OwnFurnitureIds.Count >= furniture, "Furniture was lost.");

        var held = (Coins: data.PlayerData.Money, PurpleCoins: data.PlayerData.ExtraMoney);
        // Either side of the move will do, since one move can spend in a shop and leave it.
        var couldSpend = scene == "" || IsShop(scene) || IsShop(Stage.SceneName);
        var hasFallen = held.Coins < purse.Coins || held.PurpleCoins < purse.PurpleCoins;
        Require(couldSpend || !hasFallen, $"The purse fell from {purse} to {held} outside the shops.");
        level = reached;
        furniture = data.OwnFurnitureIds.Count;
        purse = held;
    }

    void InspectBattle()
    {
        var battle = BattleRoot.Instance;
        // Moves on at every look without a running turn, also when there is no battle, so the
        // difference below is the time since the last such look.
        if (battle is not { IsTurnRunning: true })
            idleAt = Time.RealNow;
        Require(Time.RealNow - idleAt < LongestTurn, "A turn does not end.");
        var showsBothEnds = battle is not null && UIManager.Instance is { FinishScreen.Active: true, FailedScreen.Active: true };
        Require(!showsBothEnds, "The battle is both won and lost.");

        // Must stand before the return below, which leaves at step 0, just where a resurrected
        // battle is checked.
        InspectResurrection(battle);

        // The first turn opens while the pieces are still dropping in.
        if (battle is not { BattleState: BattleState.Start, CanMove: true, PlayerRound: true, CurStep: > 0 })
            return;
        if (BoardCheck.FindFaults(battle).FirstOrDefault() is { } fault)
            throw new PlayException(fault);
    }

    /// <summary>
    /// Once a lost battle is back on its feet, and before its next step, against the aims that were out of reach behind
    /// the failure screen.
    /// </summary>
    void InspectResurrection(BattleRoot? battle)
    {
        // While the battle is failed, each look renews the battle and its lost aims. No battle, or
        // a different one, drops them; the same one is checked once it can move again, and until
        // then nothing happens.
        if (battle is { IsBattleFailed: true })
            (lostBattle, aimsLostBefore) = (battle, AimReach.Lost(battle));
        else if (battle is null || battle != lostBattle)
            lostBattle = null;
        else if (battle is { BattleState: BattleState.Start, CanMove: true, CurStep: 0, IsTurnRunning: false })
        {
            // Cleared first, so that each resurrection is checked once only.
            lostBattle = null;
            AimReach.RequireAfterResurrection(battle, aimsLostBefore);
            BotPlay.RequireFirstStep(battle, "a resurrection");
        }
    }
}
