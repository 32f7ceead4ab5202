namespace Huewright.Engine;

/// <summary>Silent playback: a voice plays for its clip's length of game time. Tests read <see cref="Played"/>.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<(string Clip, float Volume, double Time)> played = [];
    private double now;

    /// <summary>Every clip started, with its volume and the game time it started at.</summary>
    public IReadOnlyList<(string Clip, float Volume, double Time)> Played => played;

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        played.Add((clip.Name, volume, now));
        return new Voice(this, now + clip.Length);
    }

    public void Update(double time) => now = time;

    private sealed class Voice(HeadlessAudioBackend backend, double end) : IAudioVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && backend.now < end - 1e-6;

        public void Stop() => stopped = true;
    }
}
