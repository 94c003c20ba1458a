namespace NuvisCharm.Data;

/// <summary>Particles, a sound and perhaps a steady picture: a burst, a projectile, the shield.</summary>
[ContentFolder("effects")]
public sealed class Effect : Template
{
    /// <summary>Seconds until it returns to its pool; with 0 it stays.</summary>
    public float Duration { get; init; }

    public AudioClip? Sound { get; init; }

    /// <summary>Over the pieces but under the heroine, for what bursts in the cell that she enters.</summary>
    public bool BehindHeroine { get; init; }

    /// <summary>Drawn over the particles.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>Degrees a second by which the picture turns.</summary>
    public float Spin { get; init; }

    /// <summary>Plays its <see cref="Clip"/> once, over the particles.</summary>
    public Rig? Rig { get; init; }

    public string Clip { get; init; } = "";

    /// <summary>From back to front.</summary>
    public IReadOnlyList<ParticleSettings> Emitters { get; init; } = [];

    protected override Node Build()
    {
        var node = new Node(Name);
        node.Add(BehindHeroine
            ? new SortingGroup { SortingOrder = OnePlayer.SortingOrder - 1, SortAtRoot = true }
            : new SortingGroup { SortingLayer = SortingLayer.Effects, SortAtRoot = true });
        foreach (var emitter in Emitters)
            node.Add(new ParticleEmitter(emitter));

        if (Rig is not null)
            node.Add(new Skeleton(Rig));

        var picture = Picture is null ? null : node.AddChild(nameof(Picture));
        picture?.Add(new SpriteRenderer(Picture));
        node.Add(new EffectPlayer(this, picture, node.Add(new AudioSource { Clip = Sound })));
        return node;
    }
}
