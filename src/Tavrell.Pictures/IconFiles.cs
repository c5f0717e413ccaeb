using System.Buffers.Binary;

namespace Tavrell.Pictures;

/// <summary>
/// The icon files of the two desktops that take one file of several sizes, each size a PNG picture: Windows' .ico, which the
/// executable carries, and macOS's .icns, which an application bundle does.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes of an .ico, up to 256 pixels, its largest.</summary>
    public static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The slots of an .icns: each its type and its side in pixels, the doubled ones for dense displays.</summary>
    public static readonly (string Type, int Side)[] IcnsSlots =
        [("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512),
         ("ic09", 512), ("ic10", 1024)];

    /// <param name="pngs">A PNG picture of each side of <see cref="IcoSides"/>, in that order.</param>
    public static byte[] Ico(IReadOnlyList<byte[]> pngs)
    {
        const int header = 6, entry = 16;
        var file = new byte[header + entry * pngs.Count + pngs.Sum(png => png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Count);
        var offset = header + entry * pngs.Count;
        for (var i = 0; i < pngs.Count; i++)
        {
            var side = IcoSides[i];
            var at = span[(header + entry * i)..];
            // A side of 256 does not fit the byte, whose 0 stands for it.
            at[0] = at[1] = (byte)(side % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(at[8..], (uint)pngs[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(at[12..], (uint)offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }
        return file;
    }

    /// <param name="pngs">A PNG picture for each slot of <see cref="IcnsSlots"/>, in that order.</param>
    public static byte[] Icns(IReadOnlyList<byte[]> pngs)
    {
        const int header = 8;
        var file = new byte[header + pngs.Sum(png => header + png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = header;
        for (var i = 0; i < pngs.Count; i++)
        {
            for (var letter = 0; letter < 4; letter++) span[offset + letter] = (byte)IcnsSlots[i].Type[letter];
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(header + pngs[i].Length));
            pngs[i].CopyTo(span[(offset + header)..]);
            offset += header + pngs[i].Length;
        }
        return file;
    }
}
