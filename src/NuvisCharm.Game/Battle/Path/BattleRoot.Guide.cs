/*
 * Reads the current guide step afresh on each use, refuses the cells that it shuts out, and
 * publishes events back to it as the player draws and confirms.
 */
namespace NuvisCharm.Battle;

// How a running guide step narrows the input, and what it is told of it.
public sealed partial class BattleRoot
{
    static GuideConfig? RunningGuide => GuideManager.Instance is { IsGuiding: true } guide ? guide.CurGuide : null;
    static bool GuideWaitsForAction => RunningGuide?.HasCustomEventCondition(GuideRuntimeEventKeys.BattleActionConfirm) == true;

    /// <summary>
    /// A step that waits for the confirm refuses every cell, so the drawn path cannot change
    /// meanwhile.
    /// </summary>
    static bool GuideForbids(Cell pos) =>
        GuideWaitsForAction || RunningGuide?.HandMoveGridPos is { Count: > 0 } handPath && !handPath.Contains(pos);

    static void TellGuide(string eventName) => GuideEventHub.Publish(GuideRuntimeEvent.Custom(eventName));

    void TellGuideIfHandPathIsDrawn()
    {
        if (RunningGuide?.HandMoveGridPos is not { Count: > 0 } handPath)
            return;
        // Order and extra cells are not checked.
        if (handPath.All(pos => IsHeroinesCell(pos) || SelectedObj.Contains(pos)))
            TellGuide(GuideRuntimeEventKeys.LegacyHandPathComplete);
    }
}
