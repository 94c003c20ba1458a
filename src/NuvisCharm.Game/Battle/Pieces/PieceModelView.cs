namespace NuvisCharm.Battle;

/// <summary>Flashes a piece's model when its animator asks, and makes a pooled copy like new each time it is taken.</summary>
public sealed class PieceModelView(Animator animator) : Component
{
    /// <summary>Seconds by which each model's idle runs ahead of the one before. No idle's length is near a multiple of it.</summary>
    const float LoopStagger = 0.618f;

    static readonly PerRun<int> ModelsMade = new();

    protected override void OnCreated()
    {
        animator.LoopOffset = ModelsMade.Value * LoopStagger;
        ModelsMade.Value++;
        animator.EventRaised += name => Flash(name == "EnableHit");
    }

    protected override void OnEnabled()
    {
        Node.Children[0].LocalScale = Vector3.One;
        Node.Find(PieceModel.ArrowName)?.Active = false;
        Flash(false);
    }

    // Another state may cut the flinch short before it has ended its own flash.
    protected override void OnLateFrame()
    {
        if (animator.StateName != "hurt")
            Flash(false);
    }

    void Flash(bool isOn) => Node.GetInChildren<SpriteRenderer>()?.Material.SetKeyword(Material.HitEffectKeyword, isOn);
}
