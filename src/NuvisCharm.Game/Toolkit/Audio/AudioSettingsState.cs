/*
 * Keeps the music and sound switches in Preferences as 1 or 0 and applies them to audio sources.
 * Reading or changing a switch first runs EnsureDefaults, which seeds missing keys. Each change
 * goes through Switch, which stores the value and then refreshes the sources on the stage.
 * PlaySound and PlayOneShot test the sound switch before they play.
 */
namespace NuvisCharm.Toolkit;

/// <summary>The stored music and sound switches, and the gates through which all audio is played.</summary>
public static class AudioSettingsState
{
    public const string MusicKey = "MusicOn";
    public const string SoundKey = "SoundOn";
    /// <summary>
    /// The two legacy keys have the opposite sense, 1 for muted. They are read here and not
    /// written.
    /// </summary>
    public const string LegacySoundMutedKey = "SoundEffectsMuted";
    public const string LegacyMusicMutedKey = "BackgroundMusicMuted";

    static readonly PerRun<bool> DefaultsEnsured = new();

    public static bool IsMusicOn
    {
        get
        {
            EnsureDefaults();
            return Preferences.GetInt(MusicKey, 1) == 1;
        }
    }

    public static bool IsSoundOn
    {
        get
        {
            EnsureDefaults();
            // Without a sound key, sound follows the music switch, which itself counts as on when
            // missing.
            return Preferences.GetInt(SoundKey, Preferences.GetInt(MusicKey, 1)) == 1;
        }
    }

    /// <summary>Seeds the switches, once a run, from the keys that earlier versions wrote.</summary>
    public static void EnsureDefaults()
    {
        if (DefaultsEnsured.Value)
            return;
        DefaultsEnsured.Value = true;

        var musicDefault = ResolveMusicDefault();
        if (!Preferences.HasKey(MusicKey))
            Preferences.SetInt(MusicKey, musicDefault);
        // Sound falls back on the music default. If only the legacy music key exists and holds 1,
        // musicDefault is 0 and both switches are seeded as off.
        if (!Preferences.HasKey(SoundKey))
            Preferences.SetInt(SoundKey, ResolveSoundDefault(musicDefault));
    }

    public static int ResolveMusicDefault() => Resolve(MusicKey, LegacyMusicMutedKey, 1);
    public static int ResolveSoundDefault(int musicDefault) => Resolve(SoundKey, LegacySoundMutedKey, musicDefault);

    public static void SetMusicOn(bool isOn) => Switch(MusicKey, isOn);
    public static void SetSoundOn(bool isOn) => Switch(SoundKey, isOn);
    public static bool ToggleMusic() => Switch(MusicKey, !IsMusicOn);
    public static bool ToggleSound() => Switch(SoundKey, !IsSoundOn);

    public static void RefreshAllAudioSources()
    {
        foreach (var source in Stage.FindAll<AudioSource>(includeInactive: true))
            ApplyAudioSourceState(source, IsMusicSource(source));
    }

    /// <summary>
    /// The BindAudioSource marker identifies the music even before the component's first frame has
    /// handed it to the game manager.
    /// </summary>
    public static bool IsMusicSource(AudioSource? source) =>
        source is { IsAlive: true } && (source == GameManager.Instance?.MusicSource || source.Node.Get<BindAudioSource>() is not null);

    /// <summary>Music that is switched off is paused, so that it goes on where it was; a sound is stopped.</summary>
    public static void ApplyAudioSourceState(AudioSource? source, bool isMusicSource)
    {
        if (source is not { IsAlive: true })
            return;

        source.Mute = !(isMusicSource ? IsMusicOn : IsSoundOn);
        // Music restarts when it is switched back on, but a sound is only unmuted and waits to be
        // played again.
        if (isMusicSource && source.Mute)
            source.Pause();
        else if (isMusicSource)
            Resume(source);
        else if (source.Mute)
            source.Stop();
    }

    public static bool PlaySound(AudioSource? source)
    {
        if (source is not { IsAlive: true } || !IsSoundOn)
            return false;
        // Clears the mute that ApplyAudioSourceState may have left while sound was off.
        source.Mute = false;
        source.Play();
        return true;
    }

    public static bool PlayOneShot(AudioSource? source, AudioClip? clip)
    {
        if (source is not { IsAlive: true } || clip is null || !IsSoundOn)
            return false;
        source.Mute = false;
        source.PlayOneShot(clip);
        return true;
    }

    internal static void Resume(AudioSource music)
    {
        music.UnPause();
        // UnPause continues only what was paused. Music that never started, or has ended, is still
        // silent here and is played from its start, provided its node is active.
        if (music is { IsPlaying: false, Node.IsActiveOnStage: true })
            music.Play();
    }

    /// <summary>
    /// The current key wins whenever it exists. The legacy key is read only in its absence and
    /// turned round: 1 gives 0, anything else gives 1. With neither key the result is the fallback.
    /// </summary>
    static int Resolve(string key, string legacyMutedKey, int fallback)
    {
        if (Preferences.HasKey(key) || !Preferences.HasKey(legacyMutedKey))
            return Preferences.GetInt(key, fallback);
        return Preferences.GetInt(legacyMutedKey) == 1 ? 0 : 1;
    }

    static bool Switch(string key, bool isOn)
    {
        // Seeding has to come before the write. Otherwise switching music off first would let a
        // missing sound key inherit the new 0, and sound would go off too.
        EnsureDefaults();
        Preferences.SetInt(key, isOn ? 1 : 0);
        Preferences.Save();
        // Runs after the write, because the refresh reads the switches back from Preferences.
        RefreshAllAudioSources();
        return isOn;
    }
}
