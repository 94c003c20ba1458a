namespace NuvisCharm.Engine.UI;

/// <summary>Of the toggles below it, at most one is on.</summary>
public sealed class ToggleGroup : UiComponent
{
    public List<Toggle> Toggles => Node.GetAllInChildren<Toggle>(includeInactive: true);
}
