/*
 * Shows pictures already held in two in-memory dictionaries on raw images, sprite renderers and UI
 * images; an address not found there leaves the target as it was. The coroutine methods start the
 * matching iterator as a routine, and both LoadSprite overloads go through ShowCached, differing
 * only in the setter they pass. Textures are found by address alone, sprites by a key that also
 * holds the anchors and pixcel, so code that fills SpriteCache must build its keys with SpriteKey.
 */
using System.Globalization;

namespace NuvisCharm.Toolkit;

/// <summary>Shows remote pictures that are in its caches. It never downloads one.</summary>
public sealed class LoadImageFromCDN : Singleton<LoadImageFromCDN>
{
    public const int RequestTimeoutSeconds = 10;

    public static LoadImageFromCDN? Instance => Registered;

    public string CdnUrl { get; init; } = "https://content.example.invalid/images";

    /// <summary>By address.</summary>
    public Dictionary<string, Texture> TextureCache { get; } = [];

    /// <summary>By <see cref="SpriteKey"/>.</summary>
    public Dictionary<string, Sprite> SpriteCache { get; } = [];

    protected override bool IsKept => true;

    /// <summary>
    /// The invariant culture keeps the decimal point the same under every locale: "a.png", 0.5,
    /// 0.5, 100 gives "a.png|0.5|0.5|100", never "0,5".
    /// </summary>
    public static string SpriteKey(string imageUrl, float anchorX, float anchorY, float pixcel) =>
        string.Create(CultureInfo.InvariantCulture, $"{imageUrl}|{anchorX}|{anchorY}|{pixcel}");

    public void LoadImageCoroutine(RawImage? rawImage, string? imageUrl, float anchorX, float anchorY, float pixcel) =>
        StartRoutine(LoadImage(rawImage, imageUrl, anchorX, anchorY, pixcel));

    public void LoadSpriteCoroutine(
        SpriteRenderer? targetSprite, string? imageUrl, Action? callback, float anchorX, float anchorY, float pixcel) =>
        StartRoutine(LoadSprite(targetSprite, imageUrl, callback, anchorX, anchorY, pixcel));

    public void LoadSpriteCoroutine(Image? targetImage, string? imageUrl, Action? callback, float anchorX, float anchorY, float pixcel) =>
        StartRoutine(LoadSprite(targetImage, imageUrl, callback, anchorX, anchorY, pixcel));

    public IEnumerator<Wait> LoadImage(RawImage? targetRawImage, string? imageUrl, float anchorX, float anchorY, float pixcel)
    {
        if (!string.IsNullOrEmpty(imageUrl) && TextureCache.GetValueOrDefault(imageUrl) is { } texture)
            targetRawImage.OrNull()?.SetPixels(texture.Width, texture.Height, texture.Rgba);
        // Makes the method an iterator, so the lookup runs when the routine is advanced, not when
        // LoadImage is called.
        yield break;
    }

    public IEnumerator<Wait> LoadSprite(
        SpriteRenderer? targetSprite, string? imageUrl, Action? callback, float anchorX, float anchorY, float pixcel) =>
        ShowCached(sprite => targetSprite.OrNull()?.Sprite = sprite, imageUrl, callback, anchorX, anchorY, pixcel);

    public IEnumerator<Wait> LoadSprite(
        Image? targetImage, string? imageUrl, Action? callback, float anchorX, float anchorY, float pixcel) =>
        ShowCached(sprite => targetImage.OrNull()?.Sprite = sprite, imageUrl, callback, anchorX, anchorY, pixcel);

    IEnumerator<Wait> ShowCached(Action<Sprite> show, string? imageUrl, Action? callback, float anchorX, float anchorY, float pixcel)
    {
        // Without an address the routine ends here and the callback does not run.
        if (string.IsNullOrEmpty(imageUrl))
            yield break;
        if (SpriteCache.GetValueOrDefault(SpriteKey(imageUrl, anchorX, anchorY, pixcel)) is { } sprite)
            show(sprite);
        // Runs on a cache miss too, so a caller cannot take it as proof that a sprite was shown.
        callback?.Invoke();
    }

    public sealed record Texture(int Width, int Height, byte[] Rgba);
}
