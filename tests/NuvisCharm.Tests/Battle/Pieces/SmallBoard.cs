using NuvisCharm.Battle;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Battle.Pieces;

/// <summary>Boards written as their lowest rows, so that nothing falls far, with '.' for the blueberries around.</summary>
static class SmallBoard
{
    const int Size = 7;
    const string NoLoot = "lootRules: [{ itemData: chest, loots: [{ chance: 100 }] }, { itemData: pinata, loots: [{ chance: 100 }] }]";

    public static HeadlessGame Of(string rows, string rules = NoLoot, int seed = 1) =>
        Play.Battle(Whole(rows).Replace('.', '4'), rules: rules, seed: seed);

    /// <summary>A board on which '*' is the piece of that name.</summary>
    public static HeadlessGame With(string piece, string rows, int seed = 1) =>
        Of(rows, $"mapItemOverrides: [{{ key: '*', itemData: {piece} }}]", seed);

    public static string Whole(string rows) =>
        string.Join(' ', Enumerable.Repeat("", Size).Concat(rows.Split(' ')).TakeLast(Size).Select(row => row.PadRight(Size, '.')));

    extension(HeadlessGame game)
    {
        /// <summary>The board in the letters of a map.</summary>
        public string Picture => string.Join(' ', game.Battle.AllSlots().Select(LetterOf).Chunk(Size).Select(row => new string(row)));

        public List<Cell> Alarms => [.. game.Battle.AllSlots().Where(slot => slot.IsAlarmed).Select(slot => slot.GridPos)];

        public List<OneItem> All(string piece) => [.. game.Battle.AllItems().Where(item => item.ItemData.Name == piece)];

        public OneItem The(string piece) => Assert.Single(game.All(piece));

        /// <summary>Plays turns such as "RRU L": one word to a turn, one letter to a step.</summary>
        public HeadlessGame Walk(string turns)
        {
            foreach (var turn in turns.Split(' '))
            {
                List<Cell> path = [game.HeroineCell];
                foreach (var step in turn)
                    path.Add(path[^1] + step switch { 'L' => (0, -1), 'R' => (0, 1), 'U' => (-1, 0), _ => (1, 0) });
                game.Drag(path).Confirm().AssertAtRest();
            }
            return game;
        }

        /// <summary>The board is in order, and every threatened cell is lit.</summary>
        public void AssertAtRest()
        {
            Assert.Empty(BoardCheck.FindFaults(game.Battle));
            Assert.Equal(game.Battle.AllItems().SelectMany(item => item.NextSlotPosList).ToHashSet(), game.Alarms.ToHashSet());
        }
    }

    static char LetterOf(OneSlot slot) => slot.GetItem()?.ItemData switch
    {
        null => 'A',
        { Name: "blueberry" } => '.',
        var record => "123BCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"
            .FirstOrDefault(letter => GameManager.Required.GetMapItemByChar(letter, checkBan: false) == record, '?'),
    };
}
