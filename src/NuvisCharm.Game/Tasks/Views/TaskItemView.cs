/*
 * Carries the optional controls of one task row, which TaskPanelView fills in.
 */
namespace NuvisCharm.Tasks;

/// <summary>The parts of one row of the task panel.</summary>
public sealed class TaskItemView : Component
{
    public Label? TitleText { get; init; }
    public Label? ProgressText { get; init; }
    public Slider? ProgressBar { get; init; }
    public Label? DescriptionText { get; init; }
    public Image? RewardIcon { get; init; }
    public Label? RewardText { get; init; }
    public Button? ClaimButton { get; init; }
    public Label? ClaimButtonText { get; init; }

    /// <summary>
    /// A null sprite also switches the image off, so a reward without an icon leaves no blank image
    /// in the row.
    /// </summary>
    public void SetRewardIcon(Sprite? sprite)
    {
        RewardIcon?.Sprite = sprite;
        RewardIcon?.Enabled = sprite is not null;
    }
}
