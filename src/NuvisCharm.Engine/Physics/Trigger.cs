namespace NuvisCharm.Engine.Physics;

/// <summary>Hears of each collider that comes to overlap the collider on its own node.</summary>
public abstract class Trigger : Component
{
    List<BoxCollider> inside = [];
    List<BoxCollider> insideBefore = [];

    protected abstract void OnTriggerEnter(BoxCollider other);

    protected sealed override void OnFixedStep()
    {
        (inside, insideBefore) = (insideBefore, inside);
        inside.Clear();
        Node.Get<BoxCollider>()?.FindOverlapping(inside);
        foreach (var other in inside)
        {
            if (!insideBefore.Contains(other))
                OnTriggerEnter(other);
        }
    }
}
