namespace NuvisCharm.Tests.Desktop;

/// <summary>Only on Linux can the real program be given a data folder that is not the player's.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs XDG_DATA_HOME.";
}
