namespace NuvisCharm.Shell;

public enum GameMode { Level, Rank }

/// <summary>The save version, the levels and the progress through them, and the way into a battle.</summary>
public sealed partial class GameManager(GameSettings settings, IEnumerable<LevelData> levels) : Singleton<GameManager>
{
    public const int ChallengeLevel = 999;
    public const int DevelopmentLevel = 888;

    public static GameManager? Instance => Registered;

    public override int StartPriority => -20;

    public string Version => settings.Version;
    public bool IsDevelopMod { get; set; }
    public int DevelopEnterLevel { get; set; } = DevelopmentLevel;
    public int DevelopGuideIdx { get; set; } = 1;

    /// <summary>The guide runs only while this is set.</summary>
    public bool IsCheckGuide { get; set; }

    public ItemData? CoinData => settings.CoinData;
    public IReadOnlyList<ItemData> SceneGetItems => settings.SceneGetItems;
    public List<LevelData> LevelDatas { get; } = [.. levels];
    public GameMode GameMode { get; set; }

    public AudioClip? ButtonClickSound => settings.ButtonClickSound;
    public IReadOnlyList<AudioClip> SelectedSounds => settings.SelectedSounds;
    public IReadOnlyList<AudioClip?> Sounds => settings.Sounds;

    /// <summary>Its audio source plays the <see cref="Sounds"/>.</summary>
    public Node? AudioSourceObj { get; init; }

    /// <summary>The loaded scene's music, if it has any.</summary>
    public AudioSource? MusicSource
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Setting it rebuilds the aims. A number that no level has steps down to one that does, or else to the lowest.</summary>
    public int CurLevel
    {
        get;
        set
        {
            var level = LevelDatas.Where(data => data.LevelIdx <= value).MaxBy(data => data.LevelIdx)
                ?? LevelDatas.MinBy(data => data.LevelIdx);
            field = level?.LevelIdx ?? value;
            if (field != value)
                Log.Warning($"关卡id重写为：{field}");

            CurLevelAims = level is { LevelAims.Count: > 0 }
                ? level.LevelAims.ConvertAll(aim => new RuntimeLevelAim(aim))
                : [new RuntimeLevelAim { AimType = PieceTypes.Candy, Value = AimScore }];
        }
    }

    public List<RuntimeLevelAim> CurLevelAims { get; private set; } = [];
    public int AimScore => GetCurLevelData()?.AimScore ?? 0;
    public string LevelProgressKey => $"LevelIdx_{Version}";

    protected override bool IsKept => true;

    public static bool IsSpecialLevel(int level) => level is ChallengeLevel or DevelopmentLevel;

    public LevelData? GetCurLevelData() => FindLevel(CurLevel);
    public LevelData? GetNextLevelData() => FindLevel(CurLevel + 1);

    /// <summary>The highest level that the player may enter, which is one above the highest won.</summary>
    public int GetSavedLevelProgress()
    {
        var saved = Preferences.GetInt(LevelProgressKey, 1);
        return saved <= 0 || IsSpecialLevel(saved) ? 1 : saved;
    }

    /// <summary>The progress of a player who has won every level.</summary>
    public int HighestReachableProgress =>
        LevelDatas.Where(level => !IsSpecialLevel(level.LevelIdx)).Select(level => level.LevelIdx + 1).DefaultIfEmpty(1).Max();

    /// <summary>Progress never goes down.</summary>
    public void SaveLevelProgress(int level)
    {
        if (IsSpecialLevel(level))
            return;
        var progress = Math.Max(level, GetSavedLevelProgress());
        Preferences.SetInt(LevelProgressKey, progress);
        GameData.Instance?.PlayerData.CurLevel = progress;
        Preferences.Save();
    }

    public void SaveCurrentLevelCompletion()
    {
        if (!IsSpecialLevel(CurLevel))
            SaveLevelProgress(CurLevel + 1);
    }

    /// <summary>After the last level the game goes on in the challenge mode.</summary>
    public void GoToNextLevel()
    {
        SaveCurrentLevelCompletion();
        (CurLevel, GameMode) = GetNextLevelData() is { } next ? (next.LevelIdx, GameMode.Level) : (ChallengeLevel, GameMode.Rank);
    }

    public void PlaySound(GameSound sound) =>
        AudioManager.Instance.PlayOneShot(AudioSourceObj?.Get<AudioSource>(), Sounds.ElementAtOrDefault((int)sound));

    protected override void OnCreated()
    {
        IsDevelopMod = false;
        IsCheckGuide = true;
        base.OnCreated();
        MiniGamePlatform.Initialize();
    }

    protected override void OnRegistered() => Stage.SceneLoaded += OnSceneLoaded;
    protected override void OnUnregistered() => Stage.SceneLoaded -= OnSceneLoaded;
    protected override void OnFirstFrame() => AudioManager.Instance.ApplyAudioSourceState(MusicSource, isMusicSource: true);

    LevelData? FindLevel(int number)
    {
        foreach (var level in LevelDatas)
        {
            if (level.LevelIdx == number)
                return level;
        }
        return null;
    }
}
