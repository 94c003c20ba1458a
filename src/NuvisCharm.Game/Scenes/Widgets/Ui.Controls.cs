namespace NuvisCharm.Scenes;

// Things to press. None plays the click unless it is made Clicking(), since most listeners play their own.
public static partial class Ui
{
    /// <summary>A thick button that turns grey while it is not interactable.</summary>
    public static Button Button(string caption, ButtonStyle style = ButtonStyle.Go, float width = 306, float height = 120)
    {
        var fontSize = Math.Clamp(height * 0.45f, Theme.SmallestSize, 80);
        var label = style == ButtonStyle.Plain ? Text(caption, fontSize) : Heading(caption, fontSize);
        var face = Picture(PictureOf("button", style), width, height).Named("Button").Holding(label.Filling(new Insets(24, 24, 4, 20)));
        return Pressable(face, Assets.Sprite("ui/button-disabled"));
    }

    /// <summary>A round button named after its icon, such as "home" for "icons/home".</summary>
    public static Button RoundButton(string icon, ButtonStyle style = ButtonStyle.Reward, float size = 116) =>
        Pressable(Picture(PictureOf("round", style), size, size).Named(icon).Holding(
            Icon($"icons/{icon}", size * 0.64f).At(0, size * 0.05f)));

    /// <summary>A picture on a doily with its name below: the way into a mode.</summary>
    public static Button PictureButton(string icon, string caption) =>
        Pressable(Picture("ui/doily", 190, 190).Named(icon).Holding(
            Icon($"icons/{icon}", 152).At(0, 14),
            Plate(caption, out _, 164, 34).At(Anchor.Bottom, 0, 6)));

    /// <summary>Placed on a panel's upper right corner.</summary>
    public static Button CloseButton() => RoundButton("close", ButtonStyle.Back, 108).At(Anchor.TopRight, -36, -36);

    /// <summary>Its owner swaps the picture between "ui/tab-off" and "ui/tab-on".</summary>
    public static Button Tab(string caption, float width = 240, float height = 100) =>
        Pressable(Picture("ui/tab-off", width, height).Named("Tab").Holding(Text(caption, 40, width - 24).At(0, -2)));

    /// <summary>A tab that lights up by itself, as one of the toggles below a <see cref="ToggleGroup"/>.</summary>
    public static Toggle ToggleTab(string caption, float width, float height, float fontSize)
    {
        var face = Picture("ui/tab-off", width, height).Named(caption).Holding(
            Picture("ui/tab-on").Filling().As(out var mark),
            Text(caption, fontSize, width - 24).At(0, 4));
        return face.Node.Add(new Toggle { Mark = mark.Node }).With(new PressView());
    }

    /// <summary>One of several toggles below a <see cref="ToggleGroup"/>.</summary>
    public static Toggle Choice(string caption, float width, float height = 88)
    {
        var face = Picture("ui/button-plain", width, height).Named("Choice").Holding(
            Picture("ui/button-go").Named("On").Filling().As(out var mark),
            Text(caption, 38, width - 16).At(0, 6));
        return face.Node.Add(new Toggle { Mark = mark.Node }).With(new PressView());
    }

    /// <summary>A switch that is on while its child "On" is shown. Its owner shows and hides that.</summary>
    public static Button Switch() =>
        Pressable(Picture("ui/switch-off").Named("Switch").Holding(Picture("ui/switch-on").Named("On")));

    /// <summary>A row of a dialog: an icon, a name, and at the right whatever sets it.</summary>
    public static Image SettingRow(string icon, string caption, Widget control) =>
        Well(DialogContentWidth, 128,
            Icon($"icons/{icon}", 80).At(Anchor.Left, 68),
            Text(caption, 44, 200).Aligned(Anchor.Left).At(Anchor.Left, 228),
            control.Rect.At(Anchor.Right, -control.Rect.Size.X / 2 - 24));

    public static Image SwitchRow(string icon, string caption, out Button control) =>
        SettingRow(icon, caption, Switch().Named(caption).As(out control));

    /// <summary>Makes any picture a button that sinks.</summary>
    public static Button Pressable(Image face, Sprite? lockedFace = null) =>
        face.Node.Add(new Button()).With(new PressView { LockedFace = lockedFace });

    static string PictureOf(string shape, ButtonStyle style) => $"ui/{shape}-{style.ToString().ToLowerInvariant()}";
}
