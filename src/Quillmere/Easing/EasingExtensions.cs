/*
 * Tweens properties of nodes, graphics, property blocks and audio sources. Each tween method reads
 * the current value once, at the call, and passes it with a setter callback to an easing
 * coroutine, built here or through EasingManager. The returned handle is already running, and its
 * easing can still be chosen. Starting a tween does not stop an earlier one on the same property,
 * so both would write to it; a caller keeps the handle and ends it with StopIfExists.
 */
using Quillmere.Extensions;

namespace Quillmere.Easing;

/// <summary>Starts a tween of one property, from the value that it has now.</summary>
public static class EasingExtensions
{
    /// <summary>
    /// EasingManager has no Vector2 helper, so the coroutine is built directly. Its constructor
    /// takes the delay before the callback, whereas the manager's helpers take it last.
    /// </summary>
    public static IEasingCoroutine DoAnchorPosition(this RectNode rect, Vector2 end, float duration, float delay = 0) =>
        new VectorEasingCoroutine2(rect.AnchoredPosition, end, duration, delay, value => rect.AnchoredPosition = value);

    public static IEasingCoroutine DoSizeDelta(this RectNode rect, Vector2 end, float duration, float delay = 0) =>
        new VectorEasingCoroutine2(rect.SizeDelta, end, duration, delay, value => rect.SizeDelta = value);

    public static IEasingCoroutine DoPosition(this Node node, Vector3 end, float duration, float delay = 0) =>
        EasingManager.DoVector3(node.Position, end, duration, value => node.Position = value, delay);

    /// <summary>Follows <paramref name="end"/> if that moves.</summary>
    public static IEasingCoroutine DoPosition(this Node node, Node end, float duration, float delay = 0)
    {
        // The start is captured once, while the lambda reads end.Position anew for each value. The
        // tween therefore runs over progress from 0 to 1 and not between two fixed points.
        var start = node.Position;
        return EasingManager.DoFloat(0, 1, duration, t => node.Position = Vector3.Lerp(start, end.Position, t), delay);
    }

    public static IEasingCoroutine DoLocalScale(this Node node, Vector3 end, float duration, float delay = 0) =>
        EasingManager.DoVector3(node.LocalScale, end, duration, value => node.LocalScale = value, delay);

    /// <summary>
    /// Resolves the name to its ID once, so the per-frame callback works with the ID alone.
    /// </summary>
    public static IEasingCoroutine DoColor(this PropertyBlock block, string property, Color end, float duration, float delay = 0) =>
        block.DoColor(PropertyBlock.IdOf(property), end, duration, delay);

    public static IEasingCoroutine DoColor(this PropertyBlock block, int propertyId, Color end, float duration, float delay = 0) =>
        new ColorEasingCoroutine(block.GetColor(propertyId), end, duration, delay, value => block.SetColor(propertyId, value));

    public static IEasingCoroutine DoFloat(this PropertyBlock block, string property, float end, float duration, float delay = 0) =>
        block.DoFloat(PropertyBlock.IdOf(property), end, duration, delay);

    public static IEasingCoroutine DoFloat(this PropertyBlock block, int propertyId, float end, float duration, float delay = 0) =>
        EasingManager.DoFloat(block.GetFloat(propertyId), end, duration, value => block.SetFloat(propertyId, value), delay);

    /// <summary>
    /// SetAlpha rewrites only the alpha of the colour held at that moment, so changes made to red,
    /// green or blue during the fade survive.
    /// </summary>
    public static IEasingCoroutine DoAlpha(this Graphic graphic, float end, float duration, float delay = 0) =>
        EasingManager.DoFloat(graphic.Color.A, end, duration, value => graphic.SetAlpha(value), delay);

    public static IEasingCoroutine DoAlpha(this CanvasGroup group, float end, float duration, float delay = 0) =>
        EasingManager.DoFloat(group.Alpha, end, duration, value => group.Alpha = value, delay);

    public static IEasingCoroutine DoAlpha(this SpriteRenderer renderer, float end, float duration, float delay = 0) =>
        EasingManager.DoFloat(renderer.Color.A, end, duration, value => renderer.SetAlpha(value), delay);

    public static IEasingCoroutine DoVolume(this AudioSource source, float end, float duration, float delay = 0) =>
        EasingManager.DoFloat(source.Volume, end, duration, value => source.Volume = value, delay);

    /// <summary>
    /// Accepts null, so callers need no check of their own. The caller's variable still holds the
    /// stopped handle afterwards.
    /// </summary>
    public static void StopIfExists(this IEasingCoroutine? handle)
    {
        if (handle is { IsActive: true })
            handle.Stop();
    }

    public static bool ExistsAndActive(this IEasingCoroutine? handle) => handle is { IsActive: true };
}
