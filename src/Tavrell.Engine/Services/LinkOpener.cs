using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

public interface ILinkOpener
{
    /// <summary>Opens a web page, the dialler or the SMS composer. False when the link is refused or nothing could open it.</summary>
    bool Open(string link);
}

/// <summary>The one way out of the game. Links come from servers, so only http, https, tel and sms get through.</summary>
/// <param name="launch">Hands a checked, escaped link to the system, never through a shell.</param>
public sealed class LinkOpener(Func<string, bool> launch, ILogger log) : ILinkOpener
{
    public bool Open(string link)
    {
        if (Check(link.Trim()) is { } safe && launch(safe)) return true;
        log.LogWarning("An outside link was not opened: {Link}", link);
        return false;
    }

    static string? Check(string link)
    {
        if (link.Any(char.IsControl) || link.Split(':', 2) is not [var scheme, var rest]) return null;
        return scheme.ToLowerInvariant() switch
        {
            "http" or "https" => Uri.TryCreate(link, UriKind.Absolute, out var url) ? url.AbsoluteUri : null,
            "tel" or "sms" when rest.Any(char.IsAsciiDigit) => $"{scheme}:{string.Concat(rest.EnumerateRunes().Select(Escape))}",
            _ => null,
        };
    }

    static string Escape(System.Text.Rune rune) =>
        rune.IsAscii && "/?&=+%,".Contains((char)rune.Value) ? rune.ToString() : Uri.EscapeDataString(rune.ToString());
}
