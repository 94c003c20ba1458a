namespace NuvisCharm.Toolkit;

/// <summary>Marks the panel at the bottom of a screen. It does nothing.</summary>
public sealed class UIDown : Component;
