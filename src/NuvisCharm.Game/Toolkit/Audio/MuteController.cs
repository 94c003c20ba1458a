namespace NuvisCharm.Toolkit;

/// <summary>Applies the switches to a source that plays by itself. Add it to the node before that source.</summary>
public sealed class MuteController : Component
{
    protected override void OnCreated() => Apply();
    protected override void OnEnabled() => Apply();

    void Apply()
    {
        if (Node.Get<AudioSource>() is { } source)
            AudioManager.Instance.ApplyAudioSourceState(source, AudioManager.Instance.IsMusicSource(source));
    }
}
