/*
 * Pairs a booster with a count, 5 unless the level's content says otherwise.
 */
namespace NuvisCharm.Data;

public sealed class SkillInitCountData
{
    public SkillType SkillType { get; init; }
    public int Count { get; init; } = 5;
}
