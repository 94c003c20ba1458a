/*
 * Builds the battle's interface in one pass and wires it to the game. Build creates the dialogs
 * and result screens first, then one tree of widgets, catching the parts that change in out
 * variables as the tree is written. Those parts go to UITop and UIManager, which get them as
 * properties and not by searching the scene. Last, the result buttons are connected to the manager
 * or to the BattleRoot, and ShownWhile conditions tie some nodes to the battle's state. The small
 * helpers below each make one widget of that tree.
 */
namespace NuvisCharm.Scenes;

/// <summary>Everything that the battle shows over its board, and the <see cref="UIManager"/> that runs it.</summary>
static class BattleHud
{
    /// <summary>The upward offset that both aim markers get; the reticle makes up for it, to sit on its cell.</summary>
    const float AimOffset = 50;

    /// <summary>
    /// Each name serves as the asset name of the booster's SkillData, as the node's name and as its
    /// guide target, so a rename has to reach all of them. The buttons are created in this order.
    /// </summary>
    static readonly string[] Boosters = ["heal", "shield", "change-color", "eliminate"];

    /// <summary>
    /// Call this once the battle exists and the scene has its ObjectPoolManager: the buttons and
    /// conditions below hold on to the battle, and the loot pool is added to that manager.
    /// </summary>
    public static void Build(Node scene, BattleRoot battle)
    {
        // These come before the screen because the settings button's handler captures its dialog,
        // and the tree takes in the roots of both result screens.
        var dialog = Ui.SharedDialog();
        var settings = SettingsDialog.Create();
        var win = new WinScreen();
        var failure = new FailureScreen();
        var screen = Ui.Screen(scene,
            Ui.RoundButton("home", ButtonStyle.Back).At(Anchor.TopLeft, 84, -84)
                .Guided("home").Does(button => button.LoadSceneWithSound(SceneNames.Start)),
            Ui.RoundButton("settings").At(Anchor.TopLeft, 212, -84).Guided("settings").Does(button => button.OpenPanel(settings)),
            Ui.Plate("", out var level, 320, 54).At(Anchor.Top, 0, -84),
            Ui.Picture("ui/pill", 310, 104).At(Anchor.TopRight, -182, -84).Guided("hearts").Holding(Hearts().At(0, 1).As(out var hearts)),
            Furniture(FurnitureSlotType.TargetBoard).At(Anchor.BottomLeft, 250, 1552)
                .Guided("aims").Holding(AimList.Create().As(out var aims)),
            Furniture(FurnitureSlotType.Pedometer).At(Anchor.BottomLeft, 610, 1534)
                .Guided("steps").Holding(Ui.Text("0", 54, 170, 72).As(out var steps)),
            RewardBubble(out var reward).At(Anchor.BottomLeft, 790, 1700),
            Ui.Picture("ui/counter").At(Anchor.Bottom, 0, 100),
            Ui.Row(12).At(Anchor.BottomLeft, 384, 150).As(out var boosters),
            ActionButton().At(Anchor.BottomRight, -172, 150).Guided("action").As(out var action),
            Ui.Button("使用", ButtonStyle.Reward, 292, 168).Named("ConfirmSkill").At(Anchor.BottomRight, -172, 150).Hidden()
                .Does(button => button.ConfirmSkill()).As(out var fire),
            AimMarker().As(out var aim),
            SkillAimMarker().As(out var skillAim),
            Ui.Hand().Named("MoveHand").Hidden(),
            win.Root,
            failure.Root,
            // Coins fly to these from the win screen too, so they lie over it.
            Ui.Counter("icons/coin", out var coins, 220).At(Anchor.TopLeft, 160, -196).Hidden(),
            Ui.Counter("icons/purple-coin", out var extraCoins, 220).At(Anchor.TopRight, -138, -196).Hidden());

        // A guide step may start while one of these is open, and its mask must not keep the player from closing it.
        Canvas.Create("Windows", GuideOverlayTemplate.SortingOrder + 1).Holding(settings, dialog).In(scene);

        // The initializer does more than hand over references: Skills calls BoosterButton.Create
        // for each name, which puts the button into the row made above. The row is empty until
        // then. AimImageOffsetY passes on the same AimOffset that SkillAimMarker builds into its
        // pivot, so the two must stay equal.
        var manager = scene.AddChild(nameof(UIManager)).Add(new UIManager
        {
            MainCanvas = screen.Get<Canvas>(),
            UITop = screen.Add(new UITop
            {
                HeartsParent = hearts,
                AimLayout = aims,
                TextStep = steps,
                TextCoin = coins,
                TextExtraCoin = extraCoins,
                AimTypeIcons = new Dictionary<int, Sprite>
                {
                    [PieceTypes.Candy] = Assets.Sprite("icons/any-candy"),
                    [PieceTypes.Monster] = Assets.Sprite("icons/any-monster"),
                },
            }),
            ImageAim = aim,
            ImageSkillAim = skillAim,
            AimImageOffsetY = AimOffset,
            GetItemPic = reward,
            Skills = [.. Boosters.Select(booster => BoosterButton.Create(boosters, booster))],
            ButtonAction = action,
            CameraShake = screen.Add(new CameraShake()),
            LevelTxt = level,
            GemSprite = Assets.Sprite("icons/coin"),
            ExtraGemSprite = Assets.Sprite("icons/purple-coin"),
            PopUpPanel = dialog,
            CoinSound = Assets.Sound("sfx/coin"),
            LootPrefab = ResultScreen.LootRow,
            FinishScreen = win.Root,
            FinishStepTxt = win.Summary,
            LootsContent = win.Loots,
            WinNextBtn = win.Take,
            WinDoubleBtn = win.Double,
            FailedScreen = failure.Root,
            FailedLootsContent = failure.Loots,
            ResurrectBtn = failure.Resurrect,
            FailedTitleTxt = failure.Title,
        });
        // The win and failure screens list their loot with copies of this row, so its pool is
        // added here and not with the board's pools. With an initial size of 0 no row is made in
        // advance. If the scene has no pool manager, the step is skipped.
        scene.GetInChildren<ObjectPoolManager>()?.PoolConfigs.Add(new PoolConfig(ResultScreen.LootRow, InitialSize: 0));
        // Both ways of taking the reward, and leaving after a failure, go through the manager,
        // while a resurrection goes straight to the battle.
        win.Take.Clicked += manager.GoToNextLevel;
        win.Double.Clicked += manager.GoToNextLevelDouble;
        failure.Leave.Clicked += manager.ClaimFailLootsAndLeave;
        failure.Resurrect.Clicked += battle.ResurrectInPlace;
        // This condition and the next are exact opposites, so one of the two nodes shows at a
        // time. They lie in the same place, and the conditions have to change together.
        screen.Add(new ShownWhile(failure.Resurrect.Node, () => battle.IsResurrectionOffered));
        screen.Add(new ShownWhile(failure.NoResurrection.Node, () => !battle.IsResurrectionOffered));
        // The confirm button lies at the same spot as the action button and comes later in the
        // tree, so it covers that button for as long as a skill has a callback waiting.
        screen.Add(new ShownWhile(fire.Node, () => battle.SkillUseCallback is not null));
    }

