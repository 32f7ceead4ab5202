/*
 * Checks that DesktopAudio.Create falls back to silent playback when opening the device throws
 * NoAudioHardwareException.
 */
using Huewright.Desktop.Audio;
using Huewright.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Huewright.Desktop.Tests.Audio;

public class DesktopAudioTests
{
    [Fact]
    public void Without_a_sound_device_it_logs_once_and_plays_silently_for_the_clip_length()
    {
        var log = new DebugLog();

        IAudioBackend audio = DesktopAudio.Create("sounds", log, () => throw new NoAudioHardwareException("no device"));
        // Update takes the current time, not a step: the 0.5-second clip starts at 1.0, so it
        // still plays at 1.49 and has ended at 1.5.
        audio.Update(1.0);
        IAudioVoice voice = audio.Play(new AudioClip("pour", 0.5f), 1f);
        audio.Play(new AudioClip("click", 0.1f), 1f);

        string line = Assert.Single(log.Lines);
        Assert.Contains("no sound device", line);
        Assert.True(voice.IsPlaying);
        audio.Update(1.49);
        Assert.True(voice.IsPlaying);
        audio.Update(1.5);
        Assert.False(voice.IsPlaying);
    }
}
