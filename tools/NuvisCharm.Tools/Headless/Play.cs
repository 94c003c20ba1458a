using NuvisCharm.Data;

namespace NuvisCharm.Tools.Headless;

/// <summary>Ways to begin in the middle of the game.</summary>
public static class Play
{
    const int BoardSize = 7;
    const char Blueberry = '4';

    /// <summary>One of the game's levels, without the guide.</summary>
    public static HeadlessGame Level(int number, Machine? machine = null, int seed = 1) =>
        new HeadlessGame(machine, seed).EnterLevel(number);

    /// <summary>
    /// A battle on a small board of its own. Blueberries fill the rest of the board and every refill,
    /// nothing spawns or spoils, and the aim is out of reach, unless <paramref name="rules"/> says otherwise.
    /// </summary>
    /// <param name="map">Rows from the top, with blanks between them.</param>
    /// <param name="monsterHp">The hit points of every monster on the map.</param>
    /// <param name="rules">More keys of a level file, as YAML.</param>
    public static HeadlessGame Battle(string map, int? monsterHp = null, string rules = "", Machine? machine = null, int seed = 1)
    {
        var rows = map.Split(' ').Concat(Enumerable.Repeat("", BoardSize))
            .Take(BoardSize).Select(row => $"'{row.PadRight(BoardSize, Blueberry)}'");
        string[] defaults =
        [
            "levelIdx: 12",
            "aimScore: 9999",
            $"mapStr: [{string.Join(", ", rows)}]",
            "spawnRules: [{ items: [{ itemData: blueberry }] }]",
        ];
        var kept = defaults.Where(line => !rules.Contains(line[..(line.IndexOf(':') + 1)]));
        var level = HeadlessGame.Content.Parse<LevelData>(string.Join('\n', kept.Append(rules)));

        var game = new HeadlessGame(machine, seed);
        if (monsterHp is { } hp)
        {
            var monsters = Assets.Load<GameSettings>(GameSettings.Path).MapEnemys;
            level.OverrideItems.AddRange(monsters.Select(monster => new OverrideConfig { ItemData = monster, OverrideHp = hp }));
        }
        return game.EnterLevel(level);
    }
}
