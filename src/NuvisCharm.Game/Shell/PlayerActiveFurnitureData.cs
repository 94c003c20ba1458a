using Slot = NuvisCharm.Data.FurnitureSlotType;

namespace NuvisCharm.Shell;

/// <summary>The furniture chosen for each slot of the room. The game changes only the five slots that are switched.</summary>
public sealed class PlayerActiveFurnitureData
{
    /// <summary>Earlier versions stored this for the first pedometer.</summary>
    const string RetiredPedometerId = "113";

    static readonly Dictionary<Slot, string> Defaults = new()
    {
        [Slot.Wallpaper] = "101",
        [Slot.Floor] = "102",
        [Slot.Door] = "103",
        [Slot.WindowsAndCurtains] = "104",
        [Slot.UpperLeftWall] = "105",
        [Slot.HangTheLight] = "106",
        [Slot.OnGround1] = "107",
        [Slot.OnGround2] = "108",
        [Slot.OnGround3] = "109",
        [Slot.OnGround4] = "110",
        [Slot.Pedometer] = "110",
        [Slot.TargetBoard] = "111",
        [Slot.Table] = "112",
    };

    Dictionary<Slot, string> chosen = new(Defaults);

    public string Wallpaper => this[Slot.Wallpaper];
    public string Floor => this[Slot.Floor];
    public string Door => this[Slot.Door];
    public string WindowsAndCurtains => this[Slot.WindowsAndCurtains];
    public string UpperLeftWall => this[Slot.UpperLeftWall];
    public string HangTheLight => this[Slot.HangTheLight];
    public string OnGround1 => this[Slot.OnGround1];
    public string OnGround2 => this[Slot.OnGround2];
    public string OnGround3 => this[Slot.OnGround3];
    public string OnGround4 => this[Slot.OnGround4];
    public string Pedometer => this[Slot.Pedometer];
    public string TargetBoard => this[Slot.TargetBoard];
    public string Table => this[Slot.Table];

    string[] SwitchedIds => [Wallpaper, Floor, Pedometer, TargetBoard, Table];

    public string this[Slot slot]
    {
        get => chosen.GetValueOrDefault(slot, "");
        set => chosen[slot] = value;
    }

    /// <summary>What stands in a slot until the player chooses something else.</summary>
    public static string DefaultId(Slot slot) => Defaults.GetValueOrDefault(slot, "");

    public void Init()
    {
        foreach (var (slot, fallback) in Defaults)
            this[slot] = Preferences.GetString(slot.ToString(), fallback);
        if (Pedometer == RetiredPedometerId)
            this[Slot.Pedometer] = DefaultId(Slot.Pedometer);
    }

    public void Save()
    {
        foreach (var slot in Defaults.Keys)
            Preferences.SetString(slot.ToString(), this[slot]);
        Preferences.Save();
    }

    public void CopyFrom(PlayerActiveFurnitureData? other) => chosen = new((other ?? this).chosen);

    public PlayerActiveFurnitureData Clone() => new() { chosen = new(chosen) };

    public bool IsActiveFurnitureId(string? id) => SwitchedIds.Contains(id);

    /// <summary>Switched into a slot, or standing in the room that is being edited.</summary>
    public bool IsUsing(string? id) =>
        !string.IsNullOrEmpty(id) && (IsActiveFurnitureId(id) || FurniturePlacer.Instance?.CheckIsUsing(id) == true);

    /// <summary>Switches a piece into its slot. Nothing is stored before <see cref="Save"/>.</summary>
    public void Change(FurnitureData? furnitureData)
    {
        if (furnitureData is not { IsFixedSwitch: true })
            return;
        this[furnitureData.SlotType] = furnitureData.ID;
        EventManager.Instance?.Dispatch(new RefreshFurnitureEvent([]));
    }

    /// <summary>Empty for a slot that is not switched.</summary>
    public string FindId(Slot slotType) => FurnitureData.IsFixedSwitchSlot(slotType) ? this[slotType] : "";

    /// <summary>The pieces that are switched in but not yet paid for.</summary>
    public List<string> GetNeedBuyFurniture()
    {
        List<string> ids = [];
        foreach (var id in SwitchedIds)
            AddNeedBuyFurniture(ids, id);
        return ids;
    }

    public void AddNeedBuyFurniture(List<string> list, string? id)
    {
        if (!string.IsNullOrEmpty(id) && !CheckIFOwn(id) && !list.Contains(id))
            list.Add(id);
    }

    public bool CheckIFOwn(string? id) => GameData.Instance?.HasFurniture(id) == true;
    public bool IsInitFurniture(string? id) => GameData.IsInitialFurnitureId(id);
}
