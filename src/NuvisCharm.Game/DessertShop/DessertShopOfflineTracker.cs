namespace NuvisCharm.DessertShop;

/// <summary>Notes when the player leaves the game, whichever scene is showing. Offline sales count from then.</summary>
public sealed class DessertShopOfflineTracker : Component
{
    public const string TrackerObjectName = "DessertShopOfflineTracker";

    public static void CreateTracker()
    {
        if (Stage.Find<DessertShopOfflineTracker>() is null)
            Stage.Keep(new Node(TrackerObjectName)).Add(new DessertShopOfflineTracker());
    }

    // Takings are still held at launch only if the last run was killed before they were claimed.
    protected override void OnFirstFrame() => DessertShopStorage.PayHeldBusinessIncome();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            DessertShopStorage.MarkOfflineTimestampNow();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            DessertShopStorage.MarkOfflineTimestampNow();
    }

    protected override void OnQuit() => DessertShopStorage.MarkOfflineTimestampNow();
}
