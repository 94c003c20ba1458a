namespace NuvisCharm.Engine.Rendering;

/// <summary>The looks that the game switches while it runs, so that they can be made ready beforehand.</summary>
public sealed class ShaderVariantCollection : Asset
{
    readonly PerRun<bool> isWarm = new();

    public IReadOnlyList<string> Keywords { get; init; } = [];
    public bool IsWarmedUp => isWarm.Value;

    public void WarmUp()
    {
        foreach (var keyword in Keywords)
            TintFilters.For(Color.White, Material.LookOf(keyword));
        isWarm.Value = true;
    }
}
