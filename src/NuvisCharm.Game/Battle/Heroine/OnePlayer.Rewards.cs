namespace NuvisCharm.Battle;

// What a long path earns.
public sealed partial class OnePlayer
{
    const string HammerClip = "wuqi";
    const float DropInterval = 0.1f;
    const float HammerCallDuration = 0.2f;
    const float HammerSwingDuration = 0.6f;

    static readonly Cell BoardCenter = (3, 3);

    /// <summary>By the rule's place in the list. A later rule leaves the picture's scale as it is.</summary>
    static readonly float[] RewardPictureScales = [1, 0.6f, 0.6f];

    /// <summary>Shortest path first.</summary>
    public IReadOnlyList<RoundCheckSkill> RoundCheckSkills { get; set; } = [];

    /// <summary>The giant mallet that clears the board.</summary>
    public Skeleton? Hummer { get; init; }

    /// <summary>Sounds when she calls the giant mallet.</summary>
    public AudioSource? AudioSource { get; init; }

    /// <summary>Shows what a path of this length would earn.</summary>
    public void CheckRoundSkillShow(int curMatch)
    {
        var ui = UIManager.Instance;
        ui.ShowGetItemPic(RoundCheckSkills.LastOrDefault(skill => skill.CheckCondition(curMatch))?.SkillData.Icon);
        foreach (var (skill, scale) in RoundCheckSkills.Zip(RewardPictureScales))
        {
            if (skill.CheckCondition(curMatch))
                ui.GetItemPic?.Node.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>Gives the best reward that the path has earned and that finds somewhere to land.</summary>
    public IEnumerator<Wait> CheckRoundSkill(int matchCount)
    {
        var used = false;
        for (var i = RoundCheckSkills.Count - 1; i >= 0 && !used; i--)
        {
            var paysCoins = i == RoundCheckSkills.Count - 2;
            yield return Wait.For(UseSkill(RoundCheckSkills[i], matchCount, _ =>
            {
                used = true;
                Battle.YellowStatus = YellowStatus.Nodnod;
                if (paysCoins)
                    BattleRoot.CollectCoin(Node, PriceType.Coin);
            }));
        }
        yield return Wait.Frame;
    }

    /// <param name="callback">Runs after each drop, with the type of the piece that it fell on.</param>
    public IEnumerator<Wait> UseSkill(RoundCheckSkill skill, int curMatch, Action<int>? callback)
    {
        if (!skill.CheckCondition(curMatch))
            yield break;

        var id = skill.SkillData.ID;
        if (id == PieceIds.ClearBoard)
            yield return Wait.For(CallHammer());
        else
            UseSkill();

        List<Cell> taken = id == PieceIds.ColorChanger ? [] : [.. Battle.SelectedObj];
        Routine? latestDrop = null;
        for (var left = skill.CountDrops(curMatch); left > 0; left--)
        {
            var target = Battle.GetRandomPosByType(taken, skill.AimPosType, Battle.CurSelectedType, canBePlayer: false, canBeItem: false);
            if (target is null)
                break;
            var pos = id is PieceIds.ColorChanger or PieceIds.Firecracker ? target.GridPos : GridPos;
            latestDrop = StartRoutine(UseSkill(skill, pos, curMatch, callback));
            if (left > 1)
                yield return Wait.Seconds(DropInterval);
        }
        // Also when the targets ran out: until a drop has landed the rule counts as unused, and a lesser one would fire too.
        yield return Wait.For(latestDrop);
    }

    /// <summary>Drops one piece on a cell.</summary>
    public IEnumerator<Wait> UseSkill(RoundCheckSkill skill, Cell initPos, int curMatch, Action<int>? callback)
    {
        if (!skill.CheckCondition(curMatch))
            yield break;
        var targetType = Battle.GetGridItem(initPos)?.Data.Type ?? 0;
        yield return Wait.For(Battle.DropPiece(skill.SkillData, initPos, Battle.ItemInitPos));
        callback?.Invoke(targetType);
        yield return Wait.Frame;
    }

    /// <summary>Swings the giant mallet down on the middle of the board.</summary>
    public void UseSkill2()
    {
        if (Hummer is not { } hammer)
            return;
        Battle.SetObjToAimSlotPos(hammer.Node, BoardCenter);
        hammer.Node.Active = true;
        hammer.ClearTracks();
        hammer.SetAnimation(0, HammerClip, loop: false).Completed += () => hammer.Node.Active = false;
    }

    IEnumerator<Wait> CallHammer()
    {
        Animator?.SetTrigger(NuviParameters.UseWeapon);
        AudioManager.Instance.PlaySound(AudioSource);
        yield return Wait.Seconds(HammerCallDuration);
        Face(right: GridPos.Y < BoardCenter.Y);
        UseSkill2();
        yield return Wait.Seconds(HammerSwingDuration);
        if (Preferences.GetInt(SettingWindows.VibrateKey, 1) == 1)
            Battle.VibrationController.VibrateLong();
    }
}
