using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Audio;

/// <summary>Music, decoded on SDL's audio thread as it is needed, so that a slow frame never breaks it.</summary>
sealed unsafe class LoopVoice : StreamVoice
{
    const int FramesPerChunk = 1024;

    readonly OggReader reader;
    readonly float[] chunk;
    GCHandle self;
    bool isBroken;

    public LoopVoice(SDL_AudioDeviceID device, OggReader reader) : base(device, reader.Channels, reader.SampleRate)
    {
        this.reader = reader;
        chunk = new float[FramesPerChunk * reader.Channels];
        self = GCHandle.Alloc(this);
        SDL_SetAudioStreamGetCallback(Stream, &OnRunningLow, GCHandle.ToIntPtr(self));
    }

    public override void Stop()
    {
        // Destroying the stream waits for a running callback, so the reader is ours afterwards.
        base.Stop();
        if (!self.IsAllocated)
            return;
        self.Free();
        reader.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRunningLow(nint voice, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        ((LoopVoice)GCHandle.FromIntPtr(voice).Target!).Supply(bytesWanted / sizeof(float));

    void Supply(int samplesWanted)
    {
        try
        {
            while (!isBroken && samplesWanted > 0 && reader.Read(chunk) is > 0 and var count)
            {
                Enqueue(chunk.AsSpan(0, count));
                samplesWanted -= count;
            }
        }
        catch (Exception exception)
        {
            // An exception that reached SDL's thread would end the process unsaved.
            isBroken = true;
            Log.Warning($"The music has stopped: {exception.Message}");
        }
    }
}
