/*
 * Builds one scene's row of the table, whose columns must keep the order and widths of Heading.
 * The entry run gives only its slowest frame, and the rest comes from the play run.
 */
namespace NuvisCharm.Tools.Bench;

static class SceneReport
{
    public const string Heading = "scene           sprites  median   floor   ratio     p99   worst   logic   entry  frames that allocate";

    public static string Row(string name, Measured entry, Measured play)
    {
        // Max below throws on an empty list, so play needs at least one frame that did not change
        // scene.
        var frames = play.Frames.Where(frame => !frame.ChangedScene).ToList();
        var sprites = Percentile(frames.Select(frame => (double)frame.Sprites), 50);
        var median = Percentile(frames.Select(frame => frame.Whole), 50);
        var floor = Percentile(play.FloorFrames, 50);
        var allocating = frames.Where(frame => frame.Bytes > 0).ToList();
        return $"{name,-15} {sprites,7:F0} {median,7:F2} {floor,7:F2} {median / floor,7:F2}"
            + $" {Percentile(frames.Select(frame => frame.Whole), 99),7:F2} {frames.Max(frame => frame.Whole),7:F1}"
            + $" {Percentile(frames.Select(frame => frame.Logic), 50),7:F3} {entry.Frames.Max(frame => frame.Whole),7:F0}"
            + $"  {allocating.Count} of {frames.Count}, {allocating.Sum(frame => frame.Bytes)} bytes";
    }

    /// <summary>
    /// The index rounds down: of 4 values the 50th percentile is the third, and of 100 the 99th is
    /// the largest.
    /// </summary>
    static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count * percent / 100];
    }
}
