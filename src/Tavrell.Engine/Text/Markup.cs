/*
 * Splits text into spans of one colour and turns colour names or hex digits into colours. Parse
 * walks the tag matches in order with a stack of the colours still open, so an inner tag wins
 * until it closes and the outer colour then returns. Text without usable tags comes back as one
 * span with no colour, and empty text gives no spans.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrell.Engine;

/// <summary>A piece of text, in a colour of its own or else the label's.</summary>
public readonly record struct TextSpan(string Text, SKColor? Color = null);

/// <summary>Reads <c>&lt;color=#RRGGBBAA&gt;</c> and <c>&lt;color=name&gt;</c> tags. Anything else is text.</summary>
public static partial class Markup
{
    // Lighter than their web namesakes, to be read on a dark ground.
    static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0xB0B0B0,
        ["gray"] = 0xB0B0B0,
        ["silver"] = 0xD0D0D0,
        ["red"] = 0xFF6B6B,
        ["orange"] = 0xFFA500,
        ["yellow"] = 0xFFE14D,
        ["green"] = 0x4CD98A,
        ["lime"] = 0x7CFF6B,
        ["cyan"] = 0x5CF0FF,
        ["aqua"] = 0x5CF0FF,
        ["blue"] = 0x6FA8FF,
        ["purple"] = 0xC58CFF,
        ["magenta"] = 0xFF6BFF,
    };

    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var open = new Stack<SKColor>();
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            var closes = !tag.Groups[1].Success;
            var colour = closes ? null : ParseColour(tag.Groups[1].Value);
            // A closing tag with nothing open, or an opening one with an unknown colour, is
            // skipped without moving start, so its characters land in the next span.
            if (closes ? open.Count == 0 : colour is null)
                continue;
            // The text before the tag is added first, while the stack still holds the colour that
            // applied to it.
            AddSpan(tag.Index);
            start = tag.Index + tag.Length;
            if (colour is { } opened)
                open.Push(opened);
            else
                open.Pop();
        }
        AddSpan(text.Length);
        return spans;

        void AddSpan(int end)
        {
            if (end > start)
                spans.Add(new TextSpan(text[start..end], open.Count > 0 ? open.Peek() : null));
        }
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a colour's name; null for anything else.</summary>
    public static SKColor? ParseColour(string text)
    {
        if (Named.TryGetValue(text, out var named))
            return Colours.Rgb(named);
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return null;
        // Eight digits carry the alpha in the low byte: #11223380 gives the colour 0x112233 and
        // the alpha 0x80.
        return digits.Length == 6 ? Colours.Rgb(value) : Colours.Rgb(value >> 8).WithAlpha((byte)value);
    }

    [GeneratedRegex("""<color="?([#\w]+)"?>|</color>""")]
    private static partial Regex Tag();
}
