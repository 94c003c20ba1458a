namespace NuvisCharm.Data;

/// <summary>Particles, a sound and perhaps a steady picture, which start afresh each time the node is activated.</summary>
[ContentFolder("effects")]
public sealed class Effect : Template
{
    /// <summary>Seconds until it is over; 0 if it stays, like a shield or a projectile.</summary>
    public float Duration { get; init; }

    public AudioClip? Sound { get; init; }
    public Sprite? Picture { get; init; }

    /// <summary>Degrees a second by which the picture turns.</summary>
    public float Spin { get; init; }

    /// <summary>Drawn in this order, under the picture.</summary>
    public IReadOnlyList<ParticleSettings> Emitters { get; init; } = [];

    protected override Node Build()
    {
        var effect = new Node(Name);
        effect.Add(new SortingGroup { SortingLayer = SortingLayer.Effects, SortAtRoot = true });
        foreach (var (order, settings) in Emitters.Index())
            effect.Add(new ParticleEmitter(settings) { SortingOrder = order });
        if (Picture is not null)
            effect.AddChild(nameof(Picture)).Add(new SpriteRenderer(Picture) { SortingOrder = Emitters.Count });
        if (Sound is not null)
        {
            effect.Add(new MuteController());
            effect.Add(new AudioSource { Clip = Sound, PlayOnEnable = true });
        }
        return effect;
    }
}
