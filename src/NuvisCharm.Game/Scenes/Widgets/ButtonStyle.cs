namespace NuvisCharm.Scenes;

/// <summary>A button's colour says what it does: green goes on, orange rewards, pink goes back.</summary>
public enum ButtonStyle { Go, Reward, Back, Plain, Blue }
