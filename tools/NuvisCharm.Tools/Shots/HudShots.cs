using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

/// <summary>The battle's interface at its fullest: three aims, every dialog and the longest loot list.</summary>
sealed class HudShots : IShotSeries
{
    const string EveryLoot = """
        aimScore: 5
        passLoots:
          - { getItemData: purple-coin, count: 3, chance: 100 }
          - { getItemData: loot-heal, chance: 100 }
          - { getItemData: loot-shield, chance: 100 }
          - { getItemData: loot-lollipop, chance: 100 }
          - { getItemData: loot-hammer, chance: 100 }
        """;

    public void Take(Album album)
    {
        using (var game = Play.Level(50, new Machine().With("SkillEliminate", 2)))
        {
            album.Add(game.Click("eliminate"), "hud-aiming");
            album.Add(game.Click("eliminate").Click("heal"), "hud-no-booster");
            album.Add(game.Click("取消").Click("settings"), "hud-settings");
            game.Click("close");
            UIManager.Instance.ShowFail();
            album.Add(game, "hud-lost-empty-handed");
        }

        // Mice stand round her corner, and an empty path has no attack to spend on them.
        using (var game = Play.Battle("0000000 0000000 0000000 0000000 0000000 mW Am"))
            album.Add(game, "hud-lost-boxed-in");

        // Every grub beside her must grow into a moth that the aim wants: no resurrection could free her without losing one.
        using (var game = Play.Battle("Al ll", rules: "levelAims: [{ aimItem: moth-blueberry, value: 3 }]"))
            album.Add(game.Run(1), "hud-lost-no-resurrection");

        // The same corner with a hammer in hand: the hand glides from it to a mouse, and the battle waits.
        using (var game = Play.Battle("0000000 0000000 0000000 0000000 0000000 mW Am", machine: new Machine().With("SkillEliminate", 1)))
            album.Add(game.Run(1.2f), "hud-boxed-in-booster-hint");

        using (var game = Play.Battle("A11111", rules: EveryLoot))
        {
            album.Add(game.Drag((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)).Confirm(), "hud-loot");
            album.Add(game.Click("Double"), "hud-loot-doubled");
        }
    }
}
