/*
 * Animates a temporary image on the canvas from a source to a counter: a short hop down, then a
 * glide to the target. The StartFlyEffect overloads turn the source into a canvas position, build
 * the image and pass it to Launch, which either starts the Fly routine or runs the callback at
 * once. From then on Fly owns both image and callback, and its finally block settles them. Flights
 * share the canvas and curves but no progress, so several can overlap.
 */
namespace NuvisCharm.Shell;

/// <summary>
/// Flies the picture of a collected thing into its counter. Callbacks are how coins get credited, so each
/// runs exactly once: also when there can be no flight, and when the scene unloads in the middle of one.
/// </summary>
public sealed class SpriteFlyEffect : Singleton<SpriteFlyEffect>
{
    /// <summary>Of a flying image, and of the template that the game may have for it.</summary>
    public const string ImageName = "FlyImage";

    const string LogPrefix = "[DessertShopCoinFly]";
    const float HopDuration = 0.2f;
    const float HopDrop = 100;
    const float HopScatter = 20;

    /// <summary>
    /// Set only by the Instance getter's factory. Such an effect is kept, while one placed by other
    /// means is not.
    /// </summary>
    bool isMadeOnDemand;

    public static SpriteFlyEffect Instance =>
        FindOrCreate(static () => new SpriteFlyEffect { isMadeOnDemand = true, FlyImagePrefab = Assets.FindTemplate(ImageName) });

    public Canvas? TargetCanvas { get => field.OrNull(); set; }
    public Template? FlyImagePrefab { get; init; }
    public float FlyDuration { get; init; } = 0.8f;
    /// <summary>
    /// For all three curves, a curve without keys is ignored and the default stays.
    /// </summary>
    public Curve MoveCurve { get; init => field = value.Keys.Count > 0 ? value : field; } = Curve.EaseInOut(0, 1);
    public Curve ScaleCurve { get; init => field = value.Keys.Count > 0 ? value : field; } = Curve.Linear(1, 0.6f);
    public Curve AlphaCurve { get; init => field = value.Keys.Count > 0 ? value : field; } = Curve.Linear(1, 0.2f);
    /// <summary>
    /// Only the latest image; earlier ones may still be flying.
    /// </summary>
    public Image? CurrentFlyImage { get => field.OrNull(); private set; }

    protected override bool IsKept => isMadeOnDemand;

    public void StartFlyEffect(SpriteRenderer source, RectNode? target) => StartFlyEffect(source.Sprite, source.Node, target, null);

    /// <summary>
    /// When no canvas is ready the image is null, and Launch runs the callback straight away.
    /// </summary>
    public void StartFlyEffect(Sprite? sprite, Node source, RectNode? target, Action? callback) =>
        Launch(EnsureReady() ? CreateFlyImage(sprite, CanvasPosOf(source)) : null, target, callback);

    public void StartFlyEffect(Sprite? sprite, RectNode? source, RectNode? target, Action? callback)
    {
        (source, target) = (source.OrNull(), target.OrNull());
        var isReady = EnsureReady();
        if (!isReady || sprite is null || source is null || target is null)
        {
            Log.Warning($"{LogPrefix} SpriteFlyEffect.StartFlyEffect skipped. ready={isReady}, targetSprite={sprite?.Name ?? "null"}, "
                + $"sourceRect={source?.Name ?? "null"}, targetRect={target?.Name ?? "null"}");
            // Returns right after this, so that Launch cannot run the callback a second time.
            callback?.Invoke();
            return;
        }

        var start = CanvasPosOf(source);
        Log.Info($"{LogPrefix} SpriteFlyEffect.StartFlyEffect source={source.Name}, target={target.Name}, startPos={start}, "
            + $"aimPos={CanvasPosOf(target)}, canvas={TargetCanvas?.Node.Name ?? "null"}, "
            + $"prefab={FlyImagePrefab?.Name ?? "runtime-created"}");
        var image = CreateFlyImage(sprite, start);
        if (image is null)
            Log.Warning($"{LogPrefix} CreateFlyImage returned null.");
        // A null image is passed on as well, because Launch then runs the callback.
        Launch(image, target, callback);
    }

