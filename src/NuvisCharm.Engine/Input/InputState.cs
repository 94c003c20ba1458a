namespace NuvisCharm.Engine.Input;

public enum Key { PointerPrimary, PointerSecondary, Escape }

/// <summary>The pointer and the keys as they stand in this frame.</summary>
public static class InputState
{
    static readonly PerRun<Snapshot> Run = new(() => new Snapshot());

    /// <summary>In screen pixels.</summary>
    public static Vector2 PointerPosition => Current.Position;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Current.Wheel;

    internal static Snapshot Current => Run.Value;

    public static bool IsHeld(Key key) => Current.Held[(int)key];
    public static bool WasPressed(Key key) => Current.Changed == key && IsHeld(key);

    /// <summary>The player let go of the key in this frame.</summary>
    public static bool WasReleased(Key key) => Current.Changed == key && !IsHeld(key) && !Current.IsLetGo;

    /// <summary>
    /// The key came up in this frame because the window lost it, not because the player let go. What it was holding is called
    /// off: nothing is clicked, dropped or set going.
    /// </summary>
    public static bool WasCancelled(Key key) => Current.Changed == key && !IsHeld(key) && Current.IsLetGo;

    internal sealed class Snapshot
    {
        public readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];
        public Vector2 Position;
        public float Wheel;
        public Key? Changed;
        public bool IsLetGo;
    }
}
