/*
 * Reads a few fields straight from the bytes of a PE file at fixed offsets. Machine, Subsystem and
 * IconSizes each take the whole file and begin with Header, which checks both signatures and
 * returns the offset the rest count from. IconSizes goes on to the resource directory, turns its
 * address into a file offset through the section table, and follows the resource tree to the first
 * icon group.
 */
using System.Buffers.Binary;

namespace Huewright.Builds;

/// <summary>The few facts of a Windows executable (PE file) a build check needs: its machine, its subsystem, its icon's sizes.</summary>
internal static class Pe
{
    public const int WindowsGui = 2;
    private const int GroupIconType = 14;

    private static int Header(byte[] exe)
    {
        if (exe.Length < 64 || exe[0] != 'M' || exe[1] != 'Z')
        {
            throw new InvalidDataException("not a Windows executable");
        }

        // The DOS header is 64 bytes long and its last four hold the PE header's offset, hence the
        // length test above.
        int pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        if (!exe.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8))
        {
            throw new InvalidDataException("no PE header");
        }

        return pe;
    }

    public static int Machine(byte[] exe) => BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(Header(exe) + 4));

    /// <summary>
    /// The signature (4 bytes) and COFF header (20) come before the optional header, where
    /// Subsystem sits at 68 in both the 32-bit and 64-bit layouts, so the format need not be known
    /// here.
    /// </summary>
    public static int Subsystem(byte[] exe) => BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(Header(exe) + 24 + 68));

    /// <summary>The pixel sizes listed in the executable's first icon group (256 for a size byte of 0); empty without one.</summary>
    public static IReadOnlyList<int> IconSizes(byte[] exe)
    {
        int pe = Header(exe);
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 6));
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 20));
        int optional = pe + 24;
        bool plus = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional)) == 0x20B;
        // The 64-bit layout has wider fields before the data directories, which moves them from 96
        // to 112. Entries are 8 bytes and the resource directory is number 2.
        int directories = optional + (plus ? 112 : 96);
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(directories + 2 * 8));
        if (resourceRva == 0)
        {
            return [];
        }

        int table = optional + optionalSize;
        // Maps an address in the loaded image to an offset in the file. With a section at address
        // 0x3000 and raw data at 0x1200, 0x3010 becomes 0x1210.
        int ToOffset(uint rva)
        {
            for (int i = 0; i < sections; i++)
            {
                Span<byte> section = exe.AsSpan(table + 40 * i, 40);
                uint size = BinaryPrimitives.ReadUInt32LittleEndian(section[8..]);
                uint address = BinaryPrimitives.ReadUInt32LittleEndian(section[12..]);
                uint raw = BinaryPrimitives.ReadUInt32LittleEndian(section[20..]);
                if (rva >= address && rva < address + size)
                {
                    return (int)(raw + rva - address);
                }
            }
            throw new InvalidDataException($"no section holds address 0x{rva:X}");
        }

        int root = ToOffset(resourceRva);
        // Resource directories nest type → name → language; each entry's high bit marks a subdirectory.
        uint? FirstEntry(int directory, int? id)
        {
            int named = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(directory + 12));
            int numbered = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(directory + 14));
            for (int i = 0; i < named + numbered; i++)
            {
                // A directory has a 16-byte header, then 8-byte entries, named ones before
                // numbered ones. A null id takes the first of either kind.
                int entry = directory + 16 + 8 * i;
                uint name = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(entry));
                if (id is null || name == id)
                {
                    return BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(entry + 4));
                }
            }
            return null;
        }

        const uint subdirectory = 0x80000000;
        if (FirstEntry(root, GroupIconType) is not { } names || (names & subdirectory) == 0)
        {
            return [];
        }

        if (FirstEntry(root + (int)(names & ~subdirectory), null) is not { } languages || (languages & subdirectory) == 0)
        {
            return [];
        }

        if (FirstEntry(root + (int)(languages & ~subdirectory), null) is not { } data || (data & subdirectory) != 0)
        {
            return [];
        }

        // Directory offsets count from the resource root, but the data entry's first field is an
        // image address, so it needs ToOffset again.
        int group = ToOffset(BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(root + (int)data)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(group + 4));
        // Group entries are 14 bytes after a 6-byte header, and the first byte is the width: 16,
        // 32, 0 gives 16, 32, 256.
        return Enumerable.Range(0, count).Select(i => exe[group + 6 + 14 * i] is 0 ? 256 : (int)exe[group + 6 + 14 * i]).ToList();
    }
}
