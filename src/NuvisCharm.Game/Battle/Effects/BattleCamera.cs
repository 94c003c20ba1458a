/*
 * Closes in on a struck target and later returns the camera to where it was.
 * PreparePlayerEnemyHitCameraFocus fades the interface, saves the camera in a snapshot and has it
 * follow a proxy node, which PlayerEnemyHitCameraFocusRoutine eases towards the target. Once
 * focused, UpdatePlayerEnemyHitCameraFocusProxy keeps the proxy on the target in each frame.
 * RestorePlayerEnemyHitCameraFocus must follow, since it alone gives back the camera's state and
 * drops the snapshot.
 */
namespace NuvisCharm.Battle;

/// <summary>
/// The battle's two camera effects: the close-up of a strike, and following a pushed piece.
/// Without a camera rig they do nothing, and never hold up the turn.
/// </summary>
public sealed partial class BattleCamera(BattleRoot battle)
{
    const float FocusDuration = 0.16f;
    const float FocusedSizeShare = 0.4f;
    const float SmallestFocusedSize = 6.8f;

    CameraSnapshot? playerEnemyHitCamera;
    Routine? playerEnemyHitCameraFocusCoroutine;
    Node? playerEnemyHitCameraFocusTarget;
    Node? playerEnemyHitCameraFocusProxy;

    /// <summary>The camera has arrived, and from now on stays with the target.</summary>
    bool playerEnemyHitCameraIsFocused;

    VirtualCamera? ActiveCamera => battle.CameraBrain?.ActiveCamera;

    /// <summary>
    /// A size of 20 becomes 8. A size of 10 would become 4, so the minimum of 6.8 applies. Zero or
    /// less is returned unchanged.
    /// </summary>
    public static float GetPlayerEnemyHitFocusedOrthographicSize(float originalOrthographicSize) => originalOrthographicSize > 0
        ? MathF.Max(FocusedSizeShare * originalOrthographicSize, SmallestFocusedSize)
        : originalOrthographicSize;

    public bool ShouldKeepPlayerEnemyHitCameraFocus() => playerEnemyHitCamera is not null && playerEnemyHitCameraIsFocused;

    public void StartPlayerEnemyHitCameraFocus(Node? focusTarget) => battle.StartRoutine(PreparePlayerEnemyHitCameraFocus(focusTarget));

    /// <summary>Fades the interface out, then closes in on the target.</summary>
    public IEnumerator<Wait> PreparePlayerEnemyHitCameraFocus(Node? focusTarget)
    {
        if (ActiveCamera is null || focusTarget.OrNull() is null)
            yield break;

        // Otherwise two close-ups would move the same proxy and lens at once.
        playerEnemyHitCameraFocusCoroutine?.Stop();
        yield return Wait.For(FadePlayerEnemyHitUi(restore: false));
        // Looked up again, because the active camera may have changed or gone during the fade. In
        // that case the interface has to come back here.
        if (ActiveCamera is not { } camera)
        {
            yield return Wait.For(FadePlayerEnemyHitUi(restore: true));
            yield break;
        }

        // A run of strikes returns to where the camera stood before the first.
        if (playerEnemyHitCamera?.Camera != camera)
            CachePlayerEnemyHitCameraState(camera);
        // Set before the proxy is placed, since the proxy takes its depth from this target.
        playerEnemyHitCameraFocusTarget = focusTarget;
        playerEnemyHitCameraIsFocused = false;
        camera.Follow = GetPlayerEnemyHitCameraFocusProxy();
        // Starting from the present centre of the view keeps the picture from jumping when the
        // camera changes what it follows.
        camera.Follow.Position = GetCurrentCameraCenterOnFocusPlane();
        // The proxy's path is already eased, so damping would make the camera lag behind it. The
        // bounds are lifted too, so that a target near the edge can be centred.
        ApplyPlayerEnemyHitFollowDamping(0);
        InvalidatePlayerEnemyHitCamera(camera);

        playerEnemyHitCameraFocusCoroutine = battle.StartRoutine(PlayerEnemyHitCameraFocusRoutine(FocusDuration));
        yield return Wait.For(playerEnemyHitCameraFocusCoroutine);
        playerEnemyHitCameraFocusCoroutine = null;
    }

