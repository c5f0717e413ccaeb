using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tavrell.Client.Tests.Faults;

/// <summary>The ways in which an answer goes bad.</summary>
sealed partial class Damage(Random random)
{
    /// <summary>A web answer of which nothing can be read: empty, an error page, a failure or none at all.</summary>
    public WebAnswer Ruin(WebAnswer answer) => random.Next(6) switch
    {
        0 => WebAnswer.Of(200, []),
        1 => WebAnswer.Of(200, "<html><body><h1>Hotspot login</h1></body></html>"u8.ToArray()),
        2 => WebAnswer.Of(500, "Internal Server Error"u8.ToArray()),
        3 => WebAnswer.Of(500, []),
        4 => answer with { Body = answer.Body[..random.Next(answer.Body.Length)] },
        _ => WebAnswer.Failed("no network"),
    };

    /// <summary>What comes back when the request never reached the server: nothing, an empty answer or an error page.</summary>
    public WebAnswer Outage() => Ruin(WebAnswer.Of(200, []));

    /// <summary>A JSON answer with every key of every object named twice, each time with its own value: the same answer to a reader.</summary>
    public static WebAnswer Repeat(WebAnswer answer)
    {
        if (JsonTree.Parse(answer.Text) is { IsObject: false, IsArray: false }) return answer;
        using var document = JsonDocument.Parse(answer.Text);
        var body = new MemoryStream();
        using (var writer = new Utf8JsonWriter(body, new JsonWriterOptions { SkipValidation = true }))
            Repeat(document.RootElement, writer);
        return answer with { Body = body.ToArray() };
    }

    static void Repeat(JsonElement element, Utf8JsonWriter writer)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var member in element.EnumerateObject())
                {
                    for (var twice = 0; twice < 2; twice++)
                    {
                        writer.WritePropertyName(member.Name);
                        Repeat(member.Value, writer);
                    }
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray()) Repeat(item, writer);
                writer.WriteEndArray();
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    /// <summary>A JSON answer with about one value in five missing, of another type or cut short.</summary>
    public WebAnswer Spoil(WebAnswer answer) => JsonTree.Parse(answer.Text).IsObject
        ? answer with { Body = Encoding.UTF8.GetBytes(Spoil(JsonNode.Parse(answer.Text))!.ToJsonString()) }
        : answer;

    /// <summary>Usually the message itself; else nothing, the message twice, or one of its <see cref="Variants(Frame)"/>.</summary>
    public IEnumerable<Frame> Disturb(Frame message) => !IsForScreens(message) ? [message] : random.Next(12) switch
    {
        0 => [],
        1 => [message, message],
        2 or 3 => Variants(message).OrderBy(_ => random.Next()).Take(1),
        _ => [message],
    };

    /// <summary>What the scenes read, as against the link's own bookkeeping.</summary>
    public static bool IsForScreens(Frame frame) =>
        frame is Frame.Extension or Frame.PublicMessage or Frame.ModeratorMessage or Frame.AdminMessage;

    /// <summary>The message with each of its values in turn missing, of another type and cut short; and with no values at all.</summary>
    public IEnumerable<Frame> Variants(Frame message) => message switch
    {
        Frame.Extension answer => Variants(answer.Packet.param).Append([])
            .Select(values => answer with { Packet = new GamePacket(answer.Packet.cmd, values) }),
        Frame.PublicMessage line => [line with { Text = Cut(line.Text) }],
        Frame.ModeratorMessage notice => [notice with { Text = Cut(notice.Text) }],
        Frame.AdminMessage notice => [notice with { Text = Cut(notice.Text) }],
        _ => [],
    };

    IEnumerable<DataObject> Variants(DataObject values) => values.SelectMany(entry => Spoilt(entry.Value).Select(value =>
    {
        var copy = values.Copy();
        copy[entry.Key] = value;
        return copy;
    }));

    IEnumerable<object?> Spoilt(object value) => value switch
    {
        string text => [null, 7, Cut(text), Cut(text), Huge(text)],
        int number => [null, (long)number, int.MaxValue],
        long => [null, "7", long.MaxValue],
        int[] numbers => [null, "7", numbers[..random.Next(numbers.Length)]],
        string[] texts => [null, "7", texts[..random.Next(texts.Length)], texts.Select(Cut).ToArray()],
        DataObject nested => [null, "7", .. Variants(nested)],
        DataArray items =>
        [
            null, "7", new DataArray(items.Take(random.Next(items.Count))),
            .. items.Count == 0 ? [] : Spoilt(items[0]).OfType<object>().Select(first => new DataArray([first, .. items.Skip(1)])),
        ],
        _ => [null, "7"],
    };

    JsonNode? Spoil(JsonNode? node) => node switch
    {
        JsonObject map => new JsonObject(
            map.Where(_ => random.Next(10) > 0).Select(pair => KeyValuePair.Create(pair.Key, Spoil(pair.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Spoil)]),
        _ => random.Next(30) switch
        {
            0 => new JsonArray(),
            1 => "x",
            2 => Cut($"{node}"),
            _ => node?.DeepClone(),
        },
    };

    string Cut(string text) => text[..random.Next(text.Length)];

    /// <summary>A packed text with each of its numbers the largest that a long holds, so that any two of them add up past it.</summary>
    static string Huge(string text) => Digits().Replace(text, $"{long.MaxValue}");

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
