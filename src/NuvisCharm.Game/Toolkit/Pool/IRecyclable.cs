namespace NuvisCharm.Toolkit;

/// <summary>A component, such as a board piece, that has something to let go of when its node returns to the pool.</summary>
public interface IRecyclable
{
    void OnRecycled();
}
