namespace NuvisCharm.Scenes;

/// <summary>The managers that stand in the launch scene. On a later return to it their new copies destroy themselves.</summary>
public static class Managers
{
    public static void Place(Node scene)
    {
        scene.AddChild(nameof(EasingManager)).Add(new EasingManager());
        scene.AddChild(nameof(AssetRuntime)).Add(new AssetRuntime());

        var game = scene.AddChild(nameof(GameManager));
        var sounds = game.AddChild("Sounds");
        sounds.Add(new AudioSource());
        var levels = Assets.LoadAll<LevelData>().OrderBy(level => level.LevelIdx);
        game.Add(new GameManager(Assets.Load<GameSettings>(GameSettings.Path), levels) { AudioSourceObj = sounds });

        scene.AddChild(nameof(GameData)).Add(new GameData(Assets.LoadAll<FurnitureData>()));
        scene.AddChild(nameof(WXManager)).Add(new WXManager());
        scene.AddChild(nameof(StaminaSystem)).Add(new StaminaSystem());
    }

    /// <summary>Gives a scene its tune, which loops for as long as the scene is loaded and music is on.</summary>
    public static void PlaceMusic(Node scene, string tune)
    {
        var music = scene.AddChild("Music");
        music.Add(new AudioSource { Clip = Assets.Sound($"music/{tune}"), Loop = true });
        music.Add(new BindAudioSource());
    }
}
