/*
 * Checks the sound files in the content folder beside the test binaries: their format, length,
 * peak level and quiet ends. Both tests go through Wave.Read, which walks the chunks of the file
 * by hand and returns the header fields with the decoded samples. It asserts as it reads, so a
 * damaged file fails with the broken part named instead of giving odd numbers later.
 */
using System.Buffers.Binary;
using System.Text;

namespace Huewright.Tools.Tests.Content;

public class SoundFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "sounds");

    [Theory]
    [InlineData("click", 0.04, 0.1)]
    [InlineData("pouring", 0.9, 1.1)]
    [InlineData("confitee", 1.3, 1.7)]
    public void Sound_is_16_bit_mono_pcm_at_44100_hz(string name, double minSeconds, double maxSeconds)
    {
        var wave = Wave.Read(Path.Combine(Folder, name + ".wav"));

        Assert.Equal(1, wave.Format);
        Assert.Equal(1, wave.Channels);
        Assert.Equal(44100, wave.SampleRate);
        Assert.Equal(16, wave.BitsPerSample);
        // One channel of 16 bits takes 2 bytes a sample, which also gives the 88200 bytes a second
        // below.
        Assert.Equal(2, wave.BlockAlign);
        Assert.Equal(44100 * 2, wave.ByteRate);
        // With one channel, samples divided by the rate are seconds.
        Assert.InRange(wave.Samples.Length / 44100.0, minSeconds, maxSeconds);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("pouring")]
    [InlineData("confitee")]
    public void Sound_leaves_headroom_and_starts_and_ends_silent(string name)
    {
        short[] samples = Wave.Read(Path.Combine(Folder, name + ".wav")).Samples;

        // About −3 dBFS: loud enough to hear, never clipped.
        int peak = samples.Max(s => Math.Abs((int)s));
        // The window runs from about 19660 to 24575, and −3 dB is near 23200. Samples are widened
        // to int first because Math.Abs throws on the lowest short.
        Assert.InRange(peak, 0.6 * short.MaxValue, 0.75 * short.MaxValue);
        // Faded ends: no step at the start or the end of playback.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        // 200 is about 0.6% of full scale, so a small remainder is allowed.
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    private sealed record Wave(int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int BitsPerSample, short[] Samples)
    {
        public static Wave Read(string path)
        {
            Assert.True(File.Exists(path), $"missing sound {Path.GetFileName(path)}");
            byte[] bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The stored size leaves out the 4-byte tag and the size field itself.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));

            ReadOnlySpan<byte> fmt = default;
            short[]? samples = null;
            // Chunks start after the 12-byte file header, and the loop goes on only while a full
            // 8-byte chunk header is left.
            for (int at = 12; at + 8 <= bytes.Length;)
            {
                string id = Encoding.ASCII.GetString(bytes, at, 4);
                int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
                // A negative or overlong size has to fail here, before the slice below throws.
                Assert.InRange(size, 0, bytes.Length - at - 8);
                ReadOnlySpan<byte> body = bytes.AsSpan(at + 8, size);
                if (id == "fmt ")
                {
                    fmt = body;
                }
                else if (id == "data")
                {
                    // Two bytes a sample are assumed here; the format test checks that depth
                    // separately.
                    samples = new short[size / 2];
                    for (int i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                    }
                }
                // Chunks are padded to an even length that the size does not count: a size of 5
                // moves on by 14 bytes.
                at += 8 + size + size % 2;
            }

            // The span stays empty when no fmt chunk was found. The fields read below end at byte
            // 16, so a shorter chunk fails here too.
            Assert.True(fmt.Length >= 16, "no fmt chunk");
            Assert.NotNull(samples);
            return new Wave(
                BinaryPrimitives.ReadInt16LittleEndian(fmt),
                BinaryPrimitives.ReadInt16LittleEndian(fmt[2..]),
                BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]),
                BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]),
                BinaryPrimitives.ReadInt16LittleEndian(fmt[12..]),
                BinaryPrimitives.ReadInt16LittleEndian(fmt[14..]),
                samples);
        }
    }
}
