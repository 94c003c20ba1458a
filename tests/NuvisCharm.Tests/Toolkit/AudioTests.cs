/*
 * Checks that the switches for music and sound are read from the store, kept there and obeyed. The
 * names in game.Heard tell what was started, so a track that goes on where it was appears once.
 */
using NuvisCharm.Shell;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public class AudioTests
{
    /// <summary>
    /// A stored MusicOn wins over the older music key. Without a key of its own, sound follows
    /// music: MusicOn at 0 silences both.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 1, 1)]
    [InlineData(null, 1, null, 0, 0)]
    [InlineData(null, 1, 0, 0, 1)]
    [InlineData(0, null, null, 0, 0)]
    [InlineData(1, 1, 1, 1, 0)]
    public void The_switches_are_seeded_from_the_older_keys(int? musicOn, int? musicMuted, int? soundMuted, int music, int sound)
    {
        var machine = new Machine().With("MusicOn", musicOn).With("BackgroundMusicMuted", musicMuted).With("SoundEffectsMuted", soundMuted);
        using var game = new HeadlessGame(machine);

        AudioManager.Instance.PlayerClickSound();

        Assert.Equal((music, sound), ((int)game.Store["MusicOn"]!, (int)game.Store["SoundOn"]!));
        Assert.Equal((music == 1, sound == 1), (game.Heard.Contains("music/menu"), game.Heard.Contains("sfx/click")));
    }

    [Fact]
    public void Music_that_is_switched_off_waits_where_it_was()
    {
        using var game = new HeadlessGame();
        var music = GameManager.Required.MusicSource!;

        Assert.False(AudioManager.Instance.ToggleMusic());
        // Resuming must not get round the switch.
        AudioManager.Instance.ResumeMusic();
        Assert.False(music.IsPlaying);
        Assert.Equal(0, game.Step().Store["MusicOn"]);

        Assert.True(AudioManager.Instance.ToggleMusic());
        Assert.True(music is { IsPlaying: true, Mute: false });
        Assert.Equal(["music/menu"], game.Heard);
    }

    [Fact]
    public void The_music_of_a_scene_that_is_gone_is_never_resumed()
    {
        using var game = new HeadlessGame();
        // The music's source goes with its scene, so the later call finds nothing to resume.
        Stage.LoadScene("LoadingScreen");
        game.Step();

        AudioManager.Instance.ResumeMusic();

        Assert.Equal(["music/menu"], game.Heard);
    }
}
