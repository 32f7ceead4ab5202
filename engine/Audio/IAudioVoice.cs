namespace Huewright.Engine;

/// <summary>One clip being played.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();
}
