/*
 * Catches short moments of a battle. Most shots run until an event shows in the game's state, go a
 * set fraction of a second further, and save that frame with AddNow, since Add would let the
 * animation finish. The boards are fixed, so a path crosses the same pieces on each run.
 */
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

/// <summary>The boosters, the rewards for a long path, and the heroine's strikes.</summary>
sealed class HeroineShots : IShotSeries
{
    /// <summary>
    /// Rows from the top, counted from 0. The A at (6, 3) is where the paths on this board begin.
    /// </summary>
    const string MixedBoard = "2341232 3423a41 12B1343 2431223 3121m34 4321143 234A321";
    /// <summary>
    /// A and the twenty 1s after it fill three rows, enough for the longest snake below.
    /// </summary>
    const string BoardForLongPaths = "A111111 1111111 1111111 2341232 3123a41 1241313 2431223";

    public void Take(Album album)
    {
        Boosters(album);
        Strikes(album);
        Reward(album, "rainbow", pathLength: 7, secondsIn: 0.3f);
        Reward(album, "firecrackers", pathLength: 13, secondsIn: 0.55f);
        Reward(album, "cross-bomb", pathLength: 17, secondsIn: 0.9f);
        Reward(album, "board-clear", pathLength: 20, secondsIn: 1.15f);
    }

    static void Boosters(Album album)
    {
        using var game = Play.Battle(MixedBoard, machine: new Machine().WithBoosters(1));
        album.Add(game.Click("shield").Aim("eliminate", (1, 4)), "booster-aiming");
        album.AddNow(game.Fire().Run(0.5f), "booster-hammer");
        album.AddNow(game.RunUntilBoosterEnds().Aim("change-color", (3, 1)).Fire().Run(0.3f), "booster-lollipop");
        // The machine came with one of each booster, and the hammer has been used, so this click
        // finds none left.
        album.Add(game.RunUntilBoosterEnds().Click("eliminate"), "booster-empty");

        game.Click("取消").Click("shield").Drag((6, 3), (5, 4)).TapAction();
        album.AddNow(game.RunUntil(() => game.Hearts < 3).Run(0.3f), "heroine-hurt");
        album.AddNow(game.RunUntilTurnEnds().Click("heal").Run(0.3f), "booster-heal");
    }

    static void Strikes(Album album)
    {
        using var game = Play.Battle(MixedBoard);
        game.Drag((6, 3), (5, 3), (4, 3), (3, 3), (2, 2)).TapAction();
        album.AddNow(game.RunUntil(() => Time.Scale < 1).Run(0.4f), "heroine-tap");

        // With 1 health the monster at (4, 4) falls to a single strike, and its empty cell gives
        // the moment.
        using var fight = Play.Battle(MixedBoard, monsterHp: 1);
        fight.Drag((6, 3), (5, 3), (4, 4)).TapAction();
        album.AddNow(fight.RunUntil(() => fight.PieceAt((4, 4)) is null).Run(0.25f), "heroine-thump");
    }

    static void Reward(Album album, string name, int pathLength, float secondsIn)
    {
        using var game = Play.Battle(BoardForLongPaths);
        // The selection empties once the path is used up, and secondsIn counts from there.
        game.DragSnake(pathLength).TapAction().RunUntil(() => game.Battle.SelectedCount == 0);
        album.AddNow(game.Run(secondsIn), $"reward-{name}");
    }
}
