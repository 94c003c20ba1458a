namespace NuvisCharm.Toolkit;

/// <summary>Marks the audio source on its node as the scene's music, and hands it to the game manager.</summary>
public sealed class BindAudioSource : Component
{
    protected override void OnFirstFrame()
    {
        if (GameManager.Instance is not { } game)
            return;
        game.MusicSource = Node.Get<AudioSource>();
        AudioManager.Instance.ApplyAudioSourceState(game.MusicSource, isMusicSource: true);
    }
}
