namespace NuvisCharm.Toolkit;

/// <param name="MaxSize">A cap on the copies ever made; 0 means none.</param>
public sealed record PoolConfig(Template? Template, int InitialSize = 50, int MaxSize = 100, bool AllowExpansion = true);
