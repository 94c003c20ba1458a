namespace NuvisCharm.Shell;

/// <summary>The player-data service. A mini-game host would back it with a cloud store; here it works from the local one.</summary>
public sealed class WXManager : Singleton<WXManager>
{
    const string NoAdUnit = "adunit-0000000000000000";

    public static WXManager? Instance => Registered;

    public override int StartPriority => -5;

    public string ADIDLong { get; init; } = NoAdUnit;
    public string ADID15 { get; init; } = NoAdUnit;
    public string ADID30 { get; init; } = NoAdUnit;
    public string ADID60 { get; init; } = NoAdUnit;
    public bool HasGetCloudData { get; private set; }

    protected override bool IsKept => true;

    public void Init() => GetPlayerData();

    public void GetPlayerData()
    {
        Log.Info("Offline mode: the cloud fetch of player data is skipped, and the local preference store is used.");
        HasGetCloudData = true;
        GameData.Required.Init();
        GameData.Required.PlayerId = "";
        GetFurnitureDatas();
    }

    public void GetFurnitureDatas()
    {
        GameData.Required.LoadOwnedFurnitureIds();
        EventManager.Instance?.Dispatch(new RefreshFurnitureEvent([.. GameData.Required.OwnFurnitureIds]));
    }

    /// <summary>Records furniture that was bought or given, and confirms before it returns.</summary>
    public void AddFurniture(List<string>? addFurnitureIds, Action<bool>? callback = null)
    {
        GameData.Required.LoadOwnedFurnitureIds();
        GameData.Required.AddOwnedFurnitureIds(addFurnitureIds);
        EventManager.Instance?.Dispatch(new RefreshFurnitureEvent(addFurnitureIds ?? []));
        callback?.Invoke(true);
    }

    /// <summary>Offline there is no host ad to create.</summary>
    public void CreateRewardedAdDisabled(int type) { }

    protected override void OnRegistered() => GetPlayerData();
}
