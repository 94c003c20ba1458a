namespace NuvisCharm.Desktop;

/// <summary>
/// What a player is told when the game cannot start, in words that they can act on: in Chinese, and in plain English
/// for a desktop whose message box cannot draw Chinese.
/// </summary>
public sealed record Notice(string Chinese, string English, bool IsFault = true)
{
    public static readonly Notice AlreadyOpen = new(
        "游戏已经打开了，请回到已打开的窗口继续玩。",
        "Nuvi's Charm is open already. Please go back to its window.",
        IsFault: false);

    public static readonly Notice FilesDamaged = new(
        "游戏的文件不全或已损坏，请重新安装游戏。",
        "Some of the game's files are missing or damaged. Please install the game again.");

    public static readonly Notice NoScreen = new(
        "找不到可以显示游戏的屏幕。",
        "There is no screen to show the game on.");

    public static readonly Notice NoWindow = new(
        "游戏窗口打不开。请更新显卡驱动，然后再试一次。",
        "The game's window cannot be opened. Please update the graphics driver, and try again.");

    /// <summary>The folder is named, since it is the player who can set right what keeps the game out of it.</summary>
    public static Notice SaveUnreadable(string folder) => new(
        $"读不出存档。请确认这个文件夹可以读写，然后再打开游戏：\n{folder}",
        $"The save cannot be read. Please check that this folder can be read and written, and start again:\n{folder}");
}
