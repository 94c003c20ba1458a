namespace NuvisCharm.Furniture;

/// <summary>A grid by its lower left corner and its size in cells. Columns count rightward and rows upward.</summary>
public readonly record struct GridInfo(Vector2 Origin, int Width, int Height);
