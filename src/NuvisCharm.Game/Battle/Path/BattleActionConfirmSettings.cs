namespace NuvisCharm.Battle;

/// <summary>Whether a drawn path waits for a tap on the action button. It always does until the guide has shown the setting.</summary>
public static class BattleActionConfirmSettings
{
    public const string NeedSecondConfirmKey = "NeedActionSecondConfirm";
    public const int UnlockGuideId = -3;

    public static bool NeedSecondConfirm => Preferences.GetInt(NeedSecondConfirmKey, 1) == 1;

    public static string GetUnlockGuideKey(string version) => GuideStateService.GetGuideKey(version, UnlockGuideId);

    public static bool CanChangeSetting() => GameManager.Instance is { } game && Preferences.HasKey(GetUnlockGuideKey(game.Version));

    public static bool ShouldSkipSecondConfirm() => CanChangeSetting() && !NeedSecondConfirm;

    public static void EnsureDefault()
    {
        if (!Preferences.HasKey(NeedSecondConfirmKey))
            Preferences.SetInt(NeedSecondConfirmKey, 1);
    }

    public static void SetNeedSecondConfirm(bool isNeeded)
    {
        Preferences.SetInt(NeedSecondConfirmKey, isNeeded ? 1 : 0);
        Preferences.Save();
    }
}
