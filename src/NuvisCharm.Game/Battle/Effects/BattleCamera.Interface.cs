/*
 * Fades the main canvas out before a close-up and back in after it. FadePlayerEnemyHitUi remembers
 * the canvas group's state on the first fade, and RestorePlayerEnemyHitUiImmediate puts it back
 * and forgets it, either after the fade in or whenever it is called directly.
 */
namespace NuvisCharm.Battle;

// The interface makes way for a close-up. It fades in real time, whatever the slow motion does.
public sealed partial class BattleCamera
{
    const float UiFadeOutDuration = 0.1f;
    const float UiFadeInDuration = 0.16f;

    CanvasGroup? playerEnemyHitUiCanvasGroup;
    IEasingCoroutine? playerEnemyHitUiFadeCoroutine;
    (float Alpha, bool Interactable, bool BlocksRaycasts)? playerEnemyHitUiOriginal;

    public void RestorePlayerEnemyHitUiImmediate()
    {
        // A fade left running would go on changing the alpha after it is restored.
        playerEnemyHitUiFadeCoroutine?.Stop();
        if (playerEnemyHitUiCanvasGroup is not { } group || playerEnemyHitUiOriginal is not { } original)
            return;
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = original;
        playerEnemyHitUiOriginal = null;
    }

    IEnumerator<Wait> FadePlayerEnemyHitUi(bool restore)
    {
        if (GetPlayerEnemyHitUiCanvasGroup() is not { } group)
            yield break;

        // Saved only if nothing is saved yet, or a second strike would take the faded alpha of 0
        // for the original.
        var original = playerEnemyHitUiOriginal ??= (group.Alpha, group.Interactable, group.BlocksRaycasts);
        playerEnemyHitUiFadeCoroutine?.Stop();
        // Input is cut off before the fade starts, and returns only once the fade in is over.
        if (!restore)
            group.Interactable = group.BlocksRaycasts = false;
        playerEnemyHitUiFadeCoroutine = (restore ? group.DoAlpha(original.Alpha, UiFadeInDuration) : group.DoAlpha(0, UiFadeOutDuration))
            .SetEasing(EasingType.SineInOut)
            .SetUnscaledTime(true);
        yield return Wait.For(WaitForPlayerEnemyHitUiFade());
        if (restore)
            RestorePlayerEnemyHitUiImmediate();
    }

    IEnumerator<Wait> WaitForPlayerEnemyHitUiFade()
    {
        // Reads the field anew each frame, so a waiter also waits for a fade that has replaced its
        // own.
        do
            yield return Wait.Frame;
        while (playerEnemyHitUiFadeCoroutine is { IsActive: true });
    }

    CanvasGroup? GetPlayerEnemyHitUiCanvasGroup() =>
        playerEnemyHitUiCanvasGroup = playerEnemyHitUiCanvasGroup.OrNull() ?? UIManager.Instance.MainCanvas?.Node.GetOrAdd<CanvasGroup>();
}
