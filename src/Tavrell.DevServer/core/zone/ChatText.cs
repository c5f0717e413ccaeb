using System.Text;

namespace Tavrell.DevServer;

/// <summary>
/// Makes what a client says fit to pass on. Receivers trust the name, id and VIP level beside a line, so the server writes them.
/// </summary>
public static class ChatText
{
    public const int MaxLength = 300;

    /// <summary>One line of bounded length; null when nothing is left.</summary>
    public static string? Clean(string text)
    {
        var line = string.Concat(text.EnumerateRunes().Take(MaxLength).Select(rune => Rune.IsControl(rune) ? new Rune(' ') : rune));
        return string.IsNullOrWhiteSpace(line) ? null : line;
    }

    public static DataObject Signed(Player sender, DataObject claimed)
    {
        var account = sender.Account;
        return new DataObject
        {
            ["idSFS"] = sender.Id,
            ["tab"] = claimed.GetInt("tab"),
            ["uName"] = account.Name,
            ["userId"] = account.Id,
            ["vip"] = account.VipLevel,
        };
    }

    /// <summary>Delivers a private line and echoes it to its sender.</summary>
    public static void SendPrivate(Player sender, Player receiver, string text, DataObject claimed)
    {
        var extra = Signed(sender, claimed);
        extra["idReceive"] = receiver.Id;
        var message = new Frame.PrivateMessage(sender.Describe(), text, extra);
        receiver.Send(message);
        if (receiver != sender) sender.Send(message);
    }
}
