/*
 * Builds a whole WAV file in memory, a 44-byte header followed by the samples as little-endian
 * 16-bit integers.
 */
using System.Buffers.Binary;

namespace Huewright.Sounds;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
internal static class Wav
{
    /// <summary>Peak level of every effect; headroom keeps the mixer from clipping when sounds overlap.</summary>
    public const double PeakDbfs = -3.0;

    public static byte[] Encode(float[] samples)
    {
        const short channels = 1, bitsPerSample = 16;
        const int blockAlign = channels * bitsPerSample / 8;
        int dataBytes = samples.Length * blockAlign;
        byte[] bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;

        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes, so the header counts as 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], Signal.SampleRate);
        // Bytes per second: 44100 × 2 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], Signal.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], bitsPerSample);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);

        for (int i = 0; i < samples.Length; i++)
        {
            double clamped = Math.Clamp(samples[i], -1.0, 1.0);
            // Sample i starts at byte 44 + 2i. Scaling by 32767 maps 1.0 to 32767 and -1.0 to
            // -32767, so a clamped sample fits a short.
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)Math.Round(clamped * short.MaxValue));
        }
        return bytes;
    }
}
