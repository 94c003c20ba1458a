/*
 * Leads the player into the battle scene, at the price of one stamina or, when that is lacking, by
 * way of a popup and a rewarded ad. One flag spans the whole attempt, across popup, ad and scene
 * load. It is released when the attempt is abandoned or refused, when the ad reports its result,
 * or when the battle or start scene has loaded.
 */
namespace NuvisCharm.Shell;

public sealed partial class GameManager
{
    const int StaminaPerBattle = 1;

    /// <summary>Keeps a double tap from spending stamina twice.</summary>
    bool isBattleSceneEntryLocked;

    /// <summary>Spends stamina and loads the battle or, if there is none to spend, offers to refill it.</summary>
    public void TryEnterBattleScene()
    {
        if (isBattleSceneEntryLocked)
        {
            Log.Info("Battle scene entry ignored because an entry attempt is already in progress.");
            return;
        }

        // Taken before any stamina is spent. Each branch below must lead to a release, or later
        // attempts would be ignored.
        isBattleSceneEntryLocked = true;
        if (StaminaSystem.Instance is not { } stamina)
            AbandonEntry("Cannot enter battle because StaminaSystem.Instance is missing.");
        else if (stamina.ConsumeStamina(StaminaPerBattle))
            AssetRuntime.LoadScene(SceneNames.Battle);
        else if (Stage.Find<PopUpPanel>(includeInactive: true) is { } dialog)
            OfferStamina(dialog);
        else
            AbandonEntry("Cannot show stamina recovery popup because PopUpPanel is missing.");
    }

    public void RestartCurrentLevelWithoutStamina()
    {
        // Setting the level rebuilds its aims.
        var level = CurLevel;
        CurLevel = level;
        UnlockBattleSceneEntry();
        AssetRuntime.LoadScene(SceneNames.Battle);
    }

    public void ReturnToStartSceneIfInBattle()
    {
        if (Stage.SceneName == SceneNames.Battle)
            AssetRuntime.LoadScene(SceneNames.Start);
    }

    public void UnlockBattleSceneEntry() => isBattleSceneEntryLocked = false;

    void OnSceneLoaded(string sceneName)
    {
        // Ends a successful attempt. Loading any other scene leaves the lock as it is.
        if (sceneName is SceneNames.Battle or SceneNames.Start)
            UnlockBattleSceneEntry();
    }

    void AbandonEntry(string warning)
    {
        Log.Warning(warning);
        UnlockBattleSceneEntry();
    }

    /// <summary>
    /// The lock stays held while the popup is open and the ad plays, so further entry attempts are
    /// ignored until the player refuses or OnAdResult is called.
    /// </summary>
    void OfferStamina(PopUpPanel dialog)
    {
        dialog.ShowPopUpPanel("体力不足，是否观看广告恢复体力？", GiveUp, WatchAd, "体力不足", "拒绝", "恢复");
        dialog.AdIcon2?.Active = true;

        void GiveUp()
        {
            dialog.HidePopUpPanel();
            UnlockBattleSceneEntry();
            ReturnToStartSceneIfInBattle();
        }

        void WatchAd()
        {
            dialog.HidePopUpPanel();
            AdService.Instance.ShowRewarded(AdPlacement.RewardedStamina, OnAdResult);
        }

        void OnAdResult(AdShowResult result)
        {
            // Must come before the retry below, which would otherwise be turned away by the lock.
            UnlockBattleSceneEntry();
            if (!result.RewardGranted)
            {
                // Confirming the failure message counts as giving up, so a player in the battle
                // scene is sent back to the start.
                dialog.ShowPopUpPanel(result.GetRewardFailureMessage("体力"), GiveUp, null, "提示", "确定", "");
                return;
            }
            StaminaSystem.Instance?.RefillStamina();
            // Goes through the normal entry again, so the refilled stamina pays for this battle
            // too.
            TryEnterBattleScene();
        }
    }
}
