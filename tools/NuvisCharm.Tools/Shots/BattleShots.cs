/*
 * Photographs a battle's main moments, on two levels of the game and three boards written out
 * here. Within a block the shots follow one another in the same game, so each depends on the moves
 * before it.
 */
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class BattleShots : IShotSeries
{
    public void Take(Album album)
    {
        using (var game = Play.Level(3))
        {
            album.Add(game, "battle-start");
            album.Add(game.Run(6.5f), "battle-hint");
            album.Add(game.Drag((6, 3), (5, 3), (4, 3), (3, 3), (2, 3)), "battle-path");
            // The strike slows time, which marks its start. AddNow keeps the frame 0.75 seconds
            // later, where Add would run on for another 0.6.
            album.AddNow(game.TapAction().RunUntil(() => Time.Scale < 1).Run(0.75f), "battle-strike");
        }

        using (var game = Play.Level(5))
            album.Add(game.Drag((6, 3), (5, 3), (4, 2), (3, 1), (2, 2), (1, 3), (2, 4), (3, 5), (4, 4)), "battle-long-path");

        using (var game = Play.Battle("o213e24 1322W13 2b1342i 41A1132 3v2C413 12K3m21 21B41J3", rules: "initialOvercockSugerCount: 3"))
            album.Add(game.Drag((3, 2), (3, 3), (3, 4)).Confirm(), "battle-previews");

        using (var game = Play.Battle("A11111", rules: "aimScore: 5\npassLoots: [{ getItemData: loot-hammer, chance: 100 }]"))
            album.Add(game.Drag((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)).Confirm().Run(1), "battle-won");

        using (var game = Play.Battle("A11F"))
        {
            // Lowered before the path is confirmed, so that this very turn can lose the battle.
            GameData.Required.PlayerData.Hp = 1;
            album.Add(game.Drag((0, 0), (0, 1), (0, 2), (0, 3)).Confirm().Run(1), "battle-lost");
        }
    }
}
