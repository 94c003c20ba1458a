namespace NuvisCharm.Battle;

// The boosters that are aimed at a cell: the hammer and the lollipop.
public sealed partial class OneSkill
{
    const float AimingScale = 1.1f;
    const float HammerHeight = 2.34f;
    const float HammerSwingDuration = 0.45f;
    const float HammerEffectDuration = 1.5f;

    public void SelectToUse()
    {
        // Where the battle waits for this booster to free her, it is aimed where the hand points.
        var aim = Battle.Rescue is { } rescue && rescue.Booster == this
            ? Battle.GetSlot(rescue.Target)
            : Battle.GetRandomPosByType(BattleRoot.Any, BattleRoot.Any, canBePlayer: false);
        if (aim is null)
            return;
        if (!IsShield)
            Battle.CurSkillData = SkillData;
        Battle.UseSkill(aim.GridPos, confirmed =>
        {
            // In this order, since the end of aiming opens the board and the booster must shut it again.
            CancelSelect();
            Use(confirmed);
        });
        Battle.CanMove = false;
        ShowSelected(true);
        Node.LocalScale = new Vector3(AimingScale);
    }

    public void CancelSelect()
    {
        Node.LocalScale = Vector3.One;
        Battle.CancelSkill();
        Battle.CanMove = true;
        ShowSelected(false);
        if (!IsShield)
            Battle.CurSkillData = null;
    }

    public void Use(Cell gridPos) => StartRoutine(UseCoroutine(gridPos));

    IEnumerator<Wait> UseCoroutine(Cell gridPos)
    {
        (Battle.IsBoosterWorking, Battle.CanMove) = (true, false);
        Heroine.UseSkill();
        if (Battle.GetSlot(gridPos) is { } slot)
        {
            yield return Wait.For(SkillData.SkillType switch
            {
                SkillType.Eliminate => Eliminate(slot),
                SkillType.ChangeColor => Battle.DropPiece(GameManager.Required.SceneGetItems[0], gridPos, slot.Node),
                _ => null,
            });
        }
        Spend();
        // A piece that fell in may have struck at once.
        Battle.EndShieldTurn();
        (Battle.IsBoosterWorking, Battle.CanMove) = (false, true);
    }

    IEnumerator<Wait> Eliminate(OneSlot slot)
    {
        if (SkillData.FxGo is { } effect)
        {
            EffectPlayer.Show(effect, slot.Node.Position + new Vector3(0, HammerHeight, 0))?.Lifetime = HammerEffectDuration;
            yield return Wait.Seconds(HammerSwingDuration);
            if (slot.GetItem() is { } piece)
            {
                Battle.AddScore(piece, isCheckWin: true);
                Battle.ReturnSlotObj(piece);
            }
        }
        yield return Wait.For(Battle.Fill());
    }
}
