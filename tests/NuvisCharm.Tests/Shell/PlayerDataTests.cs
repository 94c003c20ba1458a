/*
 * Checks that the player's currency, furniture and managers are loaded, tidied, saved and kept
 * across scenes and restarts. Tests prepare a machine's saved values, run a game on it and read
 * the store, sometimes starting a second game on the same machine. The key lists serve as both the
 * expected layout and the targets for garbage. Damaged saves must still lead to a playable battle.
 */
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Shell;

public class PlayerDataTests
{
    const string Initial = "101|102|103|104|105|106|107|108|109|110|111|112";

    /// <summary>
    /// The order matters, because the saved pieces are joined in this order and compared with one
    /// string.
    /// </summary>
    static readonly string[] Slots =
    [
        "Wallpaper", "Floor", "Door", "WindowsAndCurtains", "UpperLeftWall", "HangTheLight",
        "OnGround1", "OnGround2", "OnGround3", "OnGround4", "Pedometer", "TargetBoard", "Table",
    ];

    static readonly string[] OtherKeys =
    [
        "Coin_0", "ExtraCoin_0", "LevelIdx_0", "OwnedFurnitureIds_0", "MusicOn", "SoundOn", "BackgroundMusicMuted", "SoundEffectsMuted",
        "VibrateOn", "AnimSpeed", "NeedActionSecondConfirm", "CurrentStamina_d5", "NextRecoverTime_d5", "ExitTimeStamp_d5",
        "TotalConsumedStamina_d5", "TaskSystem_Save_v1", "GuideStep_0", "GuideLevelTouched_0_1", "PrivacyConsentAnonymousUserId",
        "DessertShop_Materials_0", "DessertShop_Shelf_0", "DessertShop_UnlockedRecipes_0", "DessertShop_UnlockedCustomers_0",
        "DessertShop_OfflineLastActiveTicks_0", "DessertShop_PendingOfflineSettlement_0", "FurnitureLayoutDataV4",
    ];

    static GameData Player => GameData.Required;

    /// <summary>
    /// Nothing stored gives the initial twelve. Otherwise blanks and repeats are dropped and 205
    /// follows the initial pieces, even though it was stored before 101.
    /// </summary>
    [Theory]
    [InlineData(null, Initial)]
    [InlineData("|205||101|205", Initial + "|205")]
    public void The_owned_furniture_is_stored_tidily_with_the_initial_pieces_first(string? stored, string tidied)
    {
        using var game = new HeadlessGame(new Machine().With("OwnedFurnitureIds_0", stored));
        Assert.Equal(tidied, game.Store["OwnedFurnitureIds_0"]);
    }

    [Fact]
    public void What_the_player_owns_and_has_chosen_is_there_after_a_restart()
    {
        var machine = new Machine().With("Pedometer", "113");
        using (var game = new HeadlessGame(machine))
        {
            (Player.PlayerData.Money, Player.PlayerData.ExtraMoney, Player.PlayerData.Hp) = (120, 7, 1);
            Player.SavePlayerCurrency();
            Player.PlayerActiveFurnitureData.Change(Assets.Load<FurnitureData>("201"));
            Player.PlayerActiveFurnitureData.Change(Assets.Load<FurnitureData>("203"));
            // Only 201 is listed for purchase, although 203 was chosen as well.
            Assert.Equal(["201"], Player.PlayerActiveFurnitureData.GetNeedBuyFurniture());
            // 201 is added before the choices are saved. 203 is never added, and it appears in no
            // slot afterwards.
            WXManager.Required.AddFurniture(["201"]);
            Player.PlayerActiveFurnitureData.Save();

            Assert.Equal([120, 7], new[] { game.Step().Store["Coin_0"], game.Store["ExtraCoin_0"] });
            // The stored pedometer 113 is not among the owned pieces and gives way to 110, the
            // same piece OnGround4 holds.
            Assert.Equal("201 102 103 104 105 106 107 108 109 110 110 111 112", string.Join(' ', Slots.Select(slot => game.Store[slot])));
        }

        using var restarted = new HeadlessGame(machine);
        // Hp was set to 1 but is not kept: a restart begins with 3.
        Assert.Equal((120, 7, 3), (Player.PlayerData.Money, Player.PlayerData.ExtraMoney, Player.PlayerData.Hp));
        Assert.Equal(("201", true), (Player.PlayerActiveFurnitureData.Wallpaper, Player.HasFurniture("201")));
    }

    [Fact]
    public void Furniture_that_is_already_owned_is_confirmed_and_announced_but_not_written()
    {
        using var game = new HeadlessGame().Run(1);
        // The count is taken after a second of running, so that writes made at start-up are not
        // mistaken for this call's.
        var (commits, announced, confirmed) = (game.Store.CommitCount, 0, false);
        EventManager.Instance!.AddListener<RefreshFurnitureEvent>(_ => announced++);

        WXManager.Required.AddFurniture(["101", ""], isDone => confirmed = isDone);

        // A frame is stepped before the commits are compared, so a delayed write would show too.
        Assert.Equal((commits, 1, true), (game.Step().Store.CommitCount, announced, confirmed));
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_the_first_managers_and_what_they_hold()
    {
        using var game = new HeadlessGame();
        var (manager, data) = (GameManager.Required, Player.PlayerData);

        Stage.LoadScene("StartScene");
        game.Step();

        // Inactive objects are searched as well, so a second manager that was merely switched off
        // would fail the test.
        Assert.Same(manager, Assert.Single(Stage.FindAll<GameManager>(includeInactive: true)));
        Assert.Same(data, Player.PlayerData);
    }

    /// <summary>
    /// Strings and integers go under every key whatever type it normally holds, so readers meet the
    /// wrong type as well as absurd values.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("糖|:{\"")]
    [InlineData("null")]
    [InlineData("-1")]
    [InlineData("1")]
    [InlineData("3155378975999999999")]
    [InlineData("9223372036854775807")]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Garbage_under_every_key_still_leads_to_the_menu_and_a_battle(object garbage)
    {
        var machine = Slots.Concat(OtherKeys).Aggregate(new Machine(), (soFar, key) => soFar.With(key, garbage));
        using var game = new HeadlessGame(machine);
        // Dispose applies to what Draw returns; the game itself is still used below.
        game.Run(1).Draw().Dispose();

        // Depending on the garbage, stamina may come out as empty or as enough, so the recovery
        // dialog is answered only if it appears.
        if (game.Click("开始闯关").Sees("体力不足"))
            game.Click("恢复");

        game.RunUntilBattleStarts().Draw().Dispose();
    }
}
