/*
 * Picks components out of vectors, or copies a vector with one component replaced. The argument is
 * a value and stays unchanged, so a caller must assign the result, as the RectNode setters do.
 */
namespace Quillmere.Extensions;

public static class VectorExtensions
{
    /// <summary>
    /// Z becomes the Y of the result: (1, 2, 3) gives (1, 3).
    /// </summary>
    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
    public static Vector2 YZ(this Vector3 vector) => new(vector.Y, vector.Z);
    public static Vector3 XYZ(this Vector4 vector) => new(vector.X, vector.Y, vector.Z);
    public static Vector2 XY(this Vector4 vector) => new(vector.X, vector.Y);

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };
    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };
    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };
    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };
    public static Vector4 SetZ(this Vector4 vector, float z) => vector with { Z = z };
}
