namespace NuvisCharm.Guide;

// A level's steps assume its opening board, so a chain whose battle is left, or whose run ends, is closed rather than
// resumed. A minimise ends nothing: the board is as it was when the window comes back, and so is the lesson. Should the
// run be ended while it is away, as a phone's system may do, the next start closes the chain.
public sealed partial class GuideRuntime
{
    /// <summary>Remembered on entry, since after a win the current level has already moved on. None outside a battle.</summary>
    int? levelInPlay;

    public static void TryNotifySceneLoaded(string sceneName) => Registered?.OnSceneLoaded(sceneName);

    protected override void OnQuit() => CloseChain();

    /// <summary>A piece may start its step while it is still falling, or in a turn that goes on to end the battle.</summary>
    protected override void OnLateFrame()
    {
        if (!IsGuiding)
            return;
        if (GuideBoard.IsOver)
            LeaveBattle();
        else if (TriggerPoint != shownTriggerPoint)
            RefreshGuideView();
    }

    void OnSceneLoaded(string sceneName)
    {
        if (levelInPlay is not null)
            LeaveBattle();
        EnterScene(sceneName);

        if (CurrentGuide is { } guide
            && (guide.TargetScenes.Count == 0 || guide.TargetScenes.Contains(sceneName))
            && (guide.ContinueAcrossScenes || guide.RetryResolveTargetsOnSceneLoaded))
        {
            RefreshGuideView();
        }
    }

    void EnterScene(string sceneName)
    {
        levelInPlay = sceneName == SceneNames.Battle ? GameManager.Instance?.CurLevel : null;
        // A chain that is open before it has begun was left by a run that was killed.
        CloseChain();
    }

    void LeaveBattle()
    {
        CloseChain();
        Dismiss();
    }

    void CloseChain()
    {
        if (levelInPlay is not { } level)
            return;
        GuideStateService.HandleBattleExit(level);
        if (CurrentGuide is { } guide && IsGuideCompleted(guide.GuideID))
            Dismiss();
    }
}
