namespace NuvisCharm.Tests;

/// <summary>A game with nothing on its stage, over a store of the test's: all that its frames do is save.</summary>
static class EmptyGame
{
    public static GameLoop Over(IPreferenceBackend store, ILogSink log, string dataFolder) => new(
        new Host { Content = HeadlessGame.Content, Store = store, Log = log, DataFolder = dataFolder },
        new GameDefinition { FirstScene = "Empty", Scenes = new Dictionary<string, Action<Node>> { ["Empty"] = _ => { } } });
}
