namespace NuvisCharm.Engine.Audio;

/// <summary>Plays nothing: a loop lasts until it is stopped, and any other clip is over at once.</summary>
public sealed class SilentAudioOutput(Action<AudioClip>? onAudible = null) : IAudioOutput
{
    public IVoice Play(AudioClip clip, bool loop, float volume)
    {
        if (volume > 0)
            onAudible?.Invoke(clip);
        return new Voice { IsFinished = !loop, Volume = volume };
    }

    sealed class Voice : IVoice
    {
        public bool IsFinished { get; set; }
        public bool IsPaused { get; set; }
        public float Volume { get; set; }

        public void Stop() => IsFinished = true;
    }
}
