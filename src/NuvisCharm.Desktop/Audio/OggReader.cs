using NVorbis;

namespace NuvisCharm.Desktop.Audio;

/// <summary>Decodes a clip to interleaved samples. A looping one runs from its last sample straight into its first.</summary>
public sealed class OggReader(AudioClip clip, bool loop) : IDisposable
{
    VorbisReader reader = Open(clip);

    public int Channels => reader.Channels;
    public int SampleRate => reader.SampleRate;

    /// <summary>Fills the buffer unless the clip ends first, and returns how much of it was filled.</summary>
    public int Read(Span<float> samples)
    {
        var filled = Decode(samples);
        while (loop && filled < samples.Length)
        {
            // Opening afresh is exact to the sample, which seeking is not.
            var rewound = Open(clip);
            reader.Dispose();
            reader = rewound;
            var count = Decode(samples[filled..]);
            if (count == 0)
                break;
            filled += count;
        }
        return filled;
    }

    /// <summary>One pass through the clip.</summary>
    public float[] ReadAll()
    {
        var samples = new float[reader.TotalSamples * Channels];
        Array.Resize(ref samples, Decode(samples));
        return samples;
    }

    public void Dispose() => reader.Dispose();

    static VorbisReader Open(AudioClip clip)
    {
        try
        {
            return new VorbisReader(clip.FilePath);
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or InvalidDataException)
        {
            throw Broken(clip, exception);
        }
    }

    static ContentException Broken(AudioClip clip, Exception cause) => new($"audio/{clip.Name}.ogg cannot be read: {cause.Message}");

    int Decode(Span<float> samples)
    {
        try
        {
            return reader.ReadSamples(samples);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            throw Broken(clip, exception);
        }
    }
}
