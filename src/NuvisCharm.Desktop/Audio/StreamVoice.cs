/*
 * Owns one SDL stream from construction to Stop and plays it by binding it to the device.
 * Subclasses fill it through Enqueue, at once or from SDL's callback. With a null stream the voice
 * counts as finished and cannot be resumed.
 */
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Audio;

/// <summary>An SDL audio stream, heard while it is bound to the device. It begins paused.</summary>
abstract unsafe class StreamVoice : IVoice
{
    readonly SDL_AudioDeviceID device;

    protected StreamVoice(SDL_AudioDeviceID device, int channels, int sampleRate)
    {
        this.device = device;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = channels, freq = sampleRate };
        // Both ends start in the clip's format; binding to the device makes SDL convert the output
        // to the device's own.
        Stream = SDL_CreateAudioStream(&format, &format);
    }

    public virtual bool IsFinished => Stream is null;

    public bool IsPaused
    {
        get;
        set
        {
            // Starting from true, the first false gets past this check and binds the stream.
            if (Stream is null || field == value)
                return;
            field = value;
            if (value)
                SDL_UnbindAudioStream(Stream);
            else
                SDL_BindAudioStream(device, Stream);
        }
    } = true;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (Stream is not null)
                SDL_SetAudioStreamGain(Stream, value);
        }
    }

    /// <summary>Null once it is stopped.</summary>
    protected SDL_AudioStream* Stream { get; private set; }

    public virtual void Stop()
    {
        SDL_DestroyAudioStream(Stream);
        Stream = null;
    }

    protected void Enqueue(ReadOnlySpan<float> samples)
    {
        // SDL copies the samples, so they are pinned only for the call. It counts bytes: 2048
        // floats are 8192.
        fixed (float* first = samples)
            SDL_PutAudioStreamData(Stream, (nint)first, samples.Length * sizeof(float));
    }
}
