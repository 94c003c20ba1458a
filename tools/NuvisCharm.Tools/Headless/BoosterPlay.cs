using NuvisCharm.Data;

namespace NuvisCharm.Tools.Headless;

/// <summary>Using the boosters through the pointer. Their buttons are named after their content files.</summary>
public static class BoosterPlay
{
    public static Machine WithBoosters(this Machine machine, int countOfEach)
    {
        foreach (var type in Enum.GetValues<SkillType>().Where(type => type != SkillType.None))
            machine.With(type.CountKey(), countOfEach);
        return machine;
    }

    public static HeadlessGame Aim(this HeadlessGame game, string booster, Cell target) => game.Click(booster).Click(game.PointOf(target));

    public static HeadlessGame Fire(this HeadlessGame game) => game.Click("ConfirmSkill");

    public static HeadlessGame RunUntilBoosterEnds(this HeadlessGame game) => game.RunUntil(() => !game.Battle.IsBoosterWorking);

    /// <summary>Draws a path of so many cells from the upper left corner, to and fro along the rows.</summary>
    public static HeadlessGame DragSnake(this HeadlessGame game, int length)
    {
        var size = game.Battle.GridSize;
        return game.Drag(Enumerable.Range(0, length + 1).Select(CellAt));

        Cell CellAt(int step)
        {
            var (row, along) = Math.DivRem(step, size);
            return new Cell(row, row % 2 == 0 ? along : size - 1 - along);
        }
    }
}
