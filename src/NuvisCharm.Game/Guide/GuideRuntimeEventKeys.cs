namespace NuvisCharm.Guide;

/// <summary>The custom events that the battle publishes.</summary>
public static class GuideRuntimeEventKeys
{
    /// <summary>The drawn path covers the step's hand path.</summary>
    public const string LegacyHandPathComplete = "legacy_hand_path_complete";

    public const string BattleActionConfirm = "battle_action_confirm";
}
