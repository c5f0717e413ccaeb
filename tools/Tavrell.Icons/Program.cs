// Draws the game's icon at every size that the desktops ask for, into tavrell.ico, tavrell.icns and, for a Linux desktop's
// menu, the 256-pixel tavrell.png.
//
//   dotnet run --project tools/Tavrell.Icons -- FOLDER
using SkiaSharp;
using Tavrell.Client;
using Tavrell.Pictures;

if (args is not [var folder])
{
    Console.Error.WriteLine("usage: Tavrell.Icons FOLDER");
    return 2;
}
Directory.CreateDirectory(folder);
File.WriteAllBytes(Path.Combine(folder, "tavrell.ico"), IconFiles.Ico([.. IconFiles.IcoSides.Select(Png)]));
File.WriteAllBytes(Path.Combine(folder, "tavrell.icns"), IconFiles.Icns([.. IconFiles.IcnsSlots.Select(slot => Png(slot.Side))]));
File.WriteAllBytes(Path.Combine(folder, "tavrell.png"), Png(256));
return 0;

static byte[] Png(int side)
{
    using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear();
        GameIcon.Paint(canvas, side);
    }
    return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
}
