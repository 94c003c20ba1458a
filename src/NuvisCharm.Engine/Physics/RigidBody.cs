namespace NuvisCharm.Engine.Physics;

/// <summary>Moves its node by velocity and gravity in every fixed step. It has unit mass and passes through everything.</summary>
public sealed class RigidBody : Component
{
    public static Vector2 Gravity => new(0, -9.81f);

    public Vector2 Velocity { get; set; }

    /// <summary>Takes no notice of gravity or impulses.</summary>
    public bool IsKinematic { get; set; }

    public void AddImpulse(Vector2 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse;
    }

    protected override void OnFixedStep()
    {
        AddImpulse(Gravity * Time.FixedDelta);
        Node.Position += new Vector3(Velocity * Time.FixedDelta, 0);
    }
}
