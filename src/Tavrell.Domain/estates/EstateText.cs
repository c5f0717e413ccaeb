using System.Text.RegularExpressions;

namespace Tavrell.Domain.Estates;

public static partial class EstateText
{
    /// <summary>A house's description comes as paragraphs of markup; up to three of them become lines. Plain text stays.</summary>
    public static string XuLyChuoiThongTin(string info)
    {
        var paragraphs = Paragraph().Matches(info).Select(match => match.Groups[1].Value.Trim()).Take(3).ToList();
        return paragraphs.Count > 0 ? string.Join('\n', paragraphs) : Tag().Replace(info, "").Trim();
    }

    [GeneratedRegex("<p[^>]*>(.*?)</p>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Paragraph();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
