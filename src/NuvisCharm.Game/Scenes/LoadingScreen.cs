namespace NuvisCharm.Scenes;

/// <summary>Shown on the way to every scene but the menu.</summary>
static class LoadingScreen
{
    /// <summary>A shorter fill would lose its round ends.</summary>
    const float LeastProgress = 0.06f;

    public static void Build(Node scene) =>
        Ui.Screen(scene,
            Ui.Picture("ui/backdrop"),
            Ui.Picture("cast/title").Scaled(0.8f).At(0, 520),
            Ui.Picture("cast/loading").At(0, -50).With(new IdleMotion { Bob = 10, Period = 1.2f }),
            Ui.ProgressBar(760, 64).At(0, -560).As(out var bar),
            Ui.Text("甜点准备中...", 48).At(0, -650))
        .Add(new LoadingScreenLoader(progress => bar.Value = MathF.Max(progress, LeastProgress)));
}
