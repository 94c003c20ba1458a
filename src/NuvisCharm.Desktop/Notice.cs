namespace NuvisCharm.Desktop;

/// <summary>
/// What a player is told when the game cannot start or cannot save her progress, in words that they can act on: in
/// Chinese, and in plain English for a desktop whose message box cannot draw Chinese.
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
    public static Notice SaveUnusable(string folder) => new(
        $"无法读写存档。请确认这个文件夹可以读写，然后再打开游戏：\n{folder}",
        $"The save cannot be read or written. Please check that this folder can be read and written, and start again:\n{folder}");

    public static Notice DiskFull(string folder) => new(
        $"磁盘已满，存不下游戏进度。请腾出一些空间，然后再打开游戏：\n{folder}",
        $"The disk is full, so progress cannot be saved. Please free some space, and start again:\n{folder}");

    /// <summary>While she plays: the game goes on, and keeps trying to save. The folder is named, as above.</summary>
    public static Notice SavingFails(string folder) => new(
        $"现在存不下游戏进度，游戏会继续尝试保存。请确认这个文件夹可以写入，磁盘也还有空间：\n{folder}",
        $"Progress cannot be saved just now; the game keeps trying. Please check that this folder can be written and that its disk has room:\n{folder}");

    /// <summary>At quit: the last save failed, and the game tries no more.</summary>
    public static Notice ProgressLost(string folder) => new(
        $"游戏进度没能保存，上次保存之后的进度已经丢失。请确认这个文件夹可以写入，磁盘也还有空间：\n{folder}",
        $"Progress could not be saved, so what was played since the last save is lost. Please check that this folder can be written and that its disk has room:\n{folder}");
}
