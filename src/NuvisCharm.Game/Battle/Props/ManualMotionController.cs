/*
 * Moves its node by its own arithmetic, in a cycle of states. ApplyLaunch sets the velocity, and
 * OnFrame applies it until StickAtTheEdge finds the node outside the view's margins; a timer then
 * holds it there. When that runs out, the state returns to Normal and the FallDown routine takes
 * over.
 */
namespace NuvisCharm.Battle;

/// <summary>Flies when launched, sticks to the edge of the view for a moment, and then falls.</summary>
public sealed class ManualMotionController : Component
{
    static readonly Vector2 ViewMin = new(0.05f);
    static readonly Vector2 ViewMax = new(0.95f);

    Vector2 launchVelocity;
    float stickTimer;

    public enum MotionState { Normal, Launched, Stuck }

    public MotionState CurrentState { get; private set; }

    /// <summary>The share of its speed that is left after each frame.</summary>
    public float DecelerationRate { get; init; } = 0.95f;

    public float StickDuration { get; init; } = 1.2f;

    public void ApplyLaunch(Vector2 direction, float force) => (CurrentState, launchVelocity) = (MotionState.Launched, direction * force);

    protected override void OnFrame()
    {
        if (CurrentState == MotionState.Launched)
        {
            Node.Position += new Vector3(launchVelocity * Time.Delta, 0);
            // Without gravity, a speed of 10 drops to 9.5 and then 9.025; the loss goes by frames,
            // not by time.
            launchVelocity = launchVelocity * DecelerationRate + RigidBody.Gravity * Time.Delta;
            StickAtTheEdge();
        }
        else if (CurrentState == MotionState.Stuck)
        {
            stickTimer -= Time.Delta;
            if (stickTimer > 0)
                return;
            // Leaving Stuck here keeps the next frame from starting a second fall.
            CurrentState = MotionState.Normal;
            StartRoutine(FallDown());
        }
    }

    void StickAtTheEdge()
    {
        if (Camera.Main is not { } camera)
            return;
        var inView = camera.WorldToScreen(Node.Position) / Screen.Size;
        // Positions run from 0 to 1 across the view, so an x of 1.02 is brought back to 0.95 and
        // counts as a touch.
        var clamped = Vector2.Clamp(inView, ViewMin, ViewMax);
        if (clamped == inView)
            return;
        (CurrentState, stickTimer) = (MotionState.Stuck, StickDuration);
        Node.Position = new Vector3(camera.ScreenToWorld(clamped * Screen.Size), Node.Position.Z);
    }

    IEnumerator<Wait> FallDown()
    {
        var speed = 0f;
        // The loop has no end of its own, and runs as long as its routine does.
        while (true)
        {
            speed += MathF.Abs(RigidBody.Gravity.Y) * Time.Delta;
            Node.Position -= Vector3.UnitY * speed * Time.Delta;
            yield return Wait.Frame;
        }
    }
}
