namespace NuvisCharm.Engine;

/// <summary>What the engine has to be told about the game that it runs.</summary>
public sealed class GameDefinition
{
    /// <summary>Each builder fills the root node of its scene.</summary>
    public required IReadOnlyDictionary<string, Action<Node>> Scenes { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>Start-up hooks, run one by one before the first scene loads.</summary>
    public IReadOnlyList<Action> BeforeFirstScene { get; init; } = [];

    /// <summary>Templates that code asks for by name, through <see cref="Assets.FindTemplate"/>.</summary>
    public IReadOnlyList<Template> Templates { get; init; } = [];

    /// <summary>Font files; a character is set in the first one that has it.</summary>
    public IReadOnlyList<string> Fonts { get; init; } = [];

    /// <summary>Fills the window beside the screen.</summary>
    public Color MarginColor { get; init; } = Color.Black;

    /// <summary>A picture that is tiled over the margins' colour.</summary>
    public string? MarginPattern { get; init; }
}
