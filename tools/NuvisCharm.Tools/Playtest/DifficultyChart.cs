/*
 * Draws win rates as an SVG tree, which the caller saves. Draw lays down the background and the
 * grid, then for each band its bars, floor and average, and as SVG paints in document order, the
 * two lines cross over the bars. X and Y turn levels and rates into pixels, and Shape puts every
 * element into the SVG namespace.
 */
using System.Xml.Linq;

namespace NuvisCharm.Tools.Playtest;

/// <summary>A bar for each level's win rate, with the floor and the average of each band.</summary>
static class DifficultyChart
{
    const int Left = 50, Top = 44, PlotHeight = 240, LevelWidth = 9, Margin = 36;
    const int Chapter = 10;
    const string Ink = "#543322";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static XElement Draw(List<LevelResults> results)
    {
        // The last band sets the width, whatever was played: X(100) is 950, and the margin makes
        // 986.
        var lastLevel = Band.All[^1].Last;
        var (width, height) = (X(lastLevel) + Margin, Top + PlotHeight + Margin);
        var chart = Shape("svg", ("width", width), ("height", height), ("font-family", "sans-serif"), ("font-size", 13));
        chart.Add(Shape("rect", ("width", width), ("height", height), ("rx", 12), ("fill", "#FFF6E5")));
        // Quarters are exact in binary, so the loop does reach 1 and draws five lines.
        for (var rate = 0.0; rate <= 1; rate += 0.25)
            chart.Add(Rule(0, lastLevel, rate, "#F3D9A8"), Text(Left / 2, Y(rate) + 4, $"{rate:0%}"));
        for (var level = Chapter; level <= lastLevel; level += Chapter)
            chart.Add(Text(X(level) - LevelWidth / 2, Y(0) + 20, $"{level}"));

        foreach (var band in Band.All)
        {
            // Average throws on an empty list, so a band without results is left out.
            if (band.Pick(results) is not [_, ..] levels)
                continue;
            var average = levels.Average(level => level.WinRate);
            chart.Add(
                levels.Select(Bar),
                Rule(band.First - 1, band.Last, band.Floor, "#FF3B30"),
                Rule(band.First - 1, band.Last, average, Ink));
            chart.Add(Text((X(band.First - 1) + X(band.Last)) / 2, Top - 14, $"average {average:0%}"));
        }
        return chart;
    }

    /// <summary>
    /// The right edge of a level's column. Level 1 lies between X(0) = 50 and X(1) = 59, which is
    /// why bars and rules start from the level before.
    /// </summary>
    static int X(int level) => Left + level * LevelWidth;
    /// <summary>
    /// SVG counts downwards, so a rate of 1 gives 44, 0.5 gives 164 and 0 gives 284.
    /// </summary>
    static int Y(double rate) => Top + (int)Math.Round((1 - rate) * PlotHeight);

    // The set piece that ends a chapter stands out.
    static XElement Bar(LevelResults level) => Shape("rect",
        ("x", X(level.Level - 1) + 1), ("y", Y(level.WinRate)), ("width", LevelWidth - 2), ("height", Y(0) - Y(level.WinRate)),
        ("fill", level.Level % Chapter == 0 ? "#B58BE6" : "#FFB52E"));

    static XElement Rule(int fromLevel, int toLevel, double rate, string colour) =>
        Shape("path", ("d", $"M{X(fromLevel)} {Y(rate)}H{X(toLevel)}"), ("stroke", colour), ("stroke-width", 2));

    static XElement Text(int x, int y, string text)
    {
        var label = Shape("text", ("x", x), ("y", y), ("text-anchor", "middle"), ("fill", Ink));
        label.Add(text);
        return label;
    }

    static XElement Shape(string name, params (string Name, object Value)[] attributes) =>
        new(Svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));
}
