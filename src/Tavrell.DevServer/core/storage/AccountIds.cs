using System.Globalization;

namespace Tavrell.DevServer;

/// <summary>
/// Account ids as requests name them. An id is read as a whole number before it is compared or looked up, so that "0305" and "305 "
/// are account 305 and nothing else: the server keeps and compares ids in that one spelling.
/// </summary>
public static class AccountIds
{
    /// <summary>The id in the server's own spelling; null when the text is no positive whole number.</summary>
    public static string? Parse(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var id) && id > 0
            ? id.ToString(CultureInfo.InvariantCulture)
            : null;

    /// <summary>The account id under the key; empty when the request names none.</summary>
    public static string AccountId(this GamePacket request, string key) => Parse(request.GetString(key)) ?? "";
}
