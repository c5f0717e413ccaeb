namespace Tavrell.Client.Community;

/// <summary>One line of the world or clan chat. A system line has no sender: its user id and name are empty.</summary>
/// <param name="text">The message alone, as the sender typed it.</param>
public sealed record Messager(string text, string UserId, string Name, int Vip)
{
    static readonly SKColor Moderator = new(0, 255, 0);

    public static Messager System(string text) => new(text, "", "", 0);

    public bool IsSystem => UserId == "";

    /// <summary>"An[VIP3] : hello", or "An : hello" below VIP 1; a system line is its text alone.</summary>
    public string Shown => IsSystem ? text : Vip != 0 ? $"{Name}[VIP{Packed.Write(Vip)}] : {text}" : $"{Name} : {text}";

    /// <summary>
    /// The level's colour, overruled by a moderator's green, overruled by a colour the sender bought; null keeps the list's own.
    /// </summary>
    public SKColor? Colour
    {
        get
        {
            if (IsSystem) return ChatColours.SystemLine;
            var colour = Vip > 0 ? ChatColours.Parse(DataHelper.DicVipData.GetValueOrDefault(Vip)?.ColorChat) : null;
            if (DataHelper.DanhSachMod.ContainsValue(Name)) colour = Moderator;
            return DataHelper.UserColorChat.TryGetValue(Name, out var bought) ? ChatColours.Parse(bought) ?? colour : colour;
        }
    }
}

/// <summary>The colours of the chat lists.</summary>
public static class ChatColours
{
    /// <summary>The system lines of the clan list and the player's own private lines.</summary>
    public static readonly SKColor SystemLine = new(255, 235, 4);

    /// <summary>A colour of the catalogues, "r,g,b" from 0 to 255; null for any other text.</summary>
    public static SKColor? Parse(string? text) =>
        Packed.Ints(text, ',') is [var r, var g, var b] && new[] { r, g, b }.All(part => part is >= 0 and <= 255)
            ? new SKColor((byte)r, (byte)g, (byte)b)
            : null;
}
