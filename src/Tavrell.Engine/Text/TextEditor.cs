using System.Globalization;
using System.Text;

namespace Tavrell.Engine;

/// <summary>A text with a caret and a selection, and the edits that keys make to it.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Joins letters with their accents. Half a surrogate pair, which cannot be normalised, becomes U+FFFD.</summary>
    public static string Compose(string text) => Ascii.IsValid(text)
        ? text
        : string.Concat(text.EnumerateRunes().Select(rune => rune.Value == 0xFFFE ? Rune.ReplacementChar : rune)).Normalize();

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Mark = select ? Mark : Caret;
    }

    public void Select(int start, int end) => (Mark, Caret) = (start, end);

    /// <summary>Replaces the selection with as much of the text as the limit allows; 0 is no limit.</summary>
    public void Insert(string text, int limit)
    {
        var (head, tail) = (Compose(Text[..SelectionStart] + text), Text[SelectionEnd..]);
        while (limit > 0 && head.Length + tail.Length > limit && head.Length > SelectionStart)
        {
            var length = Math.Max(SelectionStart, limit - tail.Length);
            head = head[..(length > 0 && char.IsHighSurrogate(head[length - 1]) ? length - 1 : length)];
        }
        (Text, Caret, Mark) = (head + tail, head.Length, head.Length);
    }

    /// <summary>Removes the selection, or else what lies between the caret and an index.</summary>
    public void DeleteTowards(int index)
    {
        if (Caret == Mark)
            MoveTo(index, select: true);
        Insert("", 0);
    }

    public int Before(int index, bool byWord)
    {
        if (!byWord)
            return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);
        return Text.AsSpan(0, index).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
    }

    public int After(int index, bool byWord)
    {
        if (!byWord)
            return index + StringInfo.GetNextTextElementLength(Text, index);
        var rest = Text.AsSpan(index).TrimStart();
        var space = rest.IndexOfAny(' ', '\n');
        return space < 0 ? Text.Length : Text.Length - rest.Length + space;
    }
}
