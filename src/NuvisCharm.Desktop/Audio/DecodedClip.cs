/*
 * Decodes a clip in one unlooped pass and closes the reader, leaving samples that SdlAudioOutput
 * keeps for later plays.
 */
namespace NuvisCharm.Desktop.Audio;

/// <summary>A whole clip as interleaved samples.</summary>
public sealed record DecodedClip(float[] Samples, int Channels, int SampleRate)
{
    public static DecodedClip Of(AudioClip clip)
    {
        using var reader = new OggReader(clip, loop: false);
        return new DecodedClip(reader.ReadAll(), reader.Channels, reader.SampleRate);
    }
}
