/*
 * Starts voices on the host's audio output and holds on to them, so that a later change of volume
 * or mute reaches sounds already playing. The clip has one voice, which a new Play replaces, while
 * one-shots gather in a list. Pausing touches only the clip's voice; Stop ends and forgets both
 * kinds.
 */
namespace NuvisCharm.Engine.Audio;

/// <summary>Plays its clip, and any number of one-shots over it. Disabling it ends a loop; other sounds ring out.</summary>
public sealed class AudioSource : Component
{
    readonly List<IVoice> oneShots = [];
    IVoice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>
    /// A paused clip doesn't count as playing, but an unfinished one-shot does.
    /// </summary>
    public bool IsPlaying => voice is { IsFinished: false, IsPaused: false } || oneShots.Exists(static shot => !shot.IsFinished);

    float HeardVolume => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        voice?.Stop();
        voice = Clip is null ? null : App.Host.Audio.Play(Clip, Loop, HeardVolume);
    }

    public void PlayOneShot(AudioClip clip)
    {
        // Finished shots are dropped here, so the list doesn't grow with each shot played.
        oneShots.RemoveAll(static shot => shot.IsFinished);
        oneShots.Add(App.Host.Audio.Play(clip, loop: false, HeardVolume));
    }

    public void Pause() => voice?.IsPaused = true;
    public void UnPause() => voice?.IsPaused = false;

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        oneShots.ForEach(static shot => shot.Stop());
        oneShots.Clear();
    }

    protected override void OnDisabled()
    {
        if (Loop)
            Stop();
    }

    void ApplyVolume()
    {
        voice?.Volume = HeardVolume;
        foreach (var shot in oneShots)
            shot.Volume = HeardVolume;
    }
}
