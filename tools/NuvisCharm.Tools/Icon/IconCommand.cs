using System.CommandLine;
using NuvisCharm.Desktop.Windowing;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Icon;

/// <summary>Draws the Windows program's icon file from the window's icon, so that the two never differ.</summary>
static class IconCommand
{
    /// <summary>What Windows shows at 100 % to 250 % in its lists, taskbar and file manager.</summary>
    static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    public static Command Create()
    {
        var file = new Argument<string>("file") { Description = "The .ico file to write." };
        var command = new Command("icon", "Draws the Windows program's icon from the picture of the window's icon.") { file };
        command.SetAction(given => Run(given.GetRequiredValue(file)));
        return command;
    }

    static int Run(string file)
    {
        var images = Sizes.Select(size =>
        {
            using var bitmap = WindowIcon.Draw(HeadlessGame.Content, size);
            return IconFile.Image(bitmap);
        });
        File.WriteAllBytes(file, IconFile.Write([.. images]));
        Console.WriteLine($"{file}: {Sizes.Length} sizes, {Sizes[0]} to {Sizes[^1]} pixels.");
        return 0;
    }
}
