/*
 * Finds a clip's length by walking the RIFF chunks in file order until the data chunk, whose byte
 * count divided by the fmt chunk's byte rate gives seconds. ReadLength wraps Read so that running
 * out of bytes surfaces as InvalidDataException, like the format errors built by Bad. The stream
 * must be seekable, and it is closed when Read ends, because the reader owns it.
 */
using System.Buffers.Binary;

namespace Huewright.Engine;

/// <summary>Reads a clip's length from the chunks of a RIFF/WAVE file holding PCM samples.</summary>
internal static class WavHeader
{
    private const ushort Pcm = 1;
    private const ushort Extensible = 0xFFFE;

    public static float ReadLength(Stream stream, string source)
    {
        try
        {
            return Read(stream, source);
        }
        catch (EndOfStreamException)
        {
            throw Bad(source, "truncated");
        }
    }

    private static float Read(Stream stream, string source)
    {
        using BinaryReader reader = new(stream);
        Span<byte> tag = stackalloc byte[4];
        if (!TryReadTag(reader, tag) || !tag.SequenceEqual("RIFF"u8))
        {
            throw Bad(source, "no RIFF header");
        }

        reader.ReadUInt32();
        if (!TryReadTag(reader, tag) || !tag.SequenceEqual("WAVE"u8))
        {
            throw Bad(source, "not a WAVE file");
        }

        uint byteRate = 0;
        while (TryReadTag(reader, tag))
        {
            uint size = ReadUInt32(reader, source);
            // RIFF pads chunks to an even length, so a size of 5 moves on 6 bytes. The sum is a
            // long, so a huge size cannot wrap around.
            long next = stream.Position + size + (size & 1);
            if (tag.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                {
                    throw Bad(source, "fmt chunk too short");
                }

                ushort format = reader.ReadUInt16();
                // Channel count and sample rate are read only to reach the byte rate behind them.
                reader.ReadUInt16();
                reader.ReadUInt32();
                byteRate = reader.ReadUInt32();
                if (format != Pcm && format != Extensible)
                {
                    throw Bad(source, $"format {format} is not PCM");
                }
            }
            else if (tag.SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    throw Bad(source, "data before a usable fmt chunk");
                }

                // 88200 bytes at 44100 bytes per second give 2 seconds.
                return (float)((double)size / byteRate);
            }

            stream.Position = next;
        }

        throw Bad(source, "no data chunk");
    }

    /// <summary>
    /// Fewer than four bytes left counts as the end of the chunks, not as an error here.
    /// </summary>
    private static bool TryReadTag(BinaryReader reader, Span<byte> tag) => reader.Read(tag) == 4;

    private static uint ReadUInt32(BinaryReader reader, string source)
    {
        Span<byte> bytes = stackalloc byte[4];
        return reader.Read(bytes) == 4 ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : throw Bad(source, "truncated chunk header");
    }

    private static InvalidDataException Bad(string source, string reason) => new($"{source}: {reason}");
}
