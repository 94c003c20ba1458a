/*
 * Gives cells, vectors and turns a fixed shape in the save format and converts them from and to
 * the engine's own types.
 */
using System.Text.Json.Serialization;

namespace NuvisCharm.Furniture;

// The engine's values under the lower-case keys that a stored layout gives them.

public readonly record struct StoredCell([property: JsonPropertyName("x")] int X, [property: JsonPropertyName("y")] int Y)
{
    /// <summary>
    /// Implicit, so that a record takes an engine cell, and the geometry a stored one, without a
    /// cast.
    /// </summary>
    public static implicit operator StoredCell(Cell cell) => new(cell.X, cell.Y);
    public static implicit operator Cell(StoredCell cell) => new(cell.X, cell.Y);
}

public readonly record struct StoredVector(
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("z")] float Z)
{
    public static implicit operator StoredVector(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
    public static implicit operator Vector3(StoredVector vector) => new(vector.X, vector.Y, vector.Z);
}

/// <summary>The room is flat, so only a turn about z means anything.</summary>
public readonly record struct StoredQuaternion(
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("z")] float Z,
    [property: JsonPropertyName("w")] float W)
{
    public static StoredQuaternion Identity => new(0, 0, 0, 1);

    public static StoredQuaternion FromDegrees(float degrees)
    {
        // A quaternion holds the sine and cosine of half the angle, hence the division: a turn of
        // 180 degrees is stored as z 1 and w 0, up to rounding.
        var half = Maths.Direction(degrees / 2);
        return new StoredQuaternion(0, 0, half.Y, half.X);
    }
}
