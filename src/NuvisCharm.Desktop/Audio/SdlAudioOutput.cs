using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Audio;

/// <summary>The default audio device. Every voice is a stream bound to it, and SDL mixes them.</summary>
sealed class SdlAudioOutput(SDL_AudioDeviceID device) : IAudioOutput, IDisposable
{
    static readonly SilentAudioOutput Silence = new();

    readonly ConcurrentDictionary<AudioClip, DecodedClip> decoded = [];
    readonly HashSet<AudioClip> startedThisFrame = [];
    readonly List<StreamVoice> voices = [];

    public static unsafe SdlAudioOutput? TryOpen(ILogSink log)
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device != 0)
            return new SdlAudioOutput(device);
        log.Write(LogLevel.Warning, $"There is no audio device, so the game is silent: {SDL_GetError()}", null);
        return null;
    }

    public IVoice Play(AudioClip clip, bool loop, float volume)
    {
        // Ten candies that land together make one sound, not one ten times as loud.
        if (!loop && volume > 0 && !startedThisFrame.Add(clip))
            return Silence.Play(clip, loop, volume);

        StreamVoice voice = loop ? new LoopVoice(device, new OggReader(clip, loop)) : new OneShotVoice(device, Decode(clip));
        voice.Volume = volume;
        voice.IsPaused = false;
        voices.Add(voice);
        return voice;
    }

    /// <summary>Any thread may do this ahead of the clip's first use.</summary>
    public DecodedClip Decode(AudioClip clip) => decoded.GetOrAdd(clip, DecodedClip.Of);

    /// <summary>Call it once a frame.</summary>
    public void ReleaseFinishedVoices()
    {
        startedThisFrame.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsFinished)
                continue;
            voices[i].Stop();
            voices.RemoveAt(i);
        }
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused)
            SDL_PauseAudioDevice(device);
        else
            SDL_ResumeAudioDevice(device);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        SDL_CloseAudioDevice(device);
    }
}
