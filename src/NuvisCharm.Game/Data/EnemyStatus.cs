namespace NuvisCharm.Data;

/// <summary>A piece's mood.</summary>
public enum EnemyStatus { None = -1, Beg, Angry }
