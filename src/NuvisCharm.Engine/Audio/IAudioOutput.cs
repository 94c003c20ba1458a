namespace NuvisCharm.Engine.Audio;

public interface IAudioOutput
{
    IVoice Play(AudioClip clip, bool loop, float volume);
}

/// <summary>One clip being played.</summary>
public interface IVoice
{
    /// <summary>It has reached its end or been stopped.</summary>
    bool IsFinished { get; }

    bool IsPaused { get; set; }
    float Volume { get; set; }

    void Stop();
}
