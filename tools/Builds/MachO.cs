using System.Buffers.Binary;

namespace Huewright.Builds;

/// <summary>The few facts of a 64-bit macOS program (Mach-O file) a build check needs: its processor and whether it is signed.</summary>
internal static class MachO
{
    public const uint Arm64 = 0x0100000C;
    public const uint X64 = 0x01000007;
    private const uint Magic64 = 0xFEEDFACF;
    private const uint CodeSignature = 0x1D;

    private static byte[] Header(string path)
    {
        using FileStream file = File.OpenRead(path);
        byte[] header = new byte[Math.Min(file.Length, 64 * 1024)];
        file.ReadExactly(header);
        return header;
    }

    /// <summary>The processor type of a thin 64-bit program; 0 for anything else.</summary>
    public static uint CpuType(string path)
    {
        byte[] header = Header(path);
        if (header.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic64)
        {
            return 0;
        }

        return BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4));
    }

    /// <summary>Whether the program's load commands include a code signature.</summary>
    public static bool IsSigned(string path)
    {
        byte[] header = Header(path);
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(16));
        int at = 32;
        for (uint i = 0; i < commands && at + 8 <= header.Length; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at));
            if (command == CodeSignature)
            {
                return true;
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at + 4));
        }
        return false;
    }
}
