namespace Huewright.Engine;

/// <summary>Plays clips. The world tells it the game time every frame.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0 to 1) and returns its voice.</summary>
    IAudioVoice Play(AudioClip clip, float volume);

    /// <summary>Called once per frame with the game time, before any script runs.</summary>
    void Update(double time);
}
