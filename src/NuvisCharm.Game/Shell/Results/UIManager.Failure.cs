/*
 * ShowFail stores the coins and lists the materials in failLoots without granting them;
 * ClaimFailLootsAndLeave adds them to the dessert shop's storage and loads the start scene.
 * Showing the screen clears isClaimingFailLoots, and the first claim sets it.
 */
namespace NuvisCharm.Shell;

// The failure screen, which offers half of the battle's dessert materials.
public sealed partial class UIManager
{
    const float FailureShare = 0.5f;
    const float MusicPauseSeconds = 2;

    readonly List<OneItemLoot> failLoots = [];
    bool isClaimingFailLoots;
    string? authoredFailTitle;

    public Node? FailedScreen { get; init; }
    public Node? FailedLootsContent { get => field ??= FailedScreen?.Find("Scroll View (1)/Viewport/Content"); init; }
    public Button? ResurrectBtn { get; init; }
    public Label? FailedTitleTxt { get; init; }

    /// <param name="title">Says why the battle was lost; without it the screen keeps its own title.</param>
    public void ShowFail(string? title = null)
    {
        // Taken once, before the first overwrite, so a later loss without a title gets the
        // screen's own text and not the previous reason.
        authoredFailTitle ??= FailedTitleTxt?.Text;
        FailedTitleTxt?.Text = title ?? authoredFailTitle ?? "";

        StoreCoins();
        if (GameManager.Instance is { } game)
        {
            AudioManager.Instance.PauseMusic();
            EasingManager.DoAfter(MusicPauseSeconds, AudioManager.Instance.ResumeMusic);
            game.PlaySound(GameSound.Lose);
        }

        isClaimingFailLoots = false;
        ListLoots(MaterialLoots(FailureShare), failLoots, FailedLootsContent);
        FailedScreen?.Active = true;
    }

    public void HideFail() => FailedScreen?.Active = false;

    public void ClaimFailLootsAndLeave()
    {
        PlayerClickSound();
        // Further presses still click, but cannot add the same materials twice.
        if (isClaimingFailLoots)
            return;
        isClaimingFailLoots = true;
        foreach (var loot in failLoots.Where(loot => loot.Count > 0 && IsDessertMaterialLoot(loot.GetItemData)))
            DessertShopStorage.AddMaterial(loot.GetItemData, loot.Count);
        AssetRuntime.LoadScene(SceneNames.Start);
    }
}
