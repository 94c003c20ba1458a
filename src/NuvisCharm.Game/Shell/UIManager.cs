namespace NuvisCharm.Shell;

/// <summary>
/// A scene's interface hub. The battle binds all of it; any other scene gets an empty one, which
/// finds the coin bar and the canvas by itself.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    const string LogPrefix = "[DessertShopCoinFly]";
    const int MostCoinsInFlight = 10;

    Canvas? canvas;

    public static UIManager Instance => FindOrCreate(static () => new UIManager());

    public Canvas? MainCanvas
    {
        get
        {
            EnsureRuntimeBindings();
            return canvas;
        }
        init => canvas = value;
    }

    public Camera? UICamera { get; set; }
    public UITop? UITop { get; set; }
    public UITop2? UITop2 { get; set; }

    /// <summary>Stands over the end of the path, with the attack count in a label below it.</summary>
    public Image? ImageAim { get; init; }

    public Image? ImageSkillAim { get; init; }
    public float AimImageOffsetY { get; init; } = 50;

    /// <summary>The reward that the path drawn so far would earn.</summary>
    public Image? GetItemPic { get; init; }

    public IReadOnlyList<OneSkill> Skills { get; init; } = [];
    public Button? ButtonAction { get; init; }
    public CameraShake? CameraShake { get; init; }
    public Label? LevelTxt { get; init; }
    public Sprite? GemSprite { get; set; }
    public Sprite? ExtraGemSprite { get; init; }
    public PopUpPanel? PopUpPanel { get; init; }

    RectNode? CoinTarget => (UITop?.TextCoin ?? UITop2?.TextCoin)?.Rect;

    /// <summary>Without a node, hides both markers.</summary>
    public void RefreshAim(Node? aimGo, int count, int debuffCount, int atkBuffCount, bool isSkill)
    {
        EnsureRuntimeBindings();
        if (aimGo is not { IsAlive: true })
        {
            ImageAim?.Node.Active = false;
            ImageSkillAim?.Node.Active = false;
            return;
        }
        if ((isSkill ? ImageSkillAim : ImageAim) is not { } marker || canvas is null || UICamera is null)
            return;

        if (!isSkill)
            marker.Node.GetInChildren<Label>()?.Text = $"{count}{Signed('+', atkBuffCount)}{Signed('-', debuffCount)}";
        marker.Rect.AnchoredPosition = canvas.Node.ToLocal(UICamera.WorldToScreen(aimGo.Position) + new Vector2(0, AimImageOffsetY));
        marker.Node.Active = true;

        static string Signed(char sign, int amount) => amount > 0 ? $"{sign}{amount}" : "";
    }

    public void RefreshLevelTxt()
    {
        var level = GameManager.Required.CurLevel;
        LevelTxt?.Text = level == GameManager.ChallengeLevel ? "挑战模式" : $"第{level}课";
    }

    public void InitAimLayout() => UITop?.InitAimLayout();

    public void ShowGetItemPic(Sprite? sprite)
    {
        GetItemPic?.Node.Active = sprite is not null;
        if (sprite is not null)
            GetItemPic?.ShowAtNativeSize(sprite);
    }

    public void PlayerClickSound() => AudioManager.Instance.PlayerClickSound();

    /// <summary>Shows the scene's dialog with no title and with the captions that it last had.</summary>
    public void ShowPopUpPanel(string message, Action? callback1, Action? callback2 = null, Action? callbackClose = null)
    {
        PopUpPanel?.ShowPopUpPanel(message, callback1, callback2);
        PopUpPanel?.CallbackClose = callbackClose;
    }

    public void HidePopUpPanel() => PopUpPanel?.HidePopUpPanel();

    /// <summary>Flies coins to the scene's coin counter, and calls back when the last has landed, or at once if none can fly.</summary>
    public void PlayCoinFlyToHudFrom(RectNode? sourceRect, int amount, Action? onComplete)
    {
        EnsureRuntimeBindings();
        var (source, target) = (sourceRect.OrNull(), CoinTarget);
        canvas = target?.GetInParents<Canvas>() ?? canvas;
        Log.Info($"{LogPrefix} UIManager.PlayCoinFlyToHudFrom amount={amount}, flyCount={Math.Min(amount, MostCoinsInFlight)}, "
            + $"sourceRect={NameOf(source)}, targetRect={NameOf(target)}, coinSprite={NameOf(GemSprite)}, {DescribeBindings()}");
        if (amount <= 0 || source is null || target is null || GemSprite is null)
        {
            Log.Warning($"{LogPrefix} Fly skipped because one or more required references are missing.");
            onComplete?.Invoke();
            return;
        }

        SpriteFlyEffect.Instance.TargetCanvas = canvas;
        FlyCoins(amount, target, onComplete, onLanded => SpriteFlyEffect.Instance.StartFlyEffect(GemSprite, source, target, onLanded));
    }

    /// <summary>Shows the counter and starts a handful of flights, of which the last one calls back.</summary>
    static void FlyCoins(int amount, RectNode counter, Action? onLastLanded, Action<Action?> startFlight)
    {
        counter.Parent?.Active = true;
        for (var left = Math.Min(amount, MostCoinsInFlight); left > 0; left--)
            startFlight(left == 1 ? onLastLanded : null);
    }

    static string NameOf(object? thing) => (thing is Component component ? component.Node : thing) switch
    {
        Node node => node.Name,
        Sprite sprite => sprite.Name,
        _ => "null",
    };

    void EnsureRuntimeBindings()
    {
        UITop ??= Stage.Find<UITop>(includeInactive: true);
        UITop2 ??= Stage.Find<UITop2>(includeInactive: true);
        canvas ??= CoinTarget?.GetInParents<Canvas>() ?? Stage.Find<Canvas>();
        UICamera ??= Camera.Main;
        GemSprite ??= GameManager.Instance?.CoinData?.Icon;
        Log.Info($"{LogPrefix} EnsureRuntimeBindings {DescribeBindings()}, gemSprite={NameOf(GemSprite)}");
    }

    string DescribeBindings() => $"canvas={NameOf(canvas)}, uiTop={NameOf(UITop)}, uiTop2={NameOf(UITop2)}, camera={NameOf(UICamera)}";
}
