namespace NuvisCharm.Guide;

/// <summary>All that the guide needs of a running battle.</summary>
static class GuideBoard
{
    public static bool IsRunning => false;

    public static bool TryLockInput() => false;

    public static void UnlockInput() { }

    public static Node? SlotAt(Cell cell) => null;

    public static Cell? CellOf(Node node) => null;
}
