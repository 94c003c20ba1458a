using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>Goes back to the menu as a patient player would, from wherever the game has been left.</summary>
static class WayHome
{
    /// <summary>Long enough to sit out a business period or a long turn.</summary>
    const int Tries = 150;

    const string PlayCaption = "开始闯关";

    static readonly string[] Exits = ["home", "back", "领取并离开", "取消"];
    static readonly string[] Dismissals = ["同意并继续", "close", "拒绝", "跳过教程", .. Exits];

    public static bool LeavesScene(Control control) => Exits.Append("exit").Any(exit => HeadlessGame.IsCalled(control, exit));

    public static void Take(HeadlessGame game, Random random)
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            game.Run(0.5f);
            if (Stage.SceneName == SceneNames.Start && Time.Scale == 1 && game.FindControl(PlayCaption) is not null)
                return;

            var controls = HeadlessGame.ReachableControls();
            var choice = Dismissals.Select(game.FindControl).FirstOrDefault(control => control is { AcceptsInput: true });
            if (choice is null && controls.Count > 0)
                choice = controls[random.Next(controls.Count)];
            game.Click(choice is null ? Screen.Center : HeadlessGame.PointOf(choice.Node));
        }
        throw new PlayException($"The menu cannot be reached from {Stage.SceneName}, which shows [{string.Join(", ", game.Texts)}].");
    }
}
