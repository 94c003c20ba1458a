using NuvisCharm.Guide;
using NuvisCharm.Shell;

namespace NuvisCharm.Tools.Headless;

/// <summary>Doing what the tutorial's overlay shows, through the pointer.</summary>
public static class GuidePlay
{
    /// <summary>On the dimmed screen, clear of every hole that lets a click through.</summary>
    static readonly Vector2 Anywhere = new(20, 330);

    extension(HeadlessGame game)
    {
        public GuideConfig? GuideStep => GuideManager.Instance.CurGuide;

        /// <summary>Goes to a level with the guide on, and waits until its first step has had the time to appear.</summary>
        public HeadlessGame EnterGuidedLevel(int number)
        {
            GameManager.Required.CurLevel = number;
            GameManager.Required.RestartCurrentLevelWithoutStamina();
            return game.Step().RunUntilBattleStarts().Run(0.5f);
        }

        /// <summary>Makes the one move that the running step asks for: follows the hand, presses what is lit, or turns the page.</summary>
        public HeadlessGame FollowGuide()
        {
            var lit = Stage.Find<GuideMaskView>()!.Holes.ToArray()
                .Where(hole => hole.AllowPassthrough).Select(hole => hole.Center).ToList();
            if (lit.Count == 0)
                return game.Click(Anywhere);
            if (GuideRuntime.Instance.BuildGuidePath() is { Count: > 0 } handPath)
                return game.DragThrough(handPath);
            return game.Run(0.3f).Click(lit[0]).RunUntilTurnEnds().Run(0.6f);
        }
    }

    /// <summary>A machine on which the main chain has been played up to, but not including, this step.</summary>
    public static Machine AtGuideStep(this Machine machine, int step)
    {
        for (var id = GuideManager.FirstGuidId; id < step; id++)
            machine.With(GuideStateService.GetGuideKey("0", id), 1);
        return machine.With("GuideStep_0", step);
    }
}
