/*
 * Draws the poker slot's fixed artwork in code and builds the dialog that lists its payouts. The
 * style and the sprites are static, so one instance of each serves every slot popup;
 * SlotController puts them around its reels and opens the dialog from its book button. Within each
 * painting the order of the draw calls matters, because later shapes cover earlier ones.
 */
namespace Tavrell.Client.Slots;

/// <summary>The poker slot's lever, the housing of its reels and the jackpot's pot.</summary>
static class SlotArt
{
    public static readonly BoxStyle Housing = new BoxStyle(new Fill(Colours.Rgb(0x2A0A10), Colours.Rgb(0x12040A)), 26) { Shadow = 6 }
        .Edged(Palette.Gold, 4);

    /// <summary>Pulled down by its red knob.</summary>
    public static readonly Sprite Lever = Sprite.Painted("Slot lever", new Vector2(120, 230), canvas =>
    {
        using var socket = new SKPaint { IsAntialias = true };
        socket.Shader = SKShader.CreateLinearGradient(new SKPoint(-40, 0), new SKPoint(40, 0),
            [Colours.Rgb(0xB07A1E), Colours.Rgb(0xFFE9A8), Colours.Rgb(0x8A5A10)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-34, 70, 34, 112), 12), socket);
        using var rod = new SKPaint { IsAntialias = true };
        rod.Shader = SKShader.CreateLinearGradient(new SKPoint(-8, 0), new SKPoint(8, 0),
            [Colours.Rgb(0x8A8A92), Colours.Rgb(0xF4F4F8), Colours.Rgb(0x6A6A72)], SKShaderTileMode.Clamp);
        // The rod ends at 84, inside the socket that starts at 70, and is drawn after it, so it
        // seems to stand in front of the socket.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-8, -70, 8, 84), 8), rod);
        using var knob = new SKPaint { IsAntialias = true };
        // The light's centre lies up and to the left of the knob's own centre at (0, -82), which
        // makes the disc look round. The far rim is about 52 away, beyond the radius of 48, and
        // Clamp keeps the darkest colour there.
        knob.Shader = SKShader.CreateRadialGradient(new SKPoint(-12, -96), 48,
            [Colours.Rgb(0xFF9A9A), Colours.Rgb(0xE0202A), Colours.Rgb(0x7A0A12)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, -82, 34, knob);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Colours.Rgb(0x4A0A0A) };
        canvas.DrawCircle(0, -82, 34, edge);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        canvas.DrawOval(new SKRect(-20, -106, -4, -94), shine);
    }, bleed: 2);

    /// <summary>A jar of gold coins.</summary>
    public static readonly Sprite Pot = Sprite.Painted("Slot pot", new Vector2(86), canvas =>
    {
        using var coin = new SKPaint { IsAntialias = true };
        // One gradient spans the whole heap, so a coin's shade depends on where it lies and not on
        // its own centre.
        coin.Shader = SKShader.CreateRadialGradient(new SKPoint(-6, -24), 30,
            [Colours.Rgb(0xFFF3C8), Colours.Rgb(0xF3CC6A), Colours.Rgb(0xB07A1E)], SKShaderTileMode.Clamp);
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Colours.Rgb(0x6A3A04) };
        foreach (var (x, y) in ((float, float)[])[(-16, -20), (14, -22), (0, -30), (-4, -16), (18, -12)])
        {
            canvas.DrawOval(new SKRect(x - 12, y - 7, x + 12, y + 7), coin);
            canvas.DrawOval(new SKRect(x - 12, y - 7, x + 12, y + 7), rim);
        }
        using var jar = new SKPaint { IsAntialias = true };
        jar.Shader = SKShader.CreateLinearGradient(new SKPoint(-36, 0), new SKPoint(36, 0),
            [Colours.Rgb(0x7A1A24), Colours.Rgb(0xE04A50), Colours.Rgb(0x6A0A14)], SKShaderTileMode.Clamp);
        using var body = SKPath.ParseSvgPathData("M-30 -12L30 -12Q40 6 34 26Q28 40 0 40Q-28 40 -34 26Q-40 6 -30 -12Z");
        // The jar goes over the coins and hides what lies below its mouth at -12: the coin centred
        // on (18, -12) shows just its upper half.
        canvas.DrawPath(body, jar);
        using var gold = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = Colours.Rgb(0xE8B64C) };
        canvas.DrawPath(body, gold);
        // The band stops just short of the jar's sides, where the outline, 4 wide, covers its
        // ends.
        canvas.DrawLine(-34, 2, 34, 2, gold);
    }, bleed: 3);
}

/// <summary>What each hand pays.</summary>
sealed class SlotGuide : Dialog
{
    public SlotGuide() : base("LUẬT CHƠI")
    {
        var rows = new Column(6);
        foreach (var (name, pays) in Domain.Slots.PokerHands.Table)
        {
            // Fixed widths keep names and payouts in two straight columns. A payout of 0 in the
            // table stands for the jackpot and gets words instead of "x0".
            rows.Add(new Row(20,
                Theme.Text(name, 24).Wide(300).With(label => label.Align = Align.Start),
                Theme.Money(pays == 0 ? "Nổ hũ" : $"x{pays}", 24).Wide(160).With(label => label.Align = Align.End)));
        }
        Body = new Column(14, Theme.Muted("Mỗi lượt chia 5 lá từ một bộ bài đã xáo. Tiền thắng gồm cả tiền cược.", 22), rows);
    }
}