    /// <summary>
    /// Makes as many hearts as PlayerData.FullHp. Each full heart is the child of an empty one, so
    /// hiding the child uncovers the empty heart without moving the row.
    /// </summary>
    static RectNode Hearts()
    {
        var hearts = Ui.Row(4);
        for (var i = 0; i < PlayerData.FullHp; i++)
            hearts.Holding(Ui.Picture("icons/heart-empty").Holding(Ui.Picture("icons/heart-full")));
        return hearts;
    }

    /// <summary>
    /// Starts with no picture and no size, and carries a SceneFurniture for its slot. The node is
    /// named after the slot.
    /// </summary>
    static Image Furniture(FurnitureSlotType slot) => Ui.Icon(null, 0).Named($"{slot}").With(new SceneFurniture(slot));

    /// <summary>Yellow thinks of the reward that the path would earn.</summary>
    static RectNode RewardBubble(out Image reward)
    {
        // A lambda cannot capture an out parameter, so this local holds the same image for the
        // condition below. That condition sits on the group and not on the doily, which it
        // switches on and off along with the picture.
        var picture = reward = Ui.Icon(null, 0).Named("Reward").Hidden();
        return Ui.Group("Reward Bubble", 0, 0, Ui.Picture("ui/doily").Scaled(0.85f).Hidden().As(out var doily), picture)
            .With(new ShownWhile(doily.Node, () => picture.Node.Active))
            .With(new IdleMotion { Bob = 6 });
    }

    /// <summary>Grey until the triggers "In" and "Out" bring its green face and take it away.</summary>
    static Button ActionButton() =>
        Ui.Pressable(Ui.Picture("ui/button-disabled", 292, 168).Named("ButtonAction").Holding(
            Ui.Text("出发", 76, 250).At(0, 8).Tinted(Theme.Cream),
            Ui.Picture("ui/button-go", 292, 168).Named("Face").Holding(Ui.Heading("出发", 76, 250).At(0, 8))))
        .With(new Animator(Assets.Load<AnimatorGraph>("action-button")));

    /// <summary>
    /// The pivot is at the bottom edge, so the marker stands on the point it is placed at and its
    /// label stays above that point.
    /// </summary>
    static Image AimMarker()
    {
        var marker = Ui.Picture("battle/aim").Holding(Ui.Text("", 52, 116, 68).At(0, 14)).Hidden();
        marker.Rect.Pivot = Anchor.Bottom;
        return marker;
    }

    static Image SkillAimMarker()
    {
        var marker = Ui.Picture("battle/skill-aim").Hidden();
        // A pivot is a fraction of the size, so the offset is divided by the height. For a marker
        // 200 high the pivot rises by 50 / 200 = 0.25, which hangs the picture 50 lower and
        // cancels the upward offset.
        marker.Rect.Pivot += new Vector2(0, AimOffset / marker.Rect.Size.Y);
        return marker;
    }
}
