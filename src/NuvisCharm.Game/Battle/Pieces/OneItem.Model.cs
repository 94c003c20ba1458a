using System.Globalization;

namespace NuvisCharm.Battle;

// The model, and what stands around it: shadow, hit points and push arrow.
public sealed partial class OneItem
{
    public const float DigitSpacing = 0.3f;

    /// <summary>How much of its own width the badge grows by for each further digit.</summary>
    const float BadgeStretchPerDigit = 0.42f;

    const float ShadowGrowTime = 0.1f;
    const float AtRestDistanceSquared = 0.001f;

    // The ground lies over the path line, and a piece on its way lies over all that stand still.
    const int GroundOrder = 200;
    const int StandingOrder = 300;
    const int MovingOrder = 800;

    /// <summary>In front of the heroine, who would otherwise hide what lands on her.</summary>
    const int StrikingOrder = 1100;

    readonly List<SpriteRenderer> spriteRenderers = [];
    Vector3 initialScale;
    int flungInFrame;

    /// <summary>The parent of the model.</summary>
    public required Node MonsterRoot { get; init; }

    public required Node Shadow { get; init; }

    /// <summary>The holder of the hit points. Its first child holds the digits.</summary>
    public required Node DefenseSprite { get; init; }

    public required SpriteRenderer DefenseSprite1 { get; init; }
    public required SpriteRenderer DefenseSprite2 { get; init; }
    public required SpriteRenderer DefenseSprite3 { get; init; }
    public required Node DefenseBadge { get; init; }

    /// <summary>The pictures of the digits 0 to 9.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public required SortingGroup Sorting { get; init; }

    /// <summary>Sounds when it lands or jumps.</summary>
    public required AudioSource FallAudioSource { get; init; }

    public int Defense { get; set; }

    public override void InitModel(ItemData? itemData)
    {
        if (itemData?.Prefab is not { } template)
            return;

        Shadow.LocalScale = Vector3.Zero;
        HasBeenDestroy = false;
        PrepareAttack(false);
        foreach (var old in MonsterRoot.Children.ToArray())
            Pool.ReturnObject(old);
        var model = Pool.GetObject(template, MonsterRoot, isSetParent: true);
        spriteRenderers.Clear();
        Node.GetAllInChildren(includeInactive: true, spriteRenderers);
        if (model is null)
            return;

        ShowSprite = model.GetInChildren<SpriteRenderer>(includeInactive: true);
        initialScale = model.Children[0].LocalScale;
        Status = EnemyStatus.None;
        RefreshHPShow();
        if (model.GetInChildren<GuideTrigger>(includeInactive: true) is { Config.InitialActive: true } guide)
            guide.AddListener();
    }

    public void RefreshHPShow()
    {
        var text = Data.HP > 0 ? Data.HP.ToString(CultureInfo.InvariantCulture) : "";
        ReadOnlySpan<SpriteRenderer> digits = [DefenseSprite1, DefenseSprite2, DefenseSprite3];
        DefenseSprite.Active = text.Length > 0;
        for (var i = 0; i < digits.Length; i++)
        {
            digits[i].Node.Active = i < text.Length;
            if (i < text.Length)
                digits[i].Sprite = Sprites[text[i] - '0'];
        }

        // The last digit keeps its place, and the number grows to the left.
        var furtherDigits = Math.Clamp(text.Length, 1, digits.Length) - 1;
        var left = new Vector3(-DigitSpacing * furtherDigits, 0, 0);
        DefenseSprite.Children[0].LocalPosition = left;
        DefenseBadge.LocalPosition = left / 2;
        DefenseBadge.LocalScale = Vector3.One with { X = 1 + BadgeStretchPerDigit * furtherDigits };
    }

    /// <summary>Shows which way the piece will slide when the heroine comes from <paramref name="enterPos"/>.</summary>
    public void RefreshPushArrow(Cell enterPos, bool isShow)
    {
        if (MonsterRoot.Children is not [var model, ..] || model.Find(PieceModel.ArrowName) is not { } arrow)
            return;
        arrow.Active = isShow;
        if (!isShow)
            return;

        arrow.LocalRotation = (GridPos - enterPos) switch
        {
            (-1, 0) => 0,
            (-1, -1) => 45,
            (0, -1) => 90,
            (1, -1) => 135,
            (1, 0) => 180,
            (1, 1) => -135,
            (0, 1) => -90,
            (-1, 1) => -45,
            _ => arrow.LocalRotation,
        };
    }

    /// <summary>Grows the shadow, if the piece has one.</summary>
    public void ShowShadow()
    {
        if (ItemData.IsShowShadow)
            Shadow.DoLocalScale(Vector3.One, ShadowGrowTime);
    }

    public void Boom(bool isVibrate, bool isPlaySound)
    {
        if (isVibrate && Preferences.GetInt(SettingWindows.VibrateKey) == 1)
            Battle.VibrationController.VibrateLong();
        EffectPlayer.Show(Data.BoomFx, (Node.Parent ?? Node).Position)?.IsSilent = !isPlaySound;
    }

    /// <summary>Flings a copy of its picture off the screen: one copy, though both scoring it and defeating it ask.</summary>
    public void FlyOffScreen()
    {
        if (flungInFrame != Time.FrameCount)
            SpriteFlyEffect.Instance.StartFlyOutOfCanvasEffect(ShowSprite);
        flungInFrame = Time.FrameCount;
    }

    public void HitToFly(Vector2 hitPoint, float force) => FlyOffScreen();

    int BaseSortingOrder()
    {
        var isOnItsWay = Node.LocalPosition.AsVector2().LengthSquared() > AtRestDistanceSquared;
        if (Data.Type == PieceTypes.RewardSkill || isOnItsWay && IsActing)
            return StrikingOrder;
        if (isOnItsWay)
            return MovingOrder;
        return Data.Prefab is { Ground: true } ? GroundOrder : StandingOrder;
    }

    protected override void OnLateFrame()
    {
        // Lower rows overlap higher ones, and the push arrow of a piece on the path overlaps its neighbours.
        Sorting.SortingOrder = BaseSortingOrder() + (isSelected && ItemData.IsCanPush ? Battle.GridSize : GridPos.X);
    }
}
