namespace NuvisCharm.Scenes;

/// <summary>The tutorial's overlay: Yellow speaks from a panel, over a dimmed screen with lit holes.</summary>
static class GuideOverlayTemplate
{
    /// <summary>Over every scene's own canvas, and under the battle's windows and the privacy policy.</summary>
    public const int SortingOrder = 500;

    public static Template Overlay { get; } = Template.Of(GuideOverlayController.TemplateName, Build);

    static Node Build()
    {
        var mask = Ui.Layer("Mask").Add(new GuideMaskView { Color = Theme.Dim.SetAlpha(0.5f) });
        var frames = Ui.Layer("Frames").Add(new GuideHoleFrames(mask, Assets.Sprite("guide/ring"), Assets.Sprite("guide/frame")));

        // Nothing of the dialog but its button takes the pointer, so a click on it turns the page like any other.
        var dialog = Ui.Group("Dialog", 1020, 300,
            Ui.Picture("ui/panel").Filling(),
            Ui.Picture("cast/yellow-portrait", 270, 270).At(Anchor.Left, 150, 34).With(new IdleMotion { Swell = 0.02f }),
            Ui.Text("", 46, 680, 200).Aligned(Anchor.Left).At(130, 6).As(out var text),
            Ui.Plate("点击继续", out _, 200).At(Anchor.BottomRight, -170, 16).With(new IdleMotion { Bob = 4, Period = 1 }).As(out var prompt),
            Ui.Button("跳过教程", ButtonStyle.Plain, 200, 72).At(Anchor.TopRight, -150, 4).Clicking().As(out var skip));
        dialog.At(0, -520).With(new PopIn()).With(new GuideContinuePrompt(prompt.Node));
        text.LineSpacing = 1.1f;

        var hand = Ui.Hand();
        var canvas = Canvas.Create(sortingOrder: SortingOrder).Holding(mask, frames, dialog, hand);
        return canvas.Rect.With(new GuideOverlayPrefabView
        {
            MaskView = mask,
            DialogRoot = dialog,
            DialogText = text,
            HandRect = hand.Rect,
            HandImage = hand,
            SkipAllButton = skip,
        });
    }
}