    /// <summary>Glides back, then fades the interface in.</summary>
    public IEnumerator<Wait> RestorePlayerEnemyHitCameraFocus(float duration)
    {
        // Lets a close-up still under way finish, so that two routines do not pull at the camera
        // together.
        yield return Wait.For(playerEnemyHitCameraFocusCoroutine);
        playerEnemyHitCameraFocusCoroutine = null;
        // Stops the per-frame update from moving the proxy during the way back.
        playerEnemyHitCameraIsFocused = false;

        if (playerEnemyHitCamera is { Camera.IsAlive: true } saved)
        {
            yield return Wait.For(saved.GlideBack(duration, withLens: true));
            RestorePlayerEnemyHitFollowDamping();
            RestorePlayerEnemyHitConfiner();
            saved.RestoreFollow();
            // Forgotten only after the glide, so the next strike records the camera afresh.
            playerEnemyHitCamera = null;
            playerEnemyHitCameraFocusTarget = null;
        }
        // Outside the condition, so the interface returns even when no camera was saved or it has
        // been destroyed.
        yield return Wait.For(FadePlayerEnemyHitUi(restore: true));
    }

    /// <summary>Call it after everything has moved in a frame.</summary>
    public void UpdatePlayerEnemyHitCameraFocusProxy()
    {
        if (playerEnemyHitCameraIsFocused && playerEnemyHitCameraFocusProxy.OrNull() is { } proxy)
            proxy.Position = GetPlayerEnemyHitFocusPosition(proxy.Position.Z);
    }

    /// <summary>
    /// Keeps the camera from easing on from its state in the previous frame after it has been moved
    /// by hand.
    /// </summary>
    static void InvalidatePlayerEnemyHitCamera(VirtualCamera activeCamera) => activeCamera.PreviousStateIsValid = false;

    IEnumerator<Wait> PlayerEnemyHitCameraFocusRoutine(float duration)
    {
        if (playerEnemyHitCamera is not { Camera: { IsAlive: true } camera } saved)
            yield break;

        var proxy = camera.Follow = GetPlayerEnemyHitCameraFocusProxy();
        var (startPosition, startSize) = (proxy.Position, camera.OrthographicSize);
        // Worked out from the saved size, not the present one. In a run of strikes 20 gives 8 each
        // time, where starting from 8 would narrow it to 6.8.
        var focusedSize = GetPlayerEnemyHitFocusedOrthographicSize(saved.OrthographicSize);
        foreach (var t in SmoothGlide.Over(duration))
        {
            CloseIn(t);
            yield return Wait.Frame;
        }
        // Sets the exact end state, and covers a duration of 0, for which the loop never runs.
        CloseIn(1);
        playerEnemyHitCameraIsFocused = true;

        void CloseIn(float t)
        {
            // The target's position is read again at each step, so a moving target is still met.
            // The depth stays as it was at the start.
            proxy.Position = Vector3.Lerp(startPosition, GetPlayerEnemyHitFocusPosition(startPosition.Z), t);
            camera.OrthographicSize = float.Lerp(startSize, focusedSize, t);
            InvalidatePlayerEnemyHitCamera(camera);
        }
    }

    void CachePlayerEnemyHitCameraState(VirtualCamera camera) => playerEnemyHitCamera = new CameraSnapshot(camera);

    void ApplyPlayerEnemyHitFollowDamping(float damping) => playerEnemyHitCamera?.Loosen(damping);

    void RestorePlayerEnemyHitFollowDamping() => playerEnemyHitCamera?.RestoreDamping();

    void RestorePlayerEnemyHitConfiner() => playerEnemyHitCamera?.RestoreConfiner();

    /// <summary>What the camera follows in place of the target, so that its way there can be eased.</summary>
    Node GetPlayerEnemyHitCameraFocusProxy() =>
        playerEnemyHitCameraFocusProxy = playerEnemyHitCameraFocusProxy.OrNull() ?? battle.Node.AddChild("PlayerEnemyHitCameraFocusProxy");

    Vector3 GetCurrentCameraCenterOnFocusPlane()
    {
        // Prefers the main camera, which shows what is on screen, then the borrowed one, then the
        // origin.
        var center = (Camera.Main?.Node ?? playerEnemyHitCamera?.Camera.Node)?.Position ?? Vector3.Zero;
        return center with { Z = (playerEnemyHitCameraFocusTarget.OrNull() ?? battle.Player.Node).Position.Z };
    }

    /// <summary>
    /// If the target has gone, the proxy's own position is used, so the view stays where it is.
    /// </summary>
    Vector3 GetPlayerEnemyHitFocusPosition(float z) =>
        (playerEnemyHitCameraFocusTarget.OrNull() ?? GetPlayerEnemyHitCameraFocusProxy()).Position with { Z = z };
}
