using System.Security;
using System.Xml;
using System.Xml.Linq;

namespace Tavrell.Domain.Lottery;

/// <summary>
/// The results feed, read by fixed positions. The first title and description are the channel's (key -1), then one of each per
/// day, newest first. Reading stops silently at the first thing it cannot read, and keeps what it had read until then.
/// </summary>
public sealed class LotteryFeed
{
    public const int Days = 6;

    readonly Dictionary<int, string> titles = [], descriptions = [];
    readonly Dictionary<string, DataResultLottery> records = [];
    readonly string[] dates = [.. Enumerable.Repeat("", Days)];

    public static readonly LotteryFeed Empty = new();

    public IReadOnlyDictionary<int, string> DicDate => titles;

    public IReadOnlyDictionary<int, string> DicResult => descriptions;

    /// <summary>The days by their title; the items after the sixth are all under the empty title, the last one kept.</summary>
    public IReadOnlyDictionary<string, DataResultLottery> DicDataResult => records;

    /// <summary>The titles of the six newest days, empty where the feed has none.</summary>
    public IReadOnlyList<string> Dates => dates;

    /// <summary>Whether the whole feed was read.</summary>
    public bool IsDataReult { get; private set; }

    public static LotteryFeed Parse(string text)
    {
        var feed = new LotteryFeed();
        if (Document(text)?.Root is not { } root) return feed;
        foreach (var (key, title) in root.Descendants("title").Index()) feed.titles[key - 1] = title.Value;
        foreach (var (key, description) in root.Descendants("description").Index()) feed.descriptions[key - 1] = description.Value;
        for (var day = 0; day < Days; day++) feed.dates[day] = feed.titles.GetValueOrDefault(day, "");
        // A feed of fewer than six days gives its dates but no draws.
        if (feed.titles.Count - 1 < Days) return feed;
        for (var item = 0; item < feed.titles.Count - 1; item++)
        {
            if (feed.DayOf(item) is not { } record) return feed;
            var key = item < Days ? feed.dates[item] : "";
            feed.records[key] = record;
        }
        feed.IsDataReult = true;
        return feed;
    }

    /// <summary>The title of a day, 0 the newest; empty when the feed has none.</summary>
    public string GetStringDateResult(int index) => titles.GetValueOrDefault(index, "");

    /// <summary>The draw of one of the six newest days; null when the feed has none.</summary>
    public DataResultLottery? GetDataResultByDateIndex(int day) =>
        records.GetValueOrDefault(day is >= 0 and < Days ? dates[day] : "");

    /// <summary>A feed in the same shape, newest day first, for a server that publishes its own draws.</summary>
    public static string Write(string channelTitle, string channelDescription, IEnumerable<(string Title, DataResultLottery Draw)> days) =>
        new XDocument(new XElement("rss", new XAttribute("version", "2.0"), new XElement("channel",
            new XElement("title", channelTitle),
            new XElement("description", channelDescription),
            days.Select(day => new XElement("item",
                new XElement("title", day.Title),
                new XElement("description", Description(day.Title, day.Draw))))))).ToString();

    static string Description(string title, DataResultLottery draw) => string.Join('\n',
        [title, "ĐB: " + draw.DacBiet, "G1:" + draw.GiaiNhat, .. draw.Prizes.Skip(2).Select((prize, index) => $"G{index + 2}:" + prize)]);

    // Line 0 is not read; line 1 holds the special prize after four characters, the others their numbers after three, joined by "-".
    DataResultLottery? DayOf(int item)
    {
        if (descriptions.GetValueOrDefault(item)?.Split('\n') is not { Length: >= 9 } lines
            || lines[1].Length < 9 || lines[2].Length < 8 || lines[3..9].Any(line => line.Length < 3))
            return null;
        return DataResultLottery.FromPrizes(
            [lines[1].Substring(4, 5), lines[2].Substring(3, 5), .. lines[3..9].Select(line => line[3..].Replace('-', '|'))]);
    }

    static XDocument? Document(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            return XDocument.Load(reader);
        }
        catch (Exception e) when (e is XmlException or SecurityException)
        {
            return null;
        }
    }
}
