namespace NuvisCharm.Battle;

// Which cells join the path, and what the board shows of it.
public sealed partial class BattleRoot
{
    /// <summary>Farther than a diagonal neighbour, and nearer than any other cell.</summary>
    const float StepReach = 1.7320508f;

    PathAttack attack;

    /// <summary>The drawn path in order, without the heroine's own cell.</summary>
    public List<Cell> SelectedObj { get; } = [];

    public int SelectedCount => SelectedObj.Count;

    /// <summary>
    /// A path is drawn, pressed or not, and stays so until it has been walked. For the press, see <see cref="IsDragging"/>.
    /// </summary>
    public bool IsDraging => SelectedCount > 0;

    public int CurAtk => attack.Atk;
    public int AtkDebuff => attack.Debuff;
    public int AtkBuff => attack.Buff;
    public int NetAtk => attack.Net;

    public int CurSelectedType
    {
        get;
        set
        {
            field = value;
            EventManager.Instance?.Dispatch(new CurSelectedChangeEvent(value));
        }
    } = PathRules.NoColor;

    /// <summary>The path's end.</summary>
    Cell CurCenterPos => IsDraging ? SelectedObj[^1] : Player.GridPos;

    /// <summary>Applies the path rules to a cell under the pointer, and answers whether the path changed.</summary>
    public bool CheckOneGrid(OneSlot? slot)
    {
        if (slot is null || slot.IsEmpty || GuideForbids(slot.GridPos))
            return false;
        if (IsHeroinesCell(slot.GridPos))
            return TryDropPath();
        if (slot.GetItem() is not { Data.IsCanSelect: true } item || Cell.Distance(slot.GridPos, CurCenterPos) > StepReach)
            return false;

        if (SelectedObj is [.., var nextToLast, _] && nextToLast == slot.GridPos)
        {
            UndoStep(slot);
            return true;
        }

        if (IsRefused(slot, item))
        {
            GetSlot(CurCenterPos)?.ResetSelected();
            return false;
        }

        if (IsDraging && (PathRules.EndsPath(GetGridItem(CurCenterPos)) || slot.GridPos == CurCenterPos))
            return false;
        AppendStep(slot, item);
        return true;
    }

    /// <summary>
    /// Whether the heroine may take any first step, by the rules above: with nothing gathered yet, she can only start on a
    /// piece that she may select and that has no hit points. Asked with the path empty, as it is when a turn begins.
    /// </summary>
    public bool HasFirstStep()
    {
        foreach (var step in Neighbourhood.Ring)
        {
            if (GetSlot(Player.GridPos + step) is { IsEmpty: false } slot && slot.GetItem() is { Data.IsCanSelect: true } item
                && !IsRefused(slot, item))
                return true;
        }
        return false;
    }

    /// <summary>The colour, the rule against crossing a cell twice, and the attack that the piece needs.</summary>
    bool IsRefused(OneSlot slot, OneItem item)
    {
        var isWrongColor = IsDraging && !CheckType(slot);
        var isCrossedAgain = SelectedObj.Contains(slot.GridPos) && !PathRules.MayRepeat(item.Data);
        return isWrongColor || isCrossedAgain || !CheckAtk(item.Data);
    }

    public bool CheckType(OneSlot slot) =>
        IsHeroinesCell(slot.GridPos) || slot.GetItem() is not { } item || PathRules.MatchesColor(item.Data, CurSelectedType);

    public bool CheckAtk(RuntimeItemData aimData) => attack.CanBeat(aimData);

    /// <summary>Takes the last cell off the path.</summary>
    public void ReturnSelected()
    {
        Deselect(CurCenterPos);
        SelectedObj.RemoveAt(SelectedCount - 1);
        RefreshPath();
    }

    void AppendStep(OneSlot slot, OneItem item)
    {
        var entry = CurCenterPos;
        SelectedObj.Add(slot.GridPos);
        RefreshPath();
        if (item.ItemData.IsCanPush)
            item.RefreshPushArrow(entry, true);
        SetPathColor(PathRules.ColorAfter(item.Data, CurSelectedType));
        item.RefreshSelected(true);
        ShowAim(item.Node);
        if (SelectedCount == 1)
            Player.FaceTo(slot.GridPos);
    }

    void UndoStep(OneSlot nextToLast)
    {
        var step = CurCenterPos - nextToLast.GridPos;
        GetSlot(CurCenterPos)?.SetSelected(new Vector2(step.Y, -step.X), false);
        var remaining = ItemsOn(SelectedObj.SkipLast(1));
        SetPathColor(remaining.Aggregate(PathRules.NoColor, (color, item) => PathRules.ColorAfter(item.Data, color)));
        ReturnSelected();
        ShowAim(nextToLast.Node);
    }

    bool TryDropPath()
    {
        if (!IsDraging)
            return false;
        DeselectPath();
        GetSlot(Player.GridPos)?.ResetSelected();
        HideAim();
        SetActionButtonVisible(false);
        SetPathColor(PathRules.NoColor);
        Player.CheckRoundSkillShow(0);
        return true;
    }

    void DeselectPath()
    {
        foreach (var pos in SelectedObj)
        {
            Deselect(pos);
            GetSlot(pos)?.ResetSelected();
        }
        EmptyPath();
    }

    void Deselect(Cell pos)
    {
        GetGridItem(pos)?.RefreshSelected(false);
        GetGridItem(pos)?.RefreshPushArrow(default, false);
    }

    void EmptyPath()
    {
        SelectedObj.Clear();
        SelectionLine.RefreshSelectionLine();
        attack = default;
    }

    void RefreshPath()
    {
        SelectionLine.RefreshSelectionLine();
        attack = default;
        foreach (var item in ItemsOn(SelectedObj))
        {
            attack = attack.After(item.Data);
            if (item.Data.BattleMoveType == BattleMoveType.DoubleAtk)
                item.Data.ActiveAtkBuff = attack.Buff;
        }
        Player.CheckRoundSkillShow(SelectedCount);
    }

    void SetPathColor(int color)
    {
        CurSelectedType = color;
        SelectionLine.Renderer.Material = LineMaterials[Math.Max(color, 0)];
    }

    IEnumerable<OneItem> ItemsOn(IEnumerable<Cell> cells) => cells.Select(GetGridItem).OfType<OneItem>();

    void ShowAim(Node? target, bool isSkill = false) => Hud.RefreshAim(target, isSkill ? 0 : CurAtk, AtkDebuff, AtkBuff, isSkill);

    static void HideAim() => Hud.RefreshAim(null, 0, 0, 0, false);
}
