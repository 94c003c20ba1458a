/*
 * Stores colours, floats and vectors under integer ids that all blocks share, and creates each
 * dictionary only when a value is first set; an unset colour reads as white, the others as zero.
 */
namespace NuvisCharm.Engine.Rendering;

/// <summary>Named colours and numbers that tune how something is drawn.</summary>
public class PropertyBlock
{
    static readonly Dictionary<string, int> Ids = [];

    Dictionary<int, Color>? colors;
    Dictionary<int, float>? floats;
    Dictionary<int, Vector4>? vectors;

    public static int IdOf(string propertyName)
    {
        // The first name gets 0, the next 1; a known name keeps its id.
        Ids.TryAdd(propertyName, Ids.Count);
        return Ids[propertyName];
    }

    public Color GetColor(int id) => colors?.GetValueOrDefault(id, Color.White) ?? Color.White;
    public float GetFloat(int id) => floats?.GetValueOrDefault(id) ?? 0;
    public Vector4 GetVector(int id) => vectors?.GetValueOrDefault(id) ?? Vector4.Zero;

    public void SetColor(int id, Color value) => (colors ??= [])[id] = value;
    public void SetFloat(int id, float value) => (floats ??= [])[id] = value;
    public void SetVector(int id, Vector4 value) => (vectors ??= [])[id] = value;

    protected void CopyValuesFrom(PropertyBlock other)
    {
        // New dictionaries keep later changes in either block from reaching the other.
        colors = other.colors is null ? null : new(other.colors);
        floats = other.floats is null ? null : new(other.floats);
        vectors = other.vectors is null ? null : new(other.vectors);
    }
}
