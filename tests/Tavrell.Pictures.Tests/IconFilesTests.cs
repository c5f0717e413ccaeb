/*
 * Builds ICO and ICNS files from one-colour PNGs and walks the resulting bytes by their own sizes
 * and offsets. Both tests make one picture for each listed side with Png, cut each one out of the
 * file again and pass it to SideOf, which decodes it and requires it to be square.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Tavrell.Pictures.Tests;

public sealed class IconFilesTests
{
    [Fact]
    public void Each_size_of_an_ico_is_found_by_its_entry_and_is_the_picture_of_that_size()
    {
        var file = IconFiles.Ico([.. IconFiles.IcoSides.Select(Png)]);

        Assert.Equal([0, 0, 1, 0, (byte)IconFiles.IcoSides.Length, 0], file[..6]);
        for (var i = 0; i < IconFiles.IcoSides.Length; i++)
        {
            // The entries follow a 6-byte header and take 16 bytes each, so the one with index 2
            // starts at 6 + 32 = 38.
            var entry = file.AsSpan(6 + 16 * i, 16);
            var side = IconFiles.IcoSides[i];
            // A side of 256 does not fit in a byte; ICO writes it as 0.
            Assert.Equal(side, entry[0] == 0 ? 256 : entry[0]);
            Assert.Equal(entry[0], entry[1]);
            var size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(side, SideOf(file.AsSpan(offset, size).ToArray()));
        }
        Assert.Equal(256, SKBitmap.Decode(file).Width);
    }

    [Fact]
    public void An_icns_is_a_chain_of_typed_pictures_that_ends_with_the_file()
    {
        var file = IconFiles.Icns([.. IconFiles.IcnsSlots.Select(slot => Png(slot.Side))]);

        Assert.Equal("icns"u8.ToArray(), file[..4]);
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var at = 8;
        foreach (var (type, side) in IconFiles.IcnsSlots)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(file, at, 4));
            // The length includes the 8 bytes of type and length themselves, so the next picture's
            // type stands at at + length.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            Assert.Equal(side, SideOf(file[(at + 8)..(at + length)]));
            at += length;
        }
        Assert.Equal(file.Length, at);
    }

    static byte[] Png(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Firebrick);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    static int SideOf(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal(bitmap.Width, bitmap.Height);
        return bitmap.Width;
    }
}
