namespace NuvisCharm.Battle;

/// <summary>
/// One copy of an <see cref="Effect"/>. Each time it is enabled it sounds, plays, and at the end returns itself to its pool.
/// </summary>
public sealed class EffectPlayer(Effect effect, Node? picture, AudioSource audio) : Component
{
    /// <summary>The same sound is not started again sooner than this, or a salvo would add up to a roar.</summary>
    const double ShortestSoundGap = 0.045;

    static readonly PerRun<Dictionary<AudioClip, double>> LastHeard = new(() => []);

    float age;

    /// <summary>Seconds of game time that this showing lasts; with 0 it stays.</summary>
    public float Lifetime { get; set; }

    /// <summary>Keeps this showing quiet, if it is set in the frame in which the effect appears.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Takes a copy from the pool and puts it at a point of the world.</summary>
    public static EffectPlayer? Show(Template? effect, Vector3 position)
    {
        var copy = ObjectPoolManager.Instance.GetObject(effect);
        copy?.Position = position;
        return copy?.Get<EffectPlayer>();
    }

    public void End() => ObjectPoolManager.Instance.ReturnObject(Node);

    protected override void OnEnabled()
    {
        (age, Lifetime, IsSilent) = (0, effect.Duration, false);
        Node.Get<Skeleton>()?.SetAnimation(0, effect.Clip, loop: false);
    }

    protected override void OnAnimate()
    {
        if (!IsSilent)
            SoundOnce();
        age += Time.Delta;
        picture?.LocalRotation = effect.Spin * age;
        if (Lifetime > 0 && age >= Lifetime)
            End();
    }

    void SoundOnce()
    {
        IsSilent = true;
        if (audio.Clip is not { } clip || LastHeard.Value.TryGetValue(clip, out var heard) && Time.RealNow - heard < ShortestSoundGap)
            return;
        LastHeard.Value[clip] = Time.RealNow;
        AudioManager.Instance.PlayOneShot(audio, clip);
    }
}
