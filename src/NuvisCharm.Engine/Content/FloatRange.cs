namespace NuvisCharm.Engine.Content;

/// <summary>Written as <c>[min, max]</c>, or as one number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}
