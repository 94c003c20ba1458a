namespace NuvisCharm.Engine.Content;

/// <summary>The running game's content, by name. What is missing throws, unless the method's name begins with Find.</summary>
public static class Assets
{
    static GameDefinition game = null!;

    static ContentLibrary Library => App.Host.Content;

    internal static FontSet Fonts => Library.Fonts(game.Fonts);

    public static Sprite Sprite(string name) => Library.Sprite(name);
    public static AudioClip Sound(string name) => Library.Sound(name);

    /// <summary>A record by file name, or by its path below the content folder if its type has no folder.</summary>
    public static T Load<T>(string name) where T : class => (T)Library.Record(typeof(T), name);

    public static T? Find<T>(string name) where T : class => Library.HasRecord(typeof(T), name) ? Load<T>(name) : null;

    /// <summary>Every record in the type's folder, in the order of the file names.</summary>
    public static IReadOnlyList<T> LoadAll<T>() where T : class => [.. Library.RecordNames(typeof(T)).Select(Load<T>)];

    /// <summary>A text file by its path below the content folder.</summary>
    public static string? FindText(string path) => Library.FindText(path);

    public static Template? FindTemplate(string name) => game.Templates.FirstOrDefault(template => template.Name == name);

    internal static void Use(GameDefinition definition) => game = definition;
}
