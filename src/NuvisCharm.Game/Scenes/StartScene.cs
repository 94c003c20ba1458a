namespace NuvisCharm.Scenes;

/// <summary>The launch scene and the hub of all the modes.</summary>
static class StartScene
{
    public static void Build(Node scene)
    {
        Managers.Place(scene);
        Managers.PlaceMusic(scene, "menu");
        scene.AddChild("Main Camera").Add(new Camera { BackgroundColor = Color.Rgb(0xFFF6E5) });
    }
}
