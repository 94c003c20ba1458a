/*
 * Puts the shop's modal windows into one layer, each under a name of its own. Dialogs that show a
 * message come from Worded, and those with a column of their own from Filled; both start with
 * Frame and end with FitAround, whose layout rule works out the height from the content of the
 * moment. The column builders catch their parts in out variables and hand them to a view component
 * on the column, so each view holds its parts by reference and not by name.
 */
namespace NuvisCharm.Scenes;

/// <summary>The dessert shop's seven dialogs. Each is as tall as what it shows.</summary>
static class DessertDialogs
{
    const float Width = Ui.DialogContentWidth;

    /// <summary>The room that the title takes above the content, and the buttons below it.</summary>
    const float TitleRoom = 100;
    const float ButtonRoom = 150;

    public static RectNode Build() => Ui.Layer("DessertShopModalRoot",
        Restyle(Worded("DessertShopMessageModal"), "ui/button-go"),
        Worded("DessertShopConfirmModal"),
        Takings("DessertShopBusinessSettlementModal", fontSize: 44),
        Takings("DessertShopOfflineIncomeModal", fontSize: 34),
        Filled("DessertShopQuantityModal", Quantity()),
        Filled("DessertShopRecipeDetailModal", RecipeDetail()),
        Filled("DessertShopCustomerDetailModal", CustomerDetail()));

    static PopUpPanel Takings(string name, float fontSize)
    {
        var popUp = Worded(name, Ui.Picture("shop/takings"));
        // The height rule is already attached by now, but it reads the message's preferred size
        // when it runs, so a font size set here still counts.
        popUp.MessageText!.FontSize = fontSize;
        return Restyle(popUp, "ui/button-go", "ui/button-reward");
    }

    /// <summary>A dialog that shows its message, below a picture if it has one.</summary>
    static PopUpPanel Worded(string name, Image? picture = null)
    {
        // A lower message still gets this much room, so the lowest dialog without a picture is 100
        // + 130 + 80 + 150 = 460 high.
        const float ShortestMessage = 130;
        const float MessageMargins = 80;

        var pictureRoom = picture?.Rect.Size.Y ?? 0;
        var popUp = Frame(name);
        var message = popUp.MessageText!;
        // The dialog grows to the message's preferred size, so the text need not shrink to fit a
        // box.
        message.BestFitMinSize = null;
        // These insets and the height rule below must change together. With a picture 200 high and
        // a message of 180, the dialog is 100 + 200 + 180 + 80 + 150 = 710 high, and the well 710
        // - 300 - 150 = 260, which is the message and its margins.
        var well = message.Node.Parent!.Filling(new Insets(50, 50, TitleRoom + pictureRoom, ButtonRoom));
        // It goes into the well's parent, so it stands above the well and not inside it. A picture
        // 200 high has its middle at 14 - 100 - 100 = -186 from the top, which leaves 14 between
        // it and the well.
        picture?.At(Anchor.Top, 0, 14 - TitleRoom - pictureRoom / 2).In(well.Parent!);
        return FitAround(popUp, () => pictureRoom + MathF.Max(ShortestMessage, message.PreferredSize.Y) + MessageMargins);
    }

    /// <summary>A dialog that shows a column of its own in place of a message.</summary>
    static PopUpPanel Filled(string name, RectNode column)
    {
        // The buttons take 50 more than the title, so the middle of the free room lies 25 above
        // the middle of the dialog.
        var popUp = Frame(name, column.At(0, (ButtonRoom - TitleRoom) / 2));
        // This hides the whole well and not just its text, or an empty box would remain behind the
        // column. Text given to this message stays unseen.
        popUp.MessageText!.Node.Parent!.Active = false;
        return FitAround(popUp, () => column.Size.Y);
    }

    static PopUpPanel Frame(string name, params ReadOnlySpan<Widget> content) => Ui.PopUp(name, content: content).WithButtonRow();

    /// <summary>
    /// The width stays as Frame made it. The content's height comes as a function because messages
    /// and rows change after the dialog is built.
    /// </summary>
    static PopUpPanel FitAround(PopUpPanel popUp, Func<float> contentHeight) =>
        popUp.With(new LayoutRule(() => popUp.Rect.Size = popUp.Rect.Size with { Y = TitleRoom + contentHeight() + ButtonRoom }));

    /// <summary>
    /// Changes the dialog in place and returns the same one. It needs both buttons and an image on
    /// each, or it throws.
    /// </summary>
    static PopUpPanel Restyle(PopUpPanel popUp, string leftFace, string rightFace = "ui/button-go")
    {
        popUp.Button1!.Node.Get<Image>()!.Sprite = Assets.Sprite(leftFace);
        popUp.Button2!.Node.Get<Image>()!.Sprite = Assets.Sprite(rightFace);
        return popUp;
    }

