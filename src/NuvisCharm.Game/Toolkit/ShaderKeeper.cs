namespace NuvisCharm.Toolkit;

/// <summary>Makes ready the looks that sprites switch to, so that the first hit of a battle does not stall.</summary>
public sealed class ShaderKeeper : Component
{
    public const string GeneratedCollectionResourcePath = "ShaderVariants/NuvisCharmUsedShaderVariants";

    /// <summary>What the collection is meant to cover, like <see cref="RuntimeKeywords"/>.</summary>
    public IReadOnlyList<string> TargetShaders { get; init; } = [];

    public IReadOnlyList<string> RuntimeKeywords { get; init; } = [Material.OverlayKeyword, Material.HitEffectKeyword];
    public ShaderVariantCollection? ShaderVariants { get; set; }
    public bool WarmUpOnStart { get; init; } = true;

    public static void WarmUpGeneratedCollection()
    {
        if (ShouldWarmUpAtRuntime())
            WarmUp(FindGeneratedCollection());
    }

    public static bool ShouldWarmUpAtRuntime() => !App.Host.IsAndroid;

    public static void WarmUp(ShaderVariantCollection? collection)
    {
        if (collection is { IsWarmedUp: false })
            collection.WarmUp();
    }

    protected override void OnCreated() => ShaderVariants ??= FindGeneratedCollection();

    protected override void OnFirstFrame()
    {
        if (WarmUpOnStart && ShouldWarmUpAtRuntime())
            WarmUp(ShaderVariants);
    }

    static ShaderVariantCollection? FindGeneratedCollection() =>
        Assets.Find<ShaderVariantCollection>($"settings/{GeneratedCollectionResourcePath}");
}
