namespace NuvisCharm.Scenes;

/// <summary>A booster's picture in a frame, with how many are owned below it.</summary>
public static class BoosterButton
{
    /// <param name="booster">The name of its file in content/boosters, which is the button's name too.</param>
    public static OneSkill Create(Node parent, string booster)
    {
        var data = Assets.Load<SkillData>(booster);
        var face = Ui.Picture("battle/booster-slot").Named(booster).Holding(
            Ui.Picture("battle/booster-slot-active").Named("Selected").Hidden().As(out var selected),
            Ui.Icon(PictureOf(data.SkillType), 132).At(0, 10),
            Ui.Plate("0", out var count, 124, 44).At(Anchor.Bottom, 0, -2));
        var skill = face.Node.Add(new OneSkill { SkillData = data, TextCount = count, SelectedImage = selected.Node });
        Ui.Pressable(face).OnClick(skill.Use).Guided(booster);
        return skill.In(parent);
    }

    static string PictureOf(SkillType type) => type switch
    {
        SkillType.Heal => "pieces/loot-heal",
        SkillType.ChangeColor => "pieces/loot-lollipop",
        SkillType.Eliminate => "pieces/loot-hammer",
        _ => "pieces/loot-shield",
    };
}
