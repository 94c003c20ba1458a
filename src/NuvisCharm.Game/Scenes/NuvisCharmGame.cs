namespace NuvisCharm.Scenes;

/// <summary>The game as a host is given it.</summary>
public static class NuvisCharmGame
{
    public static GameDefinition Definition { get; } = new()
    {
        Fonts = ["Fredoka_600SemiBold.ttf", "ZCOOLKuaiLe_400Regular.ttf"],
        MarginColor = Color.Rgb(0x543322),
        FirstScene = "StartScene",
        Scenes = new Dictionary<string, Action<Node>>
        {
            ["StartScene"] = StartScene.Build,
        },
        BeforeFirstScene =
        [
            DessertShopOfflineTracker.CreateTracker,
            ShaderKeeper.WarmUpGeneratedCollection,
        ],
        Templates =
        [
            GuideOverlayTemplate.Overlay,
        ],
    };
}
