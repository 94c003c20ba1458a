namespace NuvisCharm.MiniGame;

/// <summary>The dialog that invites the player to come back through the host's sidebar.</summary>
public sealed class DouyinSidebarRevisitView : Component
{
    public Node? DialogRoot { get; init; }
    public Button? EntryButton { get; init; }
    public Button? OverlayCloseButton { get; init; }
    public Button? NavigateButton { get; init; }
    public Button? CloseButton { get; init; }
    public Button? LaterButton { get; init; }

    public void SetDialogVisible(bool visible) => DialogRoot?.Active = visible;
}
