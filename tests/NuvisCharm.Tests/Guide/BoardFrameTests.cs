using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Guide;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Guide;

/// <summary>The frames that the tutorial draws about what stands on the board.</summary>
public class BoardFrameTests
{
    /// <summary>Side guides of the tests' own.</summary>
    const int FirstStep = 150;

    /// <summary>How far the scalloped disc of a strength badge reaches, in its picture of 64 x 60.</summary>
    const float BadgeWidth = 52;

    static readonly Cell[] EdgesAndMiddle = [(0, 0), (0, 3), (0, 6), (3, 0), (3, 3), (3, 6), (6, 0), (6, 3), (6, 6)];

    static ReadOnlySpan<GuideScreenHole> Holes => Stage.Find<GuideMaskView>()!.Holes;

    static List<GuideConfig> Steps =>
        [.. HeadlessGame.Content.RecordNames(typeof(GuideConfig))
            .Select(name => (GuideConfig)HeadlessGame.Content.Record(typeof(GuideConfig), name))];

    [Theory]
    [InlineData("")]
    [InlineData("highlightTargets: [{ referenceMode: LegacyTarget, shape: Circle, size: [300, 300] }]")]
    [InlineData("highlightTargets: [{ referenceMode: LegacyTarget, shape: Rectangle, size: [432, 432] }]")]
    public void A_frame_about_a_piece_keeps_to_the_board_wherever_the_piece_stands(string highlight)
    {
        using var game = Play.Battle("4444444 4444444 4444444 4444A44", machine: new Machine().AtGuideStep(FirstStep));
        GameManager.Required.IsCheckGuide = true;
        foreach (var (cell, id) in EdgesAndMiddle.Select((cell, index) => (cell, FirstStep + index)))
        {
            var step = HeadlessGame.Content.Parse<GuideConfig>($"guideID: {id}\nactiveLevel: 12\nguideTexts: [看]\n{highlight}");
            GuideManager.Instance.StartGuide(step, game.Battle.GetGridItem(cell)!.Node);
            game.Run(0.1f);

            var hole = Assert.Single(Holes.ToArray());
            AssertOnTheTray(game, hole, step.Name);
            Assert.True(hole.Contains(game.PointOf(cell)), $"{cell} is not framed");
            GuideManager.Instance.EndGuide();
        }
    }

    // A monster's strength stands in the corner of its cell, which a ring about the monster would cover.
    [Fact]
    public void A_step_about_a_monster_or_a_path_through_one_leaves_its_strength_in_sight()
    {
        using (var game = Play.Battle(
            "a44a44a 4444444 4444444 a44a44a 4444444 4A44444 a44a44a", monsterHp: 3, machine: new Machine().AtGuideStep(FirstStep)))
        {
            GameManager.Required.IsCheckGuide = true;
            var steps = StepsAboutAMonster();
            Assert.Contains(steps, step => !GuideStateService.IsSideGuide(step.GuideID)); // lesson 3's dozer
            var id = FirstStep;
            foreach (var step in steps)
            {
                foreach (var cell in EdgesAndMiddle)
                {
                    var monster = game.Battle.GetGridItem(cell)!;
                    // The step's frames and pages under an id of the tests' own, so that it starts afresh on every cell.
                    var copy = new GuideConfig
                    {
                        Name = step.Name,
                        GuideID = id++,
                        ActiveLevel = 12,
                        GuideTexts = step.GuideTexts,
                        HighlightTargets = step.HighlightTargets,
                    };
                    GuideManager.Instance.StartGuide(copy, monster.Node);
                    for (game.Run(0.1f); game.GuideStep == copy; game.FollowGuide().Run(0.1f))
                        AssertInSight(monster, $"{step.Name}: the frame about {cell}");
                }
            }
        }

        // A path is drawn on the board of its own lesson, as that lesson has left it.
        List<string> throughAMonster = [];
        foreach (var step in Steps.Where(step => step.HasHandPath()))
        {
            var chain = Steps.Where(other => other.ActiveLevel == step.ActiveLevel).Min(other => other.GuideID);
            using var game = new HeadlessGame(new Machine().AtGuideStep(chain)).EnterGuidedLevel(step.ActiveLevel);
            while (game.GuideStep != step)
                game.FollowGuide();
            game.Run(0.1f);
            foreach (var monster in step.HandMoveGridPos.Select(game.Battle.GetGridItem).OfType<OneItem>().Where(piece => piece.Data.HP > 0))
            {
                throughAMonster.Add(step.Name);
                AssertInSight(monster, $"{step.Name}: the path's frame about {monster.GridPos}");
            }
        }
        Assert.Contains("main-11-attack", throughAMonster); // lesson 3's dozer, whose strength the step counts on
    }

