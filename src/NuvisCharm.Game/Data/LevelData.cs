namespace NuvisCharm.Data;

/// <summary>One level: its aims, its starting board, and what the board produces as the battle goes on.</summary>
[ContentFolder("levels")]
public sealed class LevelData : Asset, ICheckedContent
{
    public const char HeroineMark = 'A';
    public const char RandomCandyMark = '0';

    /// <summary>As many as the target board has room for.</summary>
    public const int MostAims = 3;

    /// <summary>The rows and columns of the map that the board reads.</summary>
    public const int BoardSize = 7;

    public int LevelIdx { get; set; }
    public string Desc { get; init; } = "";

    /// <summary>The candies to collect, if there are no <see cref="LevelAims"/>.</summary>
    public int AimScore { get; init; }

    /// <summary>The step limit; 0 for none.</summary>
    public int StepAim { get; set; }

    public List<LevelAim> LevelAims { get; init; } = [];

    /// <summary>Candies that are spoiled at the start.</summary>
    public int InitialOvercockSugerCount { get; init; }

    public List<ItemRandomRate> ItemRateList { get; init; } = [];

    /// <summary>The board's rows from the top. <see cref="GameManager.GetMapItemByChar"/> tells what a character means.</summary>
    public List<string> MapStr { get; init; } = [];

    public List<MapItemOverride> MapItemOverrides { get; init; } = [];
    public List<OverrideConfig> OverrideItems { get; init; } = [];

    /// <summary>Never drawn for the map or as a random candy. Spawn rules take no notice of it.</summary>
    public List<ItemData> BanItems { get; init; } = [];

    public List<SpawnRule> SpawnRules { get; init; } = [];
    public List<SkillInitCountData> SkillInitCountData { get; init; } = [];
    public List<LootRule> LootRules { get; init; } = [];
    public List<OneItemLoot> PassLoots { get; init; } = [];

    /// <summary>The rule with the highest trigger that this many collected candies have reached.</summary>
    public SpawnRule? GetSpawnRule(int score) => SpawnRules.Where(rule => rule.TriggerScore <= score).MaxBy(rule => rule.TriggerScore);

    public ItemData? GetSpawnItem(int score, ref int spawnCount) => Draw(GetSpawnRule(score)?.Items, ref spawnCount);
    public ItemData? GetSpawnEnemy(int score, ref int spawnCount) => Draw(GetSpawnRule(score)?.Monsters, ref spawnCount);

    public LootRule? GetLootRule(ItemData? checkItem)
    {
        // A loop, not a lambda: the help for a walled-in heroine asks in every frame.
        for (var i = 0; checkItem is not null && i < LootRules.Count; i++)
        {
            if (LootRules[i].ItemData == checkItem)
                return LootRules[i];
        }
        return null;
    }

    public ItemData? GetMapItemOverride(char mapKey) =>
        MapItemOverrides.Find(entry => entry is { ItemData: not null } && entry.Matches(mapKey))?.ItemData;

    public void SetLevelIdx(int levelIdx) => LevelIdx = levelIdx;
    public void SetStepAim(int stepAim) => StepAim = stepAim;
    public void SetMapStr(int idx, string str) => ReplaceOrAppend(MapStr, idx, str);
    public void SetBanItems(int idx, ItemData itemData) => ReplaceOrAppend(BanItems, idx, itemData);

    public void SetLevelAims(int idx, ItemData? itemData, int count) =>
        ReplaceOrAppend(
            LevelAims,
            idx,
            new LevelAim { AimType = itemData is null ? PieceTypes.Candy : 0, AimItem = itemData, Value = count });

    public IEnumerable<string> FindMistakes()
    {
        if (LevelIdx <= 0)
            yield return "levelIdx must be positive";
        if (!HasPlaceForHeroine())
            yield return $"the map has neither '{HeroineMark}' nor '{RandomCandyMark}' for the heroine";
        if (GetSpawnRule(0) is null)
            yield return "there is no spawn rule at 0";
        if (LevelAims.Count == 0 ? AimScore <= 0 : LevelAims.Exists(aim => aim.Value <= 0 || aim is { AimType: 0, AimItem: null }))
            yield return "every aim needs something to count and a positive value";
        if (LevelAims.Count > MostAims)
            yield return $"the target board shows only {MostAims} aims";
    }

    /// <summary>She starts on the first 'A', else on a random '0'. A cell that the map leaves out reads as '0'.</summary>
    bool HasPlaceForHeroine() =>
        MapStr.Count < BoardSize
        || MapStr.Take(BoardSize).Any(row => row.Length < BoardSize || row.AsSpan(0, BoardSize).IndexOfAny(HeroineMark, RandomCandyMark) >= 0);

    static ItemData? Draw(IReadOnlyList<WeightConfig>? choices, ref int spawnCount)
    {
        var item = choices is null ? null : WeightedRandomUtility.GetRandomItem(choices, choice => choice.Weight)?.ItemData;
        if (item is not null)
            spawnCount++;
        return item;
    }

    static void ReplaceOrAppend<T>(List<T> list, int index, T entry)
    {
        if (index < list.Count)
            list[index] = entry;
        else
            list.Add(entry);
    }
}
