namespace NuvisCharm.Data;

/// <summary>What the <see cref="GameManager"/> is given at the start.</summary>
public sealed class GameSettings : Asset
{
    public const string Path = "settings/game";

    /// <summary>Ends most stored keys, so that a new version starts a new save.</summary>
    public string Version { get; init; } = "0";

    public ItemData? CoinData { get; init; }

    /// <summary>The pool from which a random candy is drawn.</summary>
    public IReadOnlyList<ItemData> SugerDatasLv1 { get; init; } = [];

    public IReadOnlyList<ItemData> SugerDatasLv2 { get; init; } = [];

    /// <summary>The pieces that a booster may put down.</summary>
    public IReadOnlyList<ItemData> SceneGetItems { get; init; } = [];

    /// <summary>By map digit, from '1'.</summary>
    public IReadOnlyList<ItemData> MapSugers { get; init; } = [];

    /// <summary>By upper-case map letter, from 'B'.</summary>
    public IReadOnlyList<ItemData> MapItems { get; init; } = [];

    /// <summary>By lower-case map letter, from 'a'.</summary>
    public IReadOnlyList<ItemData> MapEnemys { get; init; } = [];

    public AudioClip? ButtonClickSound { get; init; }

    /// <summary>Played in turn as a path grows.</summary>
    public IReadOnlyList<AudioClip> SelectedSounds { get; init; } = [];

    /// <summary>By <see cref="GameSound"/>.</summary>
    public IReadOnlyList<AudioClip?> Sounds { get; init; } = [];
}

public enum GameSound { Lose = 1, Win = 3, Hurt = 5 }
