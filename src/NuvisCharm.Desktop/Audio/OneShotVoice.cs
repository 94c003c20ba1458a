/*
 * Queues a clip's samples at construction and counts as finished once the stream has none left to
 * give.
 */
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Audio;

/// <summary>A short sound, handed to SDL whole.</summary>
sealed unsafe class OneShotVoice : StreamVoice
{
    public OneShotVoice(SDL_AudioDeviceID device, DecodedClip clip) : base(device, clip.Channels, clip.SampleRate)
    {
        Enqueue(clip.Samples);
        // Marks the end of input, so SDL does not hold back the last samples waiting for more to
        // resample.
        SDL_FlushAudioStream(Stream);
    }

    public override bool IsFinished => base.IsFinished || SDL_GetAudioStreamAvailable(Stream) <= 0;
}
