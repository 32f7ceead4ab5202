using Huewright.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Huewright.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame sound instances: one sound effect per WAV file, loaded on first use, and a
/// pool of instances so a clip can overlap itself without allocating a new instance every time.
/// </summary>
internal sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    /// <summary>Enough for every sound the game can have going at once, with room to spare.</summary>
    private const int MaxVoices = 24;

    private readonly string _soundFolder;
    private readonly DebugLog _log;
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly List<PooledInstance> _pool = [];
    private readonly HeadlessAudioBackend _silent = new();
    private long _plays;
    private bool _deviceLost;

    public SoundEffectAudio(string soundFolder, DebugLog log)
    {
        _soundFolder = soundFolder;
        _log = log;
    }

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        SoundEffect? effect = _deviceLost ? null : Effect(clip.Name);
        if (effect is null)
        {
            return _silent.Play(clip, volume);
        }

        try
        {
            PooledInstance slot = Rent(effect);
            slot.Instance.Volume = Math.Clamp(volume, 0f, 1f);
            slot.Instance.Play();
            slot.Play = ++_plays;
            return new Voice(slot, slot.Play);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException)
        {
            // A device that goes away mid-game: keep the game going and its sound states plausible.
            _deviceLost = true;
            _log.Log($"Audio: sound device lost ({e.Message}); playing silently from now on.");
            return _silent.Play(clip, volume);
        }
    }

    public void Update(double time) => _silent.Update(time);

    private SoundEffect? Effect(string name)
    {
        if (_effects.TryGetValue(name, out SoundEffect? known))
        {
            return known;
        }

        string path = Path.Combine(_soundFolder, name + ".wav");
        SoundEffect? effect = null;
        try
        {
            using FileStream stream = File.OpenRead(path);
            effect = SoundEffect.FromStream(stream);
        }
        catch (Exception e) when (e is not NoAudioHardwareException)
        {
            _log.Log($"Sound \"{name}\" could not be loaded from {path} ({e.Message}); it plays silently.");
        }
        _effects[name] = effect;
        return effect;
    }

    /// <summary>A stopped instance of <paramref name="effect"/>, a new one while the pool has room, else the oldest voice cut off.</summary>
    private PooledInstance Rent(SoundEffect effect)
    {
        PooledInstance? oldest = null;
        foreach (PooledInstance slot in _pool)
        {
            if (slot.Effect == effect && slot.Instance.State == SoundState.Stopped)
            {
                return slot;
            }

            if (oldest is null || slot.Play < oldest.Play)
            {
                oldest = slot;
            }
        }
        if (_pool.Count >= MaxVoices && oldest is not null)
        {
            oldest.Instance.Dispose();
            _pool.Remove(oldest);
        }
        var fresh = new PooledInstance(effect, effect.CreateInstance());
        _pool.Add(fresh);
        return fresh;
    }

    public void Dispose()
    {
        foreach (PooledInstance slot in _pool)
        {
            slot.Instance.Dispose();
        }

        _pool.Clear();
        foreach (SoundEffect? effect in _effects.Values)
        {
            effect?.Dispose();
        }

        _effects.Clear();
    }

    private sealed class PooledInstance(SoundEffect effect, SoundEffectInstance instance)
    {
        public SoundEffect Effect { get; } = effect;
        public SoundEffectInstance Instance { get; } = instance;

        /// <summary>Which play of the backend this instance is on; a voice whose play has moved on is over.</summary>
        public long Play { get; set; }
    }

    private sealed class Voice(PooledInstance slot, long play) : IAudioVoice
    {
        public bool IsPlaying => slot.Play == play && !slot.Instance.IsDisposed && slot.Instance.State == SoundState.Playing;

        public void Stop()
        {
            if (slot.Play == play && !slot.Instance.IsDisposed)
            {
                slot.Instance.Stop();
            }
        }
    }
}
