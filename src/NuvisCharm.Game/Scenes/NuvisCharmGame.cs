/*
 * Gathers what a host needs to run the game into one definition: fonts, margin look, scene
 * builders, start-up steps and templates. The scenes are held as functions, so listing them here
 * builds none of them.
 */
namespace NuvisCharm.Scenes;

/// <summary>The game as a host is given it.</summary>
public static class NuvisCharmGame
{
    /// <summary>
    /// FirstScene has to be one of the keys in Scenes, and a new scene needs an entry there to be
    /// found by its name.
    /// </summary>
    public static GameDefinition Definition { get; } = new()
    {
        Fonts = ["Fredoka_600SemiBold.ttf", "ZCOOLKuaiLe_400Regular.ttf"],
        MarginColor = Color.Rgb(0x543322),
        MarginPattern = "ui/margin",
        FirstScene = SceneNames.Start,
        Scenes = new Dictionary<string, Action<Node>>
        {
            [SceneNames.Start] = StartScene.Build,
            [SceneNames.DessertShop] = DessertShopScene.Build,
            [SceneNames.FurnitureShop] = FurnitureShopScene.Build,
            [SceneNames.Loading] = LoadingScreen.Build,
            [SceneNames.Battle] = BattleScene.Build,
        },
        BeforeFirstScene =
        [
            DessertShopOfflineTracker.CreateTracker,
            PrivacyConsentGate.CreateGate,
            TaskRuntime.Bootstrap,
            ShaderKeeper.WarmUpGeneratedCollection,
        ],
        Templates =
        [
            GuideOverlayTemplate.Overlay,
            FanOut.FlyImage,
            Template.Of(PrivacyConsentGate.PopupResourceName, () => Ui.PopUp().Node),
        ],
    };
}
