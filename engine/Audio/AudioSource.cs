namespace Huewright.Engine;

/// <summary>Plays one clip at a time through the world's audio backend.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public bool IsPlaying => voice is not null && voice.IsPlaying;

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            voice = World.Audio.Play(Clip, Math.Clamp(Volume, 0f, 1f));
        }
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    internal override void OnRemoved() => Stop();
}
