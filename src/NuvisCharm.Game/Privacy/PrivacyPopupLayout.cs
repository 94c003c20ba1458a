/*
 * Rebuilds a copied dialog in place: it is resized, stripped of its old button actions, given the
 * policy text in a scrolling viewport, and left with one button to decline and one to accept.
 * Parts that the dialog lacks are passed over.
 */
namespace NuvisCharm.Privacy;

/// <summary>Turns a copy of the shared dialog into the consent popup, whose message scrolls.</summary>
static class PrivacyPopupLayout
{
    const float TextMargin = 18;
    const float LeastViewportAlpha = 0.35f;
    const float ScrollbarWidth = 14;
    const float ScrollSensitivity = 35;

    static readonly Color TrackColor = Color.Black with { A = 0.12f };
    static readonly Color HandleColor = new(0.55f, 0.43f, 0.33f, 0.8f);

    public static void Apply(PopUpPanel dialog, Action decline, Action accept)
    {
        // Widens a narrow dialog but never shrinks a wide one: 700 becomes 856, while 1000 stays.
        dialog.Rect.Place(Anchor.Center, 0, 0, width: MathF.Max(dialog.Rect.Size.X, 856), height: 650);
        dialog.ShowTitle("隐私政策");
        dialog.TitleText?.FontSize = 52;
        dialog.HideAdMarks();
        // The copy may carry buttons with other duties, so all are disabled first. This must run
        // before PlaceButton, which revives just the two in use.
        foreach (var button in dialog.Node.GetAllInChildren<Button>(includeInactive: true))
        {
            button.SetListener(null);
            button.Interactable = false;
        }

        if (dialog.MessageText is { Node.Parent: RectNode viewport } message)
        {
            PlacePolicy(message);
            MakeScrollable(viewport, message.Rect);
        }
        PlaceButton(dialog.Button1, x: -205, "不同意并退出", decline);
        PlaceButton(dialog.Button2, x: 205, "同意并继续", accept);
    }

    static void PlacePolicy(Label message)
    {
        message.Text = PrivacyConsent.GetPolicyText();
        message.FontSize = 28;
        // Without best fit the text keeps its size of 28 and grows in height, which the scrolling
        // then takes up.
        message.BestFitMinSize = null;
        message.LineSpacing = 1.08f;
        message.Alignment = Anchor.TopLeft;
        message.Wrap = true;
        message.RaycastTarget = true;

        var rect = message.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        rect.Pivot = Anchor.TopLeft;
        rect.AnchoredPosition = new Vector2(TextMargin, -TextMargin);
        // The anchors span the parent's width, so this is a difference: in the 720 wide viewport
        // the text is 684 wide, 18 from either side. SizeFitter supplies the height.
        rect.SizeDelta = new Vector2(-2 * TextMargin, 0);
        rect.GetOrAdd<SizeFitter>().FitHeight = true;
    }

    static void MakeScrollable(RectNode viewport, RectNode content)
    {
        viewport.Place(Anchor.Center, 0, y: 20, width: 720, height: 390);
        if (viewport.Get<Image>() is { } background)
        {
            background.Enabled = true;
            background.RaycastTarget = true;
            // Raises a faint background to 0.35 and leaves a stronger one alone: 0.1 becomes 0.35,
            // 0.8 stays.
            background.Color = background.Color with { A = MathF.Max(background.Color.A, LeastViewportAlpha) };
        }

        viewport.GetOrAdd<RectMask>();
        var scroll = viewport.GetOrAdd<ScrollView>();
        scroll.Content = content;
        scroll.EndMargin = TextMargin;
        scroll.ScrollSensitivity = ScrollSensitivity;
        scroll.Scrollbar = viewport.GetInChildren<Scrollbar>(includeInactive: true) ?? AddScrollbar(viewport);
        // Laid out first, so that the scroll position is set against the fitted height of the
        // text.
        Canvas.LayOut(viewport);
        scroll.NormalizedPosition = 1;
    }

    static Scrollbar AddScrollbar(RectNode viewport)
    {
        var track = viewport.AddRect("Privacy Scrollbar");
        (track.AnchorMin, track.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        track.Pivot = Anchor.Right;
        track.AnchoredPosition = new Vector2(-8, 0);
        // The height is relative to the viewport: 390 gives a track of 374, 8 short at both top
        // and bottom.
        track.SizeDelta = new Vector2(ScrollbarWidth, -16);
        track.Add(new Image { Color = TrackColor, CornerRadius = ScrollbarWidth / 2 });

        var handle = track.AddRect("Sliding Area").Stretch(new Insets(2)).AddRect("Handle").Stretch();
        handle.Add(new Image { Color = HandleColor, CornerRadius = ScrollbarWidth / 2 });
        return track.Add(new Scrollbar { Handle = handle });
    }

    static void PlaceButton(Button? button, float x, string caption, Action action)
    {
        if (button is null)
            return;
        // The dialog may have hidden this button, so it is shown again. With centres 410 apart and
        // a width of 306, two buttons under one parent have 104 between them.
        button.Rect.Place(Anchor.Center, x, y: -255, width: 306, height: 110).Active = true;
        button.Interactable = true;
        button.SetListener(action);
        if (button.Node.GetInChildren<Label>(includeInactive: true) is not { } label)
            return;
        label.Text = caption;
        label.FontSize = MathF.Max(label.FontSize, 42);
        label.BestFitMinSize = 18;
    }
}
