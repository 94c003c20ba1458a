namespace NuvisCharm.Guide;

/// <summary>Finds the nodes that steps highlight.</summary>
public static class GuideTargetResolver
{
    static readonly PerRun<Dictionary<string, GuideBindable>> Bindings = new(() => []);

    /// <summary>The last one registered under a key wins.</summary>
    public static void Register(GuideBindable bindable)
    {
        if (bindable.BindingKey.Length > 0)
            Bindings.Value[bindable.BindingKey] = bindable;
    }

    public static void Unregister(GuideBindable bindable)
    {
        if (Bindings.Value.GetValueOrDefault(bindable.BindingKey) == bindable)
            Bindings.Value.Remove(bindable.BindingKey);
    }

    public static Node? Resolve(GuideHighlightTargetConfig? config, Node? legacyTarget)
    {
        var found = config?.ReferenceMode switch
        {
            GuideTargetReferenceMode.BindingKey => Bindings.Value.GetValueOrDefault(config.BindingKey).OrNull()?.Node,
            GuideTargetReferenceMode.ScenePath => FindActive(config.ScenePath),
            GuideTargetReferenceMode.ObjectName => FindActive(config.CustomObjectName),
            _ => legacyTarget,
        };
        return found ?? (config is { UseLegacyTarget: true } ? legacyTarget : null);
    }

    /// <summary>Steps are known only through their triggers, so this finds none.</summary>
    public static List<GuideConfig> FindGuidesForLevel(int level) => [];

    /// <summary>By name, or by the end of a path of names joined by '/'.</summary>
    static Node? FindActive(string path)
    {
        if (path.Length == 0)
            return null;
        var ending = $"/{path.TrimStart('/')}";
        return Stage.AllNodes().FirstOrDefault(node => node.IsActiveOnStage && $"/{node}".EndsWith(ending, StringComparison.Ordinal));
    }
}
