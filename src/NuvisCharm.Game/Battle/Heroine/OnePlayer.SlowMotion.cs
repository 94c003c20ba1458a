/*
 * Slows game time during a strike and puts the saved settings back when the window closes.
 * BeginEnemyHitSlowMotionWindow saves them, applies the slow ones and starts a routine that
 * watches the real clock. EndEnemyHitSlowMotion can also be called early, and does nothing when no
 * window is open.
 */
namespace NuvisCharm.Battle;

// A strike slows the whole game for a moment of real time. Strikes that overlap share one window.
public sealed partial class OnePlayer
{
    const float EnemyHitTimeScale = 1f / 3;
    const float EnemyHitSlowMotionDuration = 0.65f;

    bool hasEnemyHitTimeScale;
    Routine? enemyHitSlowMotionCoroutine;
    double enemyHitSlowMotionEndRealtime;
    float enemyHitOriginalTimeScale = 1;
    float enemyHitOriginalFixedDeltaTime;

    bool IsInSlowMotionWindow => hasEnemyHitTimeScale && Time.RealNow < enemyHitSlowMotionEndRealtime;

    public void BeginEnemyHitSlowMotionWindow()
    {
        // An overlapping strike moves the end: windows begun at 10 and 10.4 seconds close together
        // at 11.05.
        enemyHitSlowMotionEndRealtime = Time.RealNow + EnemyHitSlowMotionDuration;
        if (hasEnemyHitTimeScale)
            return;
        // Only the first strike saves these; an overlapping one would take the slowed values for
        // the originals.
        enemyHitOriginalTimeScale = Time.Scale;
        enemyHitOriginalFixedDeltaTime = Time.FixedDelta;
        hasEnemyHitTimeScale = true;
        ApplyEnemyHitTimeScale();
        enemyHitSlowMotionCoroutine = StartRoutine(EndSlowMotionWithItsWindow());
    }

    public void EndEnemyHitSlowMotion()
    {
        if (!hasEnemyHitTimeScale)
            return;
        enemyHitSlowMotionCoroutine?.Stop();
        Time.Scale = enemyHitOriginalTimeScale;
        Time.FixedDelta = enemyHitOriginalFixedDeltaTime;
        hasEnemyHitTimeScale = false;
    }

    IEnumerator<Wait> WaitForEnemyHitSlowMotionWindow()
    {
        while (IsInSlowMotionWindow)
            yield return Wait.Frame;
    }

    IEnumerator<Wait> EndSlowMotionWithItsWindow()
    {
        yield return Wait.For(WaitForEnemyHitSlowMotionWindow());
        EndEnemyHitSlowMotion();
    }

    void ApplyEnemyHitTimeScale()
    {
        Time.Scale = EnemyHitTimeScale;
        // Computed from the saved value, not the current one, because OnLateFrame repeats this
        // call and would shrink the step each time.
        Time.FixedDelta = enemyHitOriginalFixedDeltaTime * EnemyHitTimeScale;
    }
}
