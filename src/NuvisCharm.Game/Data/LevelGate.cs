namespace NuvisCharm.Data;

/// <summary>Keeps furniture and recipes off sale until the player has reached a level.</summary>
public static class LevelGate
{
    static int LevelProgress
    {
        get
        {
            var reached = GameData.Instance?.PlayerData.CurLevel ?? 1;
            return GameManager.Instance is { } game ? Preferences.GetInt(game.LevelProgressKey, reached) : reached;
        }
    }

    public static bool IsOpen(int unlockLevel) => unlockLevel < 2 || LevelProgress >= unlockLevel;
}