    /// <summary>The scalloped disc of the piece's strength lies whole in one hole.</summary>
    static void AssertInSight(OneItem monster, string frame)
    {
        var badge = Rect.Around(Camera.ScreenPointOf(monster.DefenseBadge), new Vector2(BadgeWidth));
        Vector2[] corners = [badge.Min, badge.Max, new(badge.X, badge.Top), new(badge.Right, badge.Y)];
        Assert.True(Holes.ToArray().Any(hole => corners.All(hole.Contains)), $"{frame} covers its strength");
    }

    /// <summary>
    /// The steps that speak of a piece showing its strength: the side guides that such a piece carries, and the lessons
    /// that stand on the cell of a monster in their level.
    /// </summary>
    static List<GuideConfig> StepsAboutAMonster()
    {
        var carriers = Assets.LoadAll<ItemData>().Where(item => item.Prefab?.Guide is not null).ToLookup(item => item.Prefab!.Guide!);
        var levels = Assets.LoadAll<LevelData>().ToDictionary(level => level.LevelIdx);
        return [.. Steps.Where(step => !step.HasHandPath()
            && (carriers.Contains(step)
                ? carriers[step].Any(item => item.HP > 0)
                : !GuideStateService.IsSideGuide(step.GuideID)
                    && char.IsAsciiLetterLower(levels[step.ActiveLevel].MapStr[step.GridPos.X][step.GridPos.Y])))];
    }

    /// <summary>Every step of every level, as a player who does what the overlay shows would see it.</summary>
    [Fact]
    public void Every_step_frames_on_the_board_only_what_lies_on_it_and_a_side_guide_holds_its_piece()
    {
        using var game = new HeadlessGame();
        var carriers = Assets.LoadAll<ItemData>().Where(item => item.Prefab?.Guide is not null)
            .ToLookup(item => item.Prefab!.Guide!, item => item.ID);
        List<string> seen = [];
        foreach (var level in Steps.Select(step => step.ActiveLevel).Distinct().Order())
        {
            for (game.EnterGuidedLevel(level); game.GuideStep is { } step; game.FollowGuide())
            {
                foreach (var hole in Holes.ToArray().Where(hole => OnTheTray(game, hole.Center)))
                    AssertOnTheTray(game, hole, step.Name);
                if (!GuideStateService.IsSideGuide(step.GuideID))
                    continue;
                seen.Add(step.Name);
                // A step that no piece carries names what it frames in its highlights.
                if (carriers[step].Any())
                    Assert.True(LitPieces(game).Overlaps(carriers[step]), $"{step.Name} frames {string.Join(", ", LitPieces(game))}");
            }
        }

        Assert.Equal(Steps.Where(step => GuideStateService.IsSideGuide(step.GuideID)).Select(step => step.Name).Order(), seen.Order());
    }

    [Theory]
    [InlineData(6, "main-21-wall", "石墙")]
    [InlineData(37, "meet-key", "宝箱 钥匙")]
    public void A_step_about_more_than_one_piece_frames_them_and_nothing_between(int level, string name, string pieces)
    {
        var chain = Steps.Where(step => step.ActiveLevel == level).Min(step => step.GuideID);
        using var game = new HeadlessGame(new Machine().AtGuideStep(chain)).EnterGuidedLevel(level);
        while (game.GuideStep?.Name != name)
            game.FollowGuide();

        Assert.Equal(pieces.Split(' '), LitPieces(game).Order());
    }

    /// <summary>What stands in the cells whose middles the holes leave clear.</summary>
    static HashSet<string> LitPieces(HeadlessGame game) =>
        [.. game.Battle.AllSlots()
            .Where(slot => Holes.ToArray().Any(hole => hole.Contains(game.PointOf(slot.GridPos))))
            .Select(slot => slot.GetItem()?.ItemData.ID).OfType<string>()];

    /// <summary>The picture of the tray that the cells lie on.</summary>
    static Rect Tray(HeadlessGame game)
    {
        var tray = game.Battle.Node.Find("Tray")!;
        return Rect.Around(Camera.ScreenPointOf(tray), tray.Get<SpriteRenderer>()!.Sprite!.Size);
    }

    static bool OnTheTray(HeadlessGame game, Vector2 point) => Tray(game).Contains(point);

    static void AssertOnTheTray(HeadlessGame game, GuideScreenHole hole, string step)
    {
        const float Tolerance = 0.5f;
        var (frame, tray) = (GuideHoleFrames.Extent(hole), Tray(game));
        Assert.True(
            frame.X >= tray.X - Tolerance && frame.Y >= tray.Y - Tolerance
            && frame.Right <= tray.Right + Tolerance && frame.Top <= tray.Top + Tolerance,
            $"{step}: the frame {frame} leaves the tray {tray}");
    }
}