    /// <summary>
    /// The arguments are evaluated before With runs, so the out variables are set by the time the
    /// view takes them.
    /// </summary>
    static RectNode Quantity() => Ui.Column(18,
        Portrait(260, out var icon),
        Ui.Text("", 52, Width).As(out var name),
        Ui.Plate("", out var count, 420, 42),
        Ui.Row(20, Step("-5", out var minusFive), Step("-1", out var minusOne), Step("+1", out var plusOne), Step("+5", out var plusFive)),
        Ui.Column(12).As(out var materials))
        .With(new DessertQuantityPopupContentView
        {
            RecipeIcon = icon,
            NameText = name,
            CountText = count,
            DeltaMinusFive = minusFive,
            DeltaMinusOne = minusOne,
            DeltaPlusOne = plusOne,
            DeltaPlusFive = plusFive,
            MaterialsRoot = materials,
        });

    static RectNode RecipeDetail() => Ui.Column(14,
        Portrait(280, out var icon),
        Ui.Text("", 52, Width).As(out var name),
        Ui.Text("", 36, Width).Tinted(Theme.SoftText).As(out var summary),
        ProgressSection().As(out var progress),
        Ui.Column(12).As(out var requirements),
        SpecialTaskSection().As(out var task))
        .With(new DessertRecipeDetailContentView
        {
            RecipeIcon = icon,
            NameText = name,
            SummaryText = summary,
            ProgressSection = progress,
            RequirementsRoot = requirements,
            SpecialTaskSection = task,
        });

    static RectNode CustomerDetail() => Ui.Column(14,
        Ui.Row(24,
            Portrait(280, out var icon),
            Ui.Column(8,
                Ui.Text("", 48, 420).Aligned(Anchor.Left).As(out var name),
                Ui.Text("", 36, 420, 100).Aligned(Anchor.TopLeft).Tinted(Theme.SoftText).As(out var summary))),
        Ui.Text("", 36, Width, 104).As(out var description),
        ProgressSection().As(out var progress),
        Ui.Column(12).As(out var details),
        SpecialTaskSection().As(out var task))
        .With(new DessertCustomerDetailContentView
        {
            CustomerIcon = icon,
            NameText = name,
            SummaryText = summary,
            DescText = description,
            ProgressSection = progress,
            DetailsRoot = details,
            SpecialTaskSection = task,
        });

    /// <summary>
    /// Returns the halo for the layout, and gives the icon inside it to the view that will fill it.
    /// A halo of 260 holds an icon of 249.6.
    /// </summary>
    static Image Portrait(float size, out Image icon) =>
        Ui.Picture("shop/halo", size, size).Tinted(Color.Rgb(0xFFE3B0)).Holding(Ui.Icon(null, size * 0.96f).At(0, 4).As(out icon));

    /// <summary>
    /// The button is both returned and assigned, so a row can take it in place while the view keeps
    /// hold of it.
    /// </summary>
    static Button Step(string caption, out Button button) => button = Ui.Button(caption, ButtonStyle.Blue, 170, 108).Clicking();

    static DessertProgressSectionView ProgressSection()
    {
        var section = Ui.Card(Width, 156,
            Ui.Text("", 36, 220).Aligned(Anchor.Left).At(Anchor.TopLeft, 140, -44).As(out var title),
            Ui.Text("", 32, 460).Aligned(Anchor.Right).Tinted(Theme.SoftText).At(Anchor.TopRight, -260, -44).As(out var hint),
            Ui.ProgressBar(Width - 56, 52).At(Anchor.Bottom, 0, 56)
                .Holding(Ui.Heading("", 32, 300).As(out var value)).As(out var bar)).Node;
        // The view sits on the very node that it has as its Root. FillImage is null if the bar has
        // no fill.
        return section.Add(new DessertProgressSectionView
        {
            Root = section,
            TitleText = title,
            HintText = hint,
            ValueText = value,
            ProgressSlider = bar,
            FillImage = bar.Fill?.Get<Image>(),
        });
    }

    static DessertSpecialTaskSectionView SpecialTaskSection()
    {
        var section = Ui.Picture("ui/card-selected", Width, 216).Holding(
            Ui.Icon("ui/star", 56).At(Anchor.TopLeft, 60, -50),
            Ui.Text("", 38, 560).Aligned(Anchor.Left).At(Anchor.TopLeft, 378, -50).As(out var title),
            Ui.Text("", 34, Width - 72, 104).Aligned(Anchor.Left).Tinted(Theme.SoftText).At(0, -24).As(out var body)).Node;
        return section.Add(new DessertSpecialTaskSectionView { Root = section, TitleText = title, BodyText = body });
    }
}
