namespace NuvisCharm.Battle;

/// <summary>One cell of the board. Its first child holds the selection lines, and its own sprite is the danger overlay.</summary>
public sealed class OneSlot : Component
{
    public const float BaseSpacing = 1.5f;

    /// <summary>The row and the column that lie on the board's axes.</summary>
    const int Middle = 3;

    const int NoOwner = 0;

    /// <summary>Each monster counts under its own id, so that a cell stays lit until all of them have withdrawn.</summary>
    readonly Dictionary<int, int> alarmOwnerCounts = [];

    Node lineParent = null!;
    SpriteRenderer? renderer;
    SlotsBase? cachedSlotBase;

    /// <summary>X is the row, counted from the top, and Y the column.</summary>
    public Cell GridPos { get; private set; }

    public char MapInitSlotType { get; private set; } = '0';

    // Growth from row to row, for a board seen in perspective.
    public float ScaleFactor { get; init; }
    public float YOffsetFactor { get; init; }
    public float SpacingGrowth { get; init; }
    public float InitialScale { get; init; } = 1;

    public SlotsBase? Item => GetSlotBase();
    public bool IsEmpty => Item is null;
    public bool IsItem => Item is OneItem;
    public bool IsEnemy => Item is OneItem { Data.Type: PieceTypes.Monster };
    public bool IsPlayer => Item is OnePlayer;

    public bool IsAlarmed => alarmOwnerCounts.Count > 0;

    /// <summary>The ids of the pieces that threaten this cell.</summary>
    public IEnumerable<int> AlarmOwners => alarmOwnerCounts.Keys.Where(owner => owner != NoOwner);

    public static string LineName(int x, int y) => $"Line{x}_{y}";

    public void Init(Cell pos, char initSlotType)
    {
        GridPos = pos;
        MapInitSlotType = initSlotType;
        cachedSlotBase = null;
        Node.Get<SortingGroup>()?.SortingOrder = Node.SiblingIndex;

        var spacing = BaseSpacing * (SpacingGrowth * pos.X + 1);
        Node.LocalPosition = new Vector3(spacing * (pos.Y - Middle), YOffsetFactor * pos.X - (pos.X - Middle) * BaseSpacing, 0);
        Node.LocalScale = new Vector3((ScaleFactor * pos.X + 1) * InitialScale);
        Node.Name = $"Slot_{pos.X}_{pos.Y}";
    }

    public SlotsBase? GetSlotBase()
    {
        if (cachedSlotBase is not { Node.IsActiveOnStage: true } cached || !cached.Node.IsWithin(Node))
            cachedSlotBase = Node.GetInChildren<SlotsBase>();
        return cachedSlotBase;
    }

    public OneItem? GetItem() => Item as OneItem;

    public void ClearSlotBaseCache() => cachedSlotBase = null;
    public void SetSlotBaseCache(SlotsBase? slotBase) => cachedSlotBase = slotBase;

    /// <param name="dir">A step as it is seen: x to the right and y upward.</param>
    public void SetSelected(Vector2 dir, bool isSelected) => lineParent.Find(LineName((int)dir.X, (int)dir.Y))?.Active = isSelected;

    public void ResetSelected()
    {
        for (var i = 0; i < lineParent.Children.Count; i++)
            lineParent.Children[i].Active = false;
    }

    public void SetAlarm(bool isShow, int ownerId = NoOwner)
    {
        var count = alarmOwnerCounts.GetValueOrDefault(ownerId) + (isShow ? 1 : -1);
        if (count > 0)
            alarmOwnerCounts[ownerId] = count;
        else
            alarmOwnerCounts.Remove(ownerId);
        RefreshAlarm();
    }

    public void ClearAlarmOwner(int ownerId)
    {
        if (ownerId != NoOwner)
            alarmOwnerCounts.Remove(ownerId);
        RefreshAlarm();
    }

    public void ClearAllAlarms()
    {
        alarmOwnerCounts.Clear();
        RefreshAlarm();
    }

    protected override void OnCreated() => (lineParent, renderer) = (Node.Children[0], Node.Get<SpriteRenderer>());

    void RefreshAlarm() => renderer?.Enabled = IsAlarmed;
}
