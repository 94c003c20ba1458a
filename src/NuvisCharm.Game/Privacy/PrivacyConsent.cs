namespace NuvisCharm.Privacy;

/// <summary>Whether the player has accepted the privacy policy. A new version asks everybody again.</summary>
public static class PrivacyConsent
{
    public const string PolicyVersion = "2026-05-06-url-sync";
    public const string PolicyTextResourceName = "PrivacyPolicyText";
    public const string PrivacyPolicyUrl = "https://privacy.example.invalid/doc/detailzh/token/3120469935_6013";
    public const string AcceptedKeyPrefix = "PrivacyConsentAccepted_";
    public const string AcceptedKey = AcceptedKeyPrefix + PolicyVersion;
    public const string AnonymousUserIdKey = "PrivacyConsentAnonymousUserId";

    public static bool HasAccepted => Preferences.GetInt(AcceptedKey) == 1;

    public static void Accept()
    {
        Preferences.SetInt(AcceptedKey, 1);
        Preferences.Save();
    }

    /// <summary>Made when it is first asked for, and the same ever after.</summary>
    public static string GetAnonymousUserId()
    {
        if (Preferences.GetString(AnonymousUserIdKey).Length == 0)
        {
            Preferences.SetString(AnonymousUserIdKey, Guid.NewGuid().ToString("N"));
            Preferences.Save();
        }
        return Preferences.GetString(AnonymousUserIdKey);
    }

    public static string GetPolicyText() =>
        Assets.FindText($"settings/{PolicyTextResourceName}.txt").OrIfBlank($"请阅读并同意《隐私政策》后继续游戏。\n\n{PrivacyPolicyUrl}");
}
