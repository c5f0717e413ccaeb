namespace Tavrell.Domain.Dice;

/// <summary>A line of the small game's chat. Only the leading name tag is markup; whatever the player typed stays plain text.</summary>
public readonly record struct LuckyChatLine(string Name, string Text)
{
    const string NameStart = "<color=yellow>", NameEnd = "</color>: ";

    /// <summary>A line without the name tag has no name and is all text.</summary>
    public static LuckyChatLine Parse(string line) =>
        line.StartsWith(NameStart, StringComparison.Ordinal) && line.IndexOf(NameEnd, StringComparison.Ordinal) is >= 0 and var end
            ? new(line[NameStart.Length..end], line[(end + NameEnd.Length)..])
            : new("", line);

    public string Pack() => NameStart + Name + NameEnd + Text;
}
