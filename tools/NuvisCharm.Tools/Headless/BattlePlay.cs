using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;

namespace NuvisCharm.Tools.Headless;

/// <summary>Playing a battle through the pointer.</summary>
public static class BattlePlay
{
    const float LongestTurn = 120;
    const float OpeningSeconds = 0.5f;
    const float ActionButtonSlideSeconds = 0.3f;

    extension(HeadlessGame game)
    {
        public BattleRoot Battle => BattleRoot.Required;
        public Cell HeroineCell => game.Battle.Player.GridPos;
        public int Hearts => GameData.Required.PlayerData.Hp;

        /// <summary>The name of the content file of what stands in a cell.</summary>
        public string? PieceAt(Cell cell) => game.Battle.GetGridItem(cell)?.ItemData.Name;

        public Vector2 PointOf(Cell cell) => HeadlessGame.PointOf(game.Battle.GetSlot(cell)!.Node);

        /// <summary>Goes straight to a level, without the guide and without spending stamina, and waits for the first turn.</summary>
        public HeadlessGame EnterLevel(int number)
        {
            var manager = GameManager.Required;
            manager.IsCheckGuide = false;
            manager.GameMode = number == GameManager.ChallengeLevel ? GameMode.Rank : GameMode.Level;
            manager.CurLevel = number;
            manager.RestartCurrentLevelWithoutStamina();
            return game.Step().RunUntilBattleStarts();
        }

        /// <summary>Plays a level that is in no file, in place of the one with its number.</summary>
        public HeadlessGame EnterLevel(LevelData level)
        {
            GameManager.Required.LevelDatas.Insert(0, level);
            return game.EnterLevel(level.LevelIdx);
        }

        public HeadlessGame RunUntilBattleStarts() =>
            game.RunUntilScene(SceneNames.Battle)
                .RunUntil(() => game.Battle.BattleState != BattleState.None && game.Battle.PlayerRound).Run(OpeningSeconds);

        /// <summary>Presses on the first cell, which is the heroine's, moves through the others and lets go.</summary>
        public HeadlessGame Drag(params IEnumerable<Cell> cells) => game.DragThrough([.. cells.Select(cell => game.PointOf(cell))]);

        /// <summary>Taps the action button once it has slid in.</summary>
        public HeadlessGame TapAction() => game.Run(ActionButtonSlideSeconds).Click(UIManager.Instance.ButtonAction!.Node);

        /// <summary>Taps the action button and lets the turn run to its end.</summary>
        public HeadlessGame Confirm() => game.TapAction().RunUntilTurnEnds();

        public HeadlessGame RunUntilTurnEnds() => game.RunUntil(() => !game.Battle.IsTurnRunning, LongestTurn);
    }
}
