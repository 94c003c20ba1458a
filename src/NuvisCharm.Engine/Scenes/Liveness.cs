/*
 * Turns a reference whose IsAlive is false into null, so that ?. and ?? skip it.
 */
namespace NuvisCharm.Engine.Scenes;

/// <summary>Makes a destroyed thing count as missing: <c>target.OrNull()?.Show()</c>.</summary>
public static class Liveness
{
    public static T? OrNull<T>(this T? component) where T : Component => component is { IsAlive: true } ? component : null;

    public static Node? OrNull(this Node? node) => node is { IsAlive: true } ? node : null;

    /// <summary>
    /// Returns RectNode, so a chained call keeps that type.
    /// </summary>
    public static RectNode? OrNull(this RectNode? node) => node is { IsAlive: true } ? node : null;
}
