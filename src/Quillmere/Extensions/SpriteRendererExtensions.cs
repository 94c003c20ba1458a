/*
 * Replaces a sprite renderer's alpha, keeps its other colour channels and returns it.
 */
namespace Quillmere.Extensions;

public static class SpriteRendererExtensions
{
    public static SpriteRenderer SetAlpha(this SpriteRenderer renderer, float alpha)
    {
        renderer.Color = renderer.Color.SetAlpha(alpha);
        return renderer;
    }
}
