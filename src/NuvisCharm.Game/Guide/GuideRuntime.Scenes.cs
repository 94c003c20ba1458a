namespace NuvisCharm.Guide;

// A level's steps assume its opening board, so a chain that is interrupted is closed rather than resumed.
public sealed partial class GuideRuntime
{
    /// <summary>Remembered on entry, since after a win the current level has already moved on. None outside a battle.</summary>
    int? levelInPlay;

    public static void TryNotifySceneLoaded(string sceneName) => Registered?.OnSceneLoaded(sceneName);

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            CloseChain();
    }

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
