using NuvisCharm.Ads;
using NuvisCharm.Battle;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bots;

public enum Ending { Won, OutOfSteps, OutOfHearts, NoLegalStep, GaveUp, Fault }

/// <summary>Lets a bot play the battle that is on the screen, through the pointer.</summary>
public static class BotPlay
{
    /// <summary>A level without a step limit is given up after this many.</summary>
    const int MostSteps = 150;

    public const string Resurrect = "原地复活";

    extension(HeadlessGame game)
    {
        public Ending PlayBattle(IBot bot)
        {
            while (game.Battle.BattleState != BattleState.End)
            {
                if (game.Battle.CurStep >= MostSteps)
                    return Ending.GaveUp;
                if (!game.PlayTurn(bot))
                    game.Unstick();
            }
            if (game.Battle.IsWin)
                return Ending.Won;
            if (game.Battle.IsBoxedIn)
                return Ending.NoLegalStep;
            return game.Hearts > 0 ? Ending.OutOfSteps : Ending.OutOfHearts;
        }

        /// <summary>False when the heroine has no legal step. A bad board, or a legal path that the game refuses, throws.</summary>
        public bool PlayTurn(IBot bot)
        {
            var battle = game.Battle;
            var step = battle.CurStep;
            if (BoardCheck.FindFaults(battle).FirstOrDefault() is { } fault)
                throw new PlayException($"Bad board after step {step}: {fault}");
            if (bot.Choose(game.Look())?.Cells() is not { } path)
                return false;

            game.Drag([game.HeroineCell, .. path]);
            if (!battle.SelectedObj.SequenceEqual(path))
                throw new PlayException(
                    $"After step {step}, dragging through {string.Join(" ", path)} drew {string.Join(" ", battle.SelectedObj)}");
            game.Confirm();
            if (battle.CurStep == step)
                throw new PlayException($"After step {step}, the action button started no turn");
            return true;
        }

        /// <summary>
        /// The bot sees no step, and the game must have seen it too: it has ended the battle, or it points at a booster that
        /// frees her, which the bot then uses as a player would.
        /// </summary>
        void Unstick()
        {
            var battle = game.Battle;
            game.Step();
            if (battle.BattleState == BattleState.End)
                return;
            if (!game.FollowRescue())
                throw new PlayException($"After step {battle.CurStep}, the heroine has no step, and the battle waits");
        }

        /// <summary>Uses the booster that the hand points at, where it points, and requires every aim still in reach.</summary>
        /// <returns>False when the hand points at nothing.</returns>
        public bool FollowRescue()
        {
            if (game.Battle.Rescue is not { } rescue)
                return false;
            var lost = AimReach.Lost(game.Battle);
            game.Aim(rescue.Booster.Node.Name, rescue.Target).Fire().RunUntilBoosterEnds().Step();
            AimReach.RequireAfterRescue(game.Battle, lost);
            RequireFirstStep(game.Battle, "the rescue that the hand pointed at");
            return true;
        }

        /// <summary>
        /// Walled in, she is worth an advert, which gives her a first step and must leave every aim in reach. A one-step
        /// puzzle starts over instead, and is left to the way on that a loss offers.
        /// </summary>
        /// <returns>False when she was not walled in, or cannot be resurrected.</returns>
        public bool ResurrectWalledIn()
        {
            var canResurrect = RewardedAdQuota.CanUseResurrect() && GameManager.Required.GetCurLevelData()?.StepAim != 1;
            if (BattleRoot.Instance is not { IsBoxedIn: true } || !canResurrect || game.FindControl(Resurrect) is not { AcceptsInput: true })
                return false;
            var lost = AimReach.Lost(game.Battle);
            game.Click(Resurrect).RunUntil(() => game.Battle is { BattleState: BattleState.Start, CanMove: true });
            AimReach.RequireAfterResurrection(game.Battle, lost);
            RequireFirstStep(game.Battle, "a resurrection");
            return true;
        }

        public SeenBoard Look() => LookAt(game.Battle);
    }

    /// <summary>What the bots see of the board.</summary>
    public static SeenBoard LookAt(BattleRoot battle)
    {
        var manager = GameManager.Required;
        var pieces = battle.AllItems()
            .Select(piece => new SeenPiece(piece.GridPos, piece.ItemData, piece.Data.HP, [.. piece.NextSlotPosList]));
        return new SeenBoard([.. pieces])
        {
            Heroine = battle.Player.GridPos,
            Hearts = GameData.Required.PlayerData.Hp,
            IsLastStep = battle.CurStep + 1 == manager.GetCurLevelData()!.StepAim,
            Aims = [.. manager.CurLevelAims.Zip(battle.Aims, (aim, shown) =>
                new SeenAim(aim.AimItem, aim.AimType, Math.Max(0, shown.AimScore - shown.Score), shown.AimScore))],
            Rewards = BattleSettings.Load().RoundCheckSkills,
        };
    }

    /// <summary>Freeing her is for nothing unless, as the bots see the board, she then has a step to take, or has won.</summary>
    /// <exception cref="PlayException">She is still walled in.</exception>
    public static void RequireFirstStep(BattleRoot battle, string what)
    {
        var board = LookAt(battle);
        if (!battle.IsWin && !Walk.Start(board).Longer(board).Any())
            throw new PlayException($"After {what} in step {battle.CurStep}, she still has no first step. The board:\n{AimReach.Board(battle)}");
    }
}
