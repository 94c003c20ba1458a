/*
 * Freezes a fast body where it touches the wall, holds it there as a kinematic body, and then
 * gives it back with a downward push.
 */
namespace NuvisCharm.Battle;

/// <summary>A wall that holds a fast player for a moment, and then lets it drop.</summary>
public sealed class BoundaryStick : Trigger
{
    const string PlayerLayer = "Player";
    const float StickingSpeed = 5;

    static readonly Vector2 ReleaseImpulse = new(0, -2);

    public float StickDuration { get; init; } = 1.2f;
    public float PositionSnapOffset { get; init; } = 0.1f;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Layer == PlayerLayer && other.Node.Get<RigidBody>() is { } body && body.Velocity.Length() > StickingSpeed)
            StartRoutine(HandleBoundaryStick(body));
    }

    IEnumerator<Wait> HandleBoundaryStick(RigidBody body)
    {
        (body.Velocity, body.IsKinematic) = (Vector2.Zero, true);
        var wall = Node.Position.AsVector2();
        // The body is set PositionSnapOffset away from the wall's centre, on the side it came
        // from; one exactly at the centre stays there.
        body.Node.Position = new Vector3(wall + Maths.UnitOrZero(body.Node.Position.AsVector2() - wall) * PositionSnapOffset, 0);
        yield return Wait.Seconds(StickDuration);
        body.IsKinematic = false;
        body.AddImpulse(ReleaseImpulse);
    }
}
