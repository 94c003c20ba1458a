/*
 * Lets the active camera follow a pushed piece and afterwards brings it home.
 * StartPushObjectCameraFollow keeps a snapshot of the camera, and RestorePushObjectCameraFollow
 * uses that snapshot to undo the changes and then drops it.
 */
namespace NuvisCharm.Battle;

// The camera goes along with a pushed piece.
public sealed partial class BattleCamera
{
    const float PushFollowDamping = 0.12f;

    CameraSnapshot? pushObjectCamera;

    public void StartPushObjectCameraFollow(Node? followTarget)
    {
        if (followTarget.OrNull() is null || ActiveCamera is not { } camera)
            return;
        // Only the first call takes a snapshot. A second would record the piece as the camera's
        // own target.
        if (pushObjectCamera is null)
            CachePushObjectCameraState(camera);
        camera.Follow = followTarget;
        // This needs the snapshot taken above, and also switches off the camera's bounds.
        ApplyPushObjectCameraDamping(PushFollowDamping);
        InvalidatePlayerEnemyHitCamera(camera);
    }

    public IEnumerator<Wait> RestorePushObjectCameraFollow(float duration)
    {
        if (pushObjectCamera is not { Camera.IsAlive: true } saved)
            yield break;

        yield return Wait.For(saved.GlideBack(duration, withLens: false));
        // The glide lasts several frames, in which the camera may be destroyed.
        if (saved.Camera.IsAlive)
        {
            RestorePushObjectCameraDamping();
            saved.RestoreConfiner();
            saved.RestoreFollow();
        }
        ClearPushObjectCameraState();
    }

    void CachePushObjectCameraState(VirtualCamera camera) => pushObjectCamera = new CameraSnapshot(camera);

    void ApplyPushObjectCameraDamping(float damping) => pushObjectCamera?.Loosen(damping);

    void RestorePushObjectCameraDamping() => pushObjectCamera?.RestoreDamping();

    void ClearPushObjectCameraState() => pushObjectCamera = null;
}
