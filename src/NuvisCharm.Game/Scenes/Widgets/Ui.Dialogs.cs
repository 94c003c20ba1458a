namespace NuvisCharm.Scenes;

// Dialogs start hidden, and pop in whenever their node is activated.
public static partial class Ui
{
    public const float DialogWidth = 880;
    public const float DialogContentWidth = 740;

    const float DimSeconds = 0.12f;

    /// <summary>A window over a dim that takes every press beside it.</summary>
    public static RectNode Modal(string name, Widget window) => Layer(name, Dim(), window.Rect.With(new PopIn())).Hidden();

    /// <summary>A titled panel as tall as its rows, with a button that closes it.</summary>
    public static RectNode Dialog(string title, params ReadOnlySpan<Widget> rows)
    {
        var column = Column(18, rows).At(0, -22);
        var panel = Panel(DialogWidth, column.Size.Y + 210, column, Ribbon(title, out _), CloseButton().Clicking().As(out var close));
        var dialog = Modal("Dialog", panel);
        close.Clicked += () => dialog.Active = false;
        return dialog;
    }

    /// <summary>A scene's one dialog for questions and notices.</summary>
    public static PopUpPanel SharedDialog() => PopUp().As(out var dialog).With(new NoticeLook(dialog.Button1!, dialog.Button2!));

    /// <summary>
    /// A dialog with two buttons, to be put into a parent that fills the screen. Further content is laid over the
    /// window, whose two buttons take its lowest 130 pixels; the message has a parent of its own above them.
    /// </summary>
    public static PopUpPanel PopUp(string name = "PopUpPanel", float height = 480, params ReadOnlySpan<Widget> content)
    {
        var window = Layer("Window",
            Panel(0, 0).Filling(new Insets(-20, -20, 0, -64)),
            Well(0, 0, Text("", 44).Filling(new Insets(24, 24, 16, 16)).As(out var message))
                .Named("Message").Filling(new Insets(50, 50, 100, 150)),
            Ribbon("", out var title),
            PopUpButton("关闭", ButtonStyle.Back, -205, out var firstAd).Named("Button1").As(out var first),
            PopUpButton("确定", ButtonStyle.Go, 205, out var secondAd).Named("Button2").As(out var second));
        message.LineSpacing = 1.15f;

        var popUp = Group(name, 856, height, Dim(), window.Holding(content).With(new PopIn())).Hidden().Add(new PopUpPanel
        {
            MessageText = message,
            TitleText = title,
            Button1 = first,
            Button2 = second,
            AdIcon1 = firstAd.Node,
            AdIcon2 = secondAd.Node,
        });
        first.Clicked += popUp.CallBack1;
        second.Clicked += popUp.CallBack2;
        return popUp;
    }

    /// <summary>Stands the two buttons in a row, so that when one is hidden the other is in the middle.</summary>
    public static PopUpPanel WithButtonRow(this PopUpPanel popUp)
    {
        var window = popUp.Button1!.Node.Parent!;
        Row(70, popUp.Button1, popUp.Button2!).At(Anchor.Bottom, 0, 64).In(window);
        return popUp;
    }

    static Button PopUpButton(string caption, ButtonStyle style, float x, out Image adMark) =>
        Button(caption, style, 340).At(Anchor.Bottom, x, 64).Clicking().Holding(AdMark().Hidden().As(out adMark));

    static Image Dim() =>
        Group("Dim", Engine.Screen.Width, Engine.Screen.Height)
            .Add(new Image { Color = Theme.Dim, RaycastTarget = true }).With(new Fade(0.4f, 1, DimSeconds));
}
