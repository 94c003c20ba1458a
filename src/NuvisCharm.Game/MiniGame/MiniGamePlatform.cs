namespace NuvisCharm.MiniGame;

/// <summary>The way to a mini-game host. The game is built without one, so every request is declined or ignored.</summary>
public static class MiniGamePlatform
{
    public const string DouyinDefineSymbol = "NUVIS_DOUYIN_MINIGAME";

    const string NotEnabled = "Douyin mini game is not enabled for this build.";

    static readonly PerRun<Sidebar> State = new(() => new Sidebar());

    public static event Action<bool>? DouyinSidebarAvailabilityChanged
    {
        add => State.Value.Changed += value;
        remove => State.Value.Changed -= value;
    }

#if NUVIS_DOUYIN_MINIGAME
    public static bool IsDouyin => true;
#else
    public static bool IsDouyin => false;
#endif
    public static bool IsWeixin => false;
    public static bool IsAnyMiniGame => IsDouyin || IsWeixin;
    public static bool IsDouyinSidebarAvailable => State.Value.IsAvailable;

    public static void Initialize() { }
    public static void OpenDouyinCustomerServiceConversation() { }
    public static void VibrateShort() { }
    public static void VibrateLong() { }
    public static void InstallDouyinSidebarRevisitController() { }

    public static void ShowDouyinRewardedAd(string? adUnitId, Action? onRewarded, Action<string>? onFailed) => onFailed?.Invoke(NotEnabled);
    public static void NavigateToDouyinSidebar(Action? onSuccess = null, Action<string>? onFailed = null) => onFailed?.Invoke(NotEnabled);

    public static void RefreshDouyinSidebarAvailability() => SetDouyinSidebarAvailability(false);
    public static void SetDouyinSidebarAvailability(bool isAvailable) => State.Value.Set(isAvailable);

    sealed class Sidebar
    {
        public event Action<bool>? Changed;

        public bool IsAvailable { get; private set; }

        public void Set(bool isAvailable)
        {
            if (isAvailable == IsAvailable)
                return;
            IsAvailable = isAvailable;
            Changed?.Invoke(isAvailable);
        }
    }
}
