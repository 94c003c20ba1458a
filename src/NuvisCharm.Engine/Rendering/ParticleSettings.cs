namespace NuvisCharm.Engine.Rendering;

/// <summary>One kind of particle. Lengths are world units, times seconds and angles degrees.</summary>
public sealed class ParticleSettings : ICheckedContent
{
    public Sprite Sprite { get; init; } = null!;

    /// <summary>How many are born at once, after the delay.</summary>
    public int Burst { get; init; }

    /// <summary>How many more are born each second from then on.</summary>
    public float Rate { get; init; }

    public float Delay { get; init; }
    public FloatRange Life { get; init; } = new(0.5f);
    public FloatRange Speed { get; init; }

    /// <summary>The direction of travel, anticlockwise from the right.</summary>
    public FloatRange Angle { get; init; } = new(0, 360);

    /// <summary>They are born within this distance of the emitter.</summary>
    public float Radius { get; init; }

    public FloatRange Size { get; init; } = new(1);

    /// <summary>The factor that the size has reached at death.</summary>
    public float Growth { get; init; } = 1;

    public FloatRange Rotation { get; init; }
    public FloatRange Spin { get; init; }

    /// <summary>The picture, drawn pointing right, is turned along its travel.</summary>
    public bool Aligned { get; init; }

    public float Gravity { get; init; }
    public float Drag { get; init; }
    public Color Color { get; init; } = Color.White;

    public IEnumerable<string> FindMistakes()
    {
        if (Sprite is null)
            yield return "particles need a sprite";
    }
}