    public void StartFlyOutOfCanvasEffect(SpriteRenderer? source)
    {
        if (source is not null && EnsureReady() && CreateFlyImage(source.Sprite, CanvasPosOf(source.Node)) is { } image)
            StartRoutine(EasingManager.Required.FlyTOScreenOut(image.Rect));
    }

    /// <summary>
    /// Without a canvas the screen point comes back unchanged.
    /// </summary>
    public Vector2 ScreenToCanvasPos(Vector2 screenPoint) => TargetCanvas?.Node.ToLocal(screenPoint) ?? screenPoint;

    Vector2 CanvasPosOf(Node node) => ScreenToCanvasPos(Camera.ScreenPointOf(node));

    bool EnsureReady()
    {
        TargetCanvas ??= UIManager.Instance.MainCanvas;
        if (TargetCanvas is null)
            Log.Warning($"{LogPrefix} SpriteFlyEffect.EnsureReady failed: targetCanvas is null.");
        return TargetCanvas is not null;
    }

    Image? CreateFlyImage(Sprite? sprite, Vector2 start)
    {
        if (sprite is null || TargetCanvas is not { } canvas)
            return null;
        var image = FlyImagePrefab is { } prefab ? prefab.Create().Get<Image>() : new RectNode(ImageName).Add(new Image());
        if (image is null)
            return null;

        // Added to the canvas before it is placed, because the position is relative to the parent.
        canvas.Node.AddChild(image.Rect).AnchoredPosition = start;
        // Keeps the flying image from catching clicks meant for the controls beneath it.
        image.RaycastTarget = false;
        image.ShowAtNativeSize(sprite);
        CurrentFlyImage = image;
        return image;
    }

    /// <summary>
    /// Hands the callback to Fly or runs it here, never both. The target's position is taken once,
    /// so a counter that moves later is not followed.
    /// </summary>
    void Launch(Image? image, RectNode? target, Action? callback)
    {
        if (image is not null && target is { IsAlive: true })
        {
            StartRoutine(Fly(image, CanvasPosOf(target), callback));
            return;
        }
        image?.Node.DestroyNow();
        callback?.Invoke();
    }

    IEnumerator<Wait> Fly(Image image, Vector2 target, Action? callback)
    {
        var start = image.Rect.AnchoredPosition;
        // The hop ends up to 20 to either side and 100 to 120 below the start, as the vertical
        // part is a draw from -20 to 0, less 100.
        var hop = start + new Vector2(Rng.Range(-HopScatter, HopScatter), Rng.Range(-HopScatter, 0) - HopDrop);
        try
        {
            yield return Wait.For(Glide(image, start, hop, HopDuration, scale: null));
            yield return Wait.For(Glide(image, hop, target, FlyDuration, ScaleCurve));
        }
        finally
        {
            // An iterator's finally block also runs when it is disposed at one of the yields
            // above, so a flight cut short still credits its coins.
            callback?.Invoke();
            image.Node.DestroyNow();
        }
    }

    /// <summary>
    /// Runs once per leg, and each leg evaluates the curves from their beginning. With the default
    /// curve the image fades during the hop and is opaque again as the glide starts.
    /// </summary>
    IEnumerator<Wait> Glide(Image image, Vector2 from, Vector2 to, float duration, Curve? scale)
    {
        for (var timer = 0f; timer < duration;)
        {
            // Advancing before drawing makes the last step reach or pass the end: with a duration
            // of 0.2 and frames of 0.15, progress is 0.75 and then 1.5. The clamp keeps the
            // position from overshooting the target.
            timer += Time.Delta;
            var progress = timer / duration;
            image.Rect.AnchoredPosition = Vector2.Lerp(from, to, Maths.Clamp01(MoveCurve.Evaluate(progress)));
            image.Color = image.Color with { A = AlphaCurve.Evaluate(progress) };
            if (scale is not null)
                image.Node.LocalScale = new Vector3(new Vector2(scale.Evaluate(progress)), 1);
            yield return Wait.Frame;
        }
    }
}
