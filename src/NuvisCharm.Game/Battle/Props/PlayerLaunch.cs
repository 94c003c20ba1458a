namespace NuvisCharm.Battle;

/// <summary>Knocks the body on its node away from an attack and a little upward, once.</summary>
public sealed class PlayerLaunch : Component
{
    RigidBody? rb;
    bool isLaunched;

    public float BaseLaunchForce { get; init; } = 15;
    public float VerticalBias { get; init; } = 0.3f;

    public void ApplyLaunch(Vector2 attackOrigin)
    {
        if (isLaunched || rb is null)
            return;
        var away = Maths.UnitOrZero(Node.Position.AsVector2() - attackOrigin);
        rb.Velocity = Vector2.Zero;
        rb.AddImpulse(Maths.UnitOrZero(away + new Vector2(0, VerticalBias)) * BaseLaunchForce);
        isLaunched = true;
    }

    protected override void OnFirstFrame() => rb = Node.Get<RigidBody>();
}
