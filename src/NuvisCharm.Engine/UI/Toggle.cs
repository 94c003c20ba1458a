namespace NuvisCharm.Engine.UI;

/// <summary>On or off. Below a <see cref="ToggleGroup"/>, turning one on turns the others off, and a click never turns it off.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    ToggleGroup? Group => Node?.GetInParents<ToggleGroup>();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Replaces all listeners by this one, or by none.</summary>
    public void SetListener(Action<bool>? listener) => ValueChanged = listener;

    protected override void OnClick() => IsOn = !IsOn || Group is not null;

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        Mark?.Active = value;
        if (value && Group is { } group)
        {
            foreach (var other in group.Toggles.Where(toggle => toggle != this))
                other.Set(false, notify);
        }
        if (notify)
            ValueChanged?.Invoke(value);
    }
}
