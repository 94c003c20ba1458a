namespace NuvisCharm.Battle;

/// <summary>Nuvi on the board. Her hearts are kept in the player's data, where the HUD finds them.</summary>
public sealed partial class OnePlayer : SlotsBase
{
    /// <summary>Over every piece, whichever cell she is in.</summary>
    public const int SortingOrder = 1000;

    public const float ShadowScale = 2.5f;

    const float ShadowGrowDuration = 0.1f;

    /// <summary>The shield is up exactly while this is active.</summary>
    public required Node SheildFX { get; init; }
    public required Template GetSugerFX { get; init; }
    public required Template GetItemFX { get; init; }
    public required Template GetChestFX { get; init; }
    public required Template AttackFX { get; init; }
    public required Node Shadow { get; init; }

    /// <summary>The shield has taken a hit in this turn.</summary>
    public bool IsRoundGetHurt { get; private set; }

    static PlayerData PlayerData => GameData.Required.PlayerData;
    static BattleRoot Battle => BattleRoot.Required;

    public void Init(Cell pos)
    {
        GridPos = pos;
        PlayerData.Hp = PlayerData.FullHp;
        RefreshHud();
        Shadow.LocalScale = Vector3.Zero;
        Shadow.DoLocalScale(new Vector3(ShadowScale), ShadowGrowDuration);
    }

    public void GetHurt()
    {
        if (Battle.CheckWin())
            return;
        if (SheildFX.Active)
        {
            IsRoundGetHurt = true;
            return;
        }

        GameManager.Instance?.PlaySound(GameSound.Hurt);
        Animator?.SetTrigger(NuviParameters.Hurt);
        // Monsters go on acting after the last heart, and must not run up a debt against a resurrection.
        PlayerData.Hp = Math.Max(0, PlayerData.Hp - 1);
        Battle.YellowStatus = YellowStatus.Speakless;
        UIManager.Instance.CameraShake?.Play();
        RefreshHud();
        if (PlayerData.Hp > 0)
            return;

        Animator?.SetBool(NuviParameters.Lost, true);
        Battle.YellowStatus = YellowStatus.ShakeHead;
        Battle.GameFail();
    }

    public void Heal(int count)
    {
        if (PlayerData.Hp >= PlayerData.FullHp)
            return;
        PlayerData.Hp = Math.Min(PlayerData.FullHp, PlayerData.Hp + count);
        Animator?.SetBool(NuviParameters.Lost, false);
        if (PlayerData.Hp == PlayerData.FullHp)
            Animator?.SetBool(NuviParameters.Weak, false);
        RefreshHud();
    }

    public void Sheild(bool isOn) => SheildFX.Active = isOn;

    public void RoundStart() => IsRoundGetHurt = false;

    public void RoundEnd() => IsRoundGetHurt = false;

    public void GetSuger(OneItem item)
    {
        EffectPlayer.Show(GetSugerFX, item.Node.Position);
        EventManager.Instance?.Dispatch(new ItemDisposeEvent(item.GridPos, item.ItemData));
    }

    public void BuySkill(int price)
    {
        if (PlayerData.Money < price)
            return;
        PlayerData.Money -= price;
        RefreshHud();
    }

    /// <summary>Paralysis weakens the path, not her.</summary>
    public void Paralysis() { }

    /// <summary>The guide watches the battle, and needs nothing of her.</summary>
    public void CheckGuide() { }

    protected override void OnLateFrame()
    {
        if (hasEnemyHitTimeScale)
            ApplyEnemyHitTimeScale();
        ApplyNuviSpriteRendererOverride();
    }

    protected override void OnDisabled()
    {
        ExitNuviSkeletonOnlyMode();
        EndEnemyHitSlowMotion();
    }

    static void RefreshHud() => EventManager.Instance?.Dispatch(new PlayerHudEvent(PlayerData));
}
