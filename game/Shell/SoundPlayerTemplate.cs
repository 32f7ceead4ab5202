using Huewright.Engine;

/// <summary>Builds the sound player object: a pool of audio sources and the <see cref="SoundManager"/> that plays the given table.</summary>
public static class SoundPlayerTemplate
{
    /// <summary>Up to this many effects can sound at once.</summary>
    public const int PoolSize = 4;

    public static SceneObject Create(Scene scene, List<SoundClipData> soundData)
    {
        SceneObject player = scene.CreateObject("SoundPlayer");
        var sources = new List<AudioSource>();
        for (int i = 0; i < PoolSize; i++)
        {
            sources.Add(player.AddComponent<AudioSource>());
        }

        SoundManager manager = player.AddComponent<SoundManager>();
        manager.listOfAudioSourceForSounds = sources;
        manager.soundData = soundData;
        return player;
    }
}
