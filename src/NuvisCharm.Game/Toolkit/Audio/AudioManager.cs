/*
 * Gives the game one object for its audio, with most calls passed straight to AudioSettingsState,
 * which holds the switches and the rules. What it adds is a click source on its own node, pausing
 * and resuming the game manager's music, and a refresh of the sources after each scene load.
 * Registration seeds the stored switches before it starts listening for scenes.
 */
namespace NuvisCharm.Toolkit;

/// <summary>The game's way to its audio. It owns the button click, and applies the switches to every scene that loads.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public static AudioManager Instance => FindOrCreate(static () => new AudioManager());

    public bool IsMusicOn => AudioSettingsState.IsMusicOn;
    public bool IsSoundOn => AudioSettingsState.IsSoundOn;

    protected override bool IsKept => true;

    /// <summary>
    /// Null while music is off, so PauseMusic and ResumeMusic then do nothing, and resuming cannot
    /// start music that the player has switched off.
    /// </summary>
    AudioSource? AudibleMusic => IsMusicOn ? GameManager.Instance?.MusicSource : null;

    public bool ToggleMusic() => AudioSettingsState.ToggleMusic();
    public bool ToggleSound() => AudioSettingsState.ToggleSound();
    public void SetMusicOn(bool isOn) => AudioSettingsState.SetMusicOn(isOn);
    public void SetSoundOn(bool isOn) => AudioSettingsState.SetSoundOn(isOn);
    public void RefreshAllAudioSources() => AudioSettingsState.RefreshAllAudioSources();
    public bool IsMusicSource(AudioSource? source) => AudioSettingsState.IsMusicSource(source);
    public void ApplyAudioSourceState(AudioSource? source, bool isMusicSource) =>
        AudioSettingsState.ApplyAudioSourceState(source, isMusicSource);
    public bool PlaySound(AudioSource? source) => AudioSettingsState.PlaySound(source);
    public bool PlayOneShot(AudioSource? source, AudioClip? clip) => AudioSettingsState.PlayOneShot(source, clip);

    public void PauseMusic() => AudibleMusic?.Pause();

    public void ResumeMusic()
    {
        if (AudibleMusic is { } music)
            AudioSettingsState.Resume(music);
    }

    /// <summary>Plays the clip, or else the game's usual click.</summary>
    public void PlayerClickSound(AudioClip? clip = null)
    {
        // Tested here as well as in PlayOneShot, so that no audio source is added to the node
        // while sound is off. With neither a clip nor a usual click, PlayOneShot plays nothing.
        if (IsSoundOn)
            PlayOneShot(Node.GetOrAdd<AudioSource>(), clip ?? GameManager.Instance?.ButtonClickSound);
    }

    protected override void OnRegistered()
    {
        AudioSettingsState.EnsureDefaults();
        Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnUnregistered() => Stage.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// Sources that arrive with a scene have not had the switches applied yet.
    /// </summary>
    void OnSceneLoaded(string sceneName) => RefreshAllAudioSources();
}
