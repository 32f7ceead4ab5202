/*
 * Covers sound without a device: how long a source counts as playing, what the headless backend
 * records, and how a clip's length is read from a WAV file. Playback is measured in game time, so
 * it moves on only when the host steps. The file test builds its input in memory with Wav and
 * writes it to a temporary folder.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void A_headless_source_plays_for_its_clip_length_of_game_time_until_stopped()
    {
        using HeadlessHost host = new();
        AudioSource source = host.World.CreateObject("sound").AddComponent<AudioSource>();
        source.Clip = new AudioClip("pouring", 0.5f);
        source.Volume = 0.8f;

        source.Play();
        // 29 frames of 1/60 s stay just under the 0.5 s clip; the 30th reaches its end and playing
        // stops.
        host.StepFor(29.0 / 60);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        // A play is recorded when it starts, so the second one is listed at 0.5 s although it was
        // stopped at once. Rounding removes the error of summed frame times.
        IReadOnlyList<(string Clip, float Volume, double Time)> played = ((HeadlessAudioBackend)host.World.Audio).Played;
        Assert.Equal([("pouring", 0.8f, 0.0), ("pouring", 0.8f, 0.5)], played.Select(p => (p.Clip, p.Volume, Math.Round(p.Time, 6))));
    }

    [Fact]
    public void A_wav_header_gives_the_clip_length_and_a_bad_file_is_refused_by_name()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string wav = Path.Combine(folder, "click.wav");
            // 11025 samples at 22050 per second make 0.5 s.
            File.WriteAllBytes(wav, Wav(sampleRate: 22050, channels: 2, bitsPerSample: 16, samples: 11025, withListChunk: true));
            string bad = Path.Combine(folder, "bad.wav");
            // 30 bytes end 10 bytes into the 16-byte format block, so the header cannot be read in
            // full.
            File.WriteAllBytes(bad, Wav(22050, 1, 16, 100, false)[..30]);

            var clip = AudioClip.FromWav(wav);

            Assert.Equal(("click", 0.5f), (clip.Name, clip.Length));
            InvalidDataException error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(bad));
            Assert.Contains("bad.wav", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] Wav(int sampleRate, short channels, short bitsPerSample, int samples, bool withListChunk)
    {
        int blockAlign = channels * bitsPerSample / 8;
        int dataSize = samples * blockAlign;
        using MemoryStream stream = new();
        using BinaryWriter w = new(stream);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        if (withListChunk)
        {
            // RIFF pads a chunk of odd size with a byte that its size leaves out: size 3, four
            // bytes written. A reader that skips just 3 would miss the "fmt " chunk.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write(bitsPerSample);
        w.Write("data"u8);
        w.Write(dataSize);
        w.Write(new byte[dataSize]);
        w.Flush();
        return stream.ToArray();
    }
}
