namespace NuvisCharm.Battle;

// Coming onto the board.
public sealed partial class OneItem
{
    const float JumpHeight = 2;
    const float JumpTime = 0.5f;

    /// <summary>Seconds of the entry fall, unless the record gives its own.</summary>
    public float FallTimeLength { get; init; } = 0.15f;

    public void FallImmediate() => StartRoutine(Fall());

    /// <summary>Enters the cell that it was set up for, in the way that its record says.</summary>
    public IEnumerator<Wait> Fall()
    {
        if (Battle.GetSlot(GridPos) is not { } slot)
            yield break;

        if (Data.ShowAinType == PrefabShowAinType.Scale)
        {
            DisplaceOthers(slot, explode: true);
            Node.SetParent(slot.Node);
            Node.Position = slot.Node.Position with { Z = 0 };
            yield break;
        }

        var version = ActionVersion;
        var place = slot.Node.Position.AsVector2();
        Node.Position = new Vector3(place.X, Battle.ItemInitPos.Position.Y, 0);
        ChangeAnimation(AnimationStatus.Fall);
        yield return Wait.For(StartRoutine(Motions.MoveRoutineWorld(Node, place, Data.FallLength > 0 ? Data.FallLength : FallTimeLength)));
        if (!IsActionVersionValid(version))
            yield break;

        var isSpent = Data.ShowAinType == PrefabShowAinType.FallAndDestoryBoth && EmptyCell(slot);
        if (Data.ShowAinType == PrefabShowAinType.FallAndDestoryOld)
            DisplaceOthers(slot, explode: true);
        if (isSpent || Data.ShowAinType == PrefabShowAinType.FallAndDestoryOld)
            yield return Wait.Frame;
        if (!IsActionVersionValid(version))
            yield break;

        Node.SetParent(slot.Node);
        OnGround();
        if (isSpent)
            yield break;
        if (Data.InitialPrepare && GetCurMoveType().MayPrepareOnLanding)
            PrepareAttack(true);
        if (Data.InitialMove)
            yield return Wait.For(Move(Battle.Player));
    }

    public void OnGround()
    {
        ChangeAnimation(AnimationStatus.FallOnGround);
        Shadow.LocalScale = Vector3.Zero;
        ShowShadow();
    }

    /// <summary>Hops from wherever it is into the middle of a cell. Its <see cref="SlotsBase.GridPos"/> is left to the caller.</summary>
    public IEnumerator<Wait> LeapTo(OneSlot slot, Action? onLanded = null, float duration = JumpTime)
    {
        var version = ActionVersion;
        Node.SetParent(slot.Node);
        AudioManager.Instance.PlaySound(FallAudioSource);
        Shadow.LocalScale = Vector3.Zero;
        yield return Wait.For(StartRoutine(Motions.PerformJumpLocal(Node, Vector2.Zero, null, JumpHeight, duration)));
        if (!IsActionVersionValid(version))
            yield break;
        OnGround();
        onLanded?.Invoke();
    }

    /// <summary>Sends the other pieces of a cell back to the pool, with no loot and no score.</summary>
    public void DisplaceOthers(OneSlot slot, bool explode = false)
    {
        foreach (var other in OthersIn(slot))
        {
            if (explode)
                other.Boom(isVibrate: false, isPlaySound: true);
            Pool.ReturnObject(other.Node);
        }
    }

    static List<OneItem> PiecesIn(OneSlot slot) => slot.Node.GetAllInChildren<OneItem>(includeInactive: true);

    /// <returns>Whether it held any piece, which may have been the caller.</returns>
    static bool EmptyCell(OneSlot slot)
    {
        var pieces = PiecesIn(slot);
        pieces.ForEach(piece => Pool.ReturnObject(piece.Node));
        return pieces.Count > 0;
    }

    List<OneItem> OthersIn(OneSlot slot) => PiecesIn(slot).FindAll(piece => piece != this);
}
