namespace NuvisCharm.Scenes;

public static class ButtonFunctionBinding
{
    /// <summary>Puts a <see cref="ButtonFunction"/> on the button, and has each click call it.</summary>
    public static Button Does(this Button button, Action<ButtonFunction> handler, PopUpPanel? dialog = null)
    {
        var function = button.Node.Add(new ButtonFunction { PopUpPanel = dialog });
        return button.OnClick(() => handler(function));
    }
}
