using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>
/// A battle of the monkey's own, in which the heroine begins walled in among pieces that its aims may want, as themselves
/// or as their loot: the levels seldom do that, and what the game then does for her must leave every aim in reach.
/// </summary>
static class WalledInBattle
{
    const int Size = LevelData.BoardSize;
    const int MostSteps = 8;

    // One time in so many.
    const int CornerOdds = 2;
    const int AimOdds = 2;
    const int PartAimOdds = 3;

    /// <summary>Walls, piñatas, crates, mice, witches and gift boxes: what stands around her, the aims' own most often.</summary>
    const string Around = "WEEEBmwG";

    /// <summary>Strawberries, blueberries and walls further off, so that the aims want most of what stands around her.</summary>
    const string Further = "1144W";

    /// <summary>
    /// In the place of a level that saves no progress. Its piñatas always hold a coin, as in the level that has most.
    /// </summary>
    public static LevelData Make(Random random)
    {
        var map = new char[Size, Size];
        // Most often in a corner, where fewest pieces wall her in.
        var heroine = random.Next(CornerOdds) == 0
            ? new Cell(random.Next(2) * (Size - 1), random.Next(2) * (Size - 1))
            : new Cell(random.Next(Size), random.Next(Size));
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var isBeside = Math.Abs(row - heroine.X) <= 1 && Math.Abs(column - heroine.Y) <= 1;
                map[row, column] = isBeside ? Around[random.Next(Around.Length)] : Further[random.Next(Further.Length)];
            }
        }
        map[heroine.X, heroine.Y] = LevelData.HeroineMark;

        var rows = Enumerable.Range(0, Size).Select(row => new string([.. Enumerable.Range(0, Size).Select(column => map[row, column])]));
        var pieces = map.Cast<char>().ToList();
        string[] aims =
        [
            .. new[] { ('m', "mouse"), ('w', "witch"), ('E', "coin") }
                .Select(aim => (Name: aim.Item2, Count: pieces.Count(piece => piece == aim.Item1)))
                .Where(aim => aim.Count > 0 && random.Next(AimOdds) == 0)
                .Take(LevelData.MostAims)
                // Often every one of them, so that none may be lost.
                .Select(aim => $"{{ aimItem: {aim.Name}, value: {(random.Next(PartAimOdds) > 0 ? aim.Count : random.Next(1, aim.Count + 1))} }}"),
        ];
        var yaml = $$"""
            levelIdx: {{GameManager.DevelopmentLevel}}
            aimScore: 9999
            stepAim: {{random.Next(MostSteps + 1)}}
            mapStr: [{{string.Join(", ", rows.Select(row => $"'{row}'"))}}]
            levelAims: [{{string.Join(", ", aims)}}]
            spawnRules: [{ items: [{ itemData: blueberry }, { itemData: strawberry }] }]
            lootRules: [{ itemData: pinata, loots: [{ getItemData: coin, chance: 100 }] }]
            """;
        return HeadlessGame.Content.Parse<LevelData>(yaml);
    }
}
