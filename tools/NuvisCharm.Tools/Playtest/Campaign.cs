using NuvisCharm.Battle;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;
using NuvisCharm.Tools.Monkeying;

namespace NuvisCharm.Tools.Playtest;

/// <summary>
/// A new player who follows the guide, tries again after a loss (or resurrects, when walled in) and refills stamina when
/// asked, and who buys nothing, claims no task and uses a booster only where the hand points. Reports at the end of every
/// chapter.
/// </summary>
sealed class Campaign(TextWriter report)
{
    const int Chapter = 10;
    const int MostMovesOnALevel = 2000;

    /// <summary>Long enough for a guide step or a dialog to appear.</summary>
    const float Glance = 0.7f;

    static readonly string[] WaysOn = ["同意并继续", "恢复", "领取并继续", "再试一次", "开始闯关"];

    readonly AttentiveBot bot = new();
    readonly Dictionary<string, int> presses = [];

    public int Level { get; private set; } = 1;

    static bool IsHerTurn => BattleRoot.Instance is { BattleState: BattleState.Start, PlayerRound: true };

    public void Play(int seed)
    {
        using var game = new HeadlessGame(new Machine { AsksForConsent = true }, seed);
        var random = new Random(seed);
        var moves = 0;
        while (!IsPlayingChallenge(game))
        {
            Move(game, random);
            moves++;
            if (moves > MostMovesOnALevel)
                throw new PlayException($"No progress in {Stage.SceneName}, which shows [{string.Join(", ", game.Texts)}]");
            if (GameManager.Required.CurLevel <= Level)
                continue;

            if (Level % Chapter == 0)
                Report();
            (Level, moves) = (GameManager.Required.CurLevel, 0);
        }
        report.WriteLine($"The challenge has begun, after {TimeSpan.FromSeconds(Time.RealNow):h\\:mm} hours of play; {AimReach.Summary}.");
    }

    static bool IsPlayingChallenge(HeadlessGame game) =>
        game.Sees("挑战模式") && Stage.SceneName == SceneNames.Battle && game.Battle.CurStep > 0;

    void Move(HeadlessGame game, Random random)
    {
        // A turn that has only just begun may still have pieces falling, or a guide step to come.
        var wasHerTurn = IsHerTurn;
        if (game.Run(Glance).GuideStep is not null)
        {
            game.FollowGuide();
        }
        else if (game.ResurrectWalledIn())
        {
            presses[BotPlay.Resurrect] = presses.GetValueOrDefault(BotPlay.Resurrect) + 1;
        }
        else if (Array.Find(WaysOn, caption => game.FindControl(caption) is { AcceptsInput: true }) is { } caption)
        {
            game.Click(caption);
            presses[caption] = presses.GetValueOrDefault(caption) + 1;
        }
        else if (wasHerTurn && IsHerTurn && !game.PlayTurn(bot) && !game.FollowRescue())
        {
            WayHome.Take(game, random);
        }
    }

    void Report()
    {
        var player = GameData.Required.PlayerData;
        var pressed = string.Join(", ", presses.Select(press => $"{press.Key} {press.Value}"));
        report.WriteLine($"Level {Level,3} won: {player.Money,5} coins, {player.ExtraMoney,3} purple; pressed {pressed}");
    }
}
