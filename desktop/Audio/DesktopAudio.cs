using Huewright.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Huewright.Desktop.Audio;

internal static class DesktopAudio
{
    /// <summary>
    /// MonoGame sound when the machine has an audio device; otherwise one log line and silent playback whose
    /// voices still play for their clip's length, so the game's sound logic runs the same either way.
    /// </summary>
    public static IAudioBackend Create(string soundFolder, DebugLog log) => Create(soundFolder, log, SoundEffect.Initialize);

    internal static IAudioBackend Create(string soundFolder, DebugLog log, Action initialize)
    {
        try
        {
            initialize();
            return new SoundEffectAudio(soundFolder, log);
        }
        catch (NoAudioHardwareException e)
        {
            log.Log($"Audio: no sound device ({e.Message}); playing silently.");
            return new HeadlessAudioBackend();
        }
    }
}
