/*
 * Runs a game whose only scene is built by Managers.Place, where no overlay prefab is found, and
 * checks that a guide started there logs one error, counts as completed and leaves no step
 * showing.
 */
using NuvisCharm.Guide;
using NuvisCharm.Scenes;

namespace NuvisCharm.Tests.Guide;

public class MissingOverlayTests
{
    [Fact]
    public void Without_its_overlay_a_step_ends_at_once()
    {
        using var game = new HeadlessGame(definition: new GameDefinition
        {
            FirstScene = "Managers",
            Scenes = new Dictionary<string, Action<Node>> { ["Managers"] = Managers.Place },
        });
        game.Log.ExpectsErrors = true;

        GuideManager.Instance.StartGuide(new GuideConfig { GuideID = -20 }, null);

        Assert.Equal(["Guide overlay prefab not found at Resources/GuideOverlay.prefab"], game.Log.Errors);
        Assert.True(GuideStateService.IsGuideCompleted(-20) && game.GuideStep is null);
    }
}
