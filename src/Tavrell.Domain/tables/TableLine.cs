namespace Tavrell.Domain.Tables;

/// <summary>The emotions of the table chat, by their number on the wire.</summary>
public enum Emotion { Smile, Laugh, Wink, Love, Cool, Rich, Shock, Worry, Cry, Angry, Sleep, Devil }

/// <summary>A line of a card table's chat: the sender's id on the game server, a type and a payload, joined by "#".</summary>
public abstract record TableLine(int SenderId)
{
    const int EmotionType = 0, PhraseType = 1, TextType = 2;

    public static IReadOnlyList<string> lstQuickChat { get; } =
    [
        "Chào người mới!", "Nhanh lên nào!", "Thua đi cưng!", "Ahihi...!!!",
        "Cho chết! Hihi.", "Tạm biệt!", "Mày hả bưởi!", "Cẩn thận nhé! ^^",
        "Sợ chưa?", "Bài đen quá!", "Có hàng, có hàng...!", "Xui rồi :(",
        "Xem quảng cáo đi mài", "Tiền Nhiều Để Làm Gì", "Chơi hết luôn đi", "Nhanh nào! nhà bao việc",
    ];

    /// <summary>Null for anything that cannot be shown: too few fields, an unknown type, an emotion or phrase out of range.</summary>
    public static TableLine? Parse(string? line)
    {
        if (line?.Split('#', 3) is not [var first, var type, var payload] || Packed.ToInt(first) is not { } sender)
            return null;
        // A number is the third field alone; a text is all the rest, its own "#" kept.
        return (Packed.ToInt(type), Packed.ToInt(payload.Split('#')[0])) switch
        {
            (EmotionType, { } index) when Enum.IsDefined((Emotion)index) => new Face(sender, (Emotion)index),
            (PhraseType, >= 0 and { } index) when index < lstQuickChat.Count => new Phrase(sender, index),
            (TextType, _) => new Free(sender, payload),
            _ => null,
        };
    }

    /// <summary>True for a table line that claims to come from somebody other than the user who really sent it.</summary>
    public static bool IsForged(string? line, int realSenderId) => Parse(line) is { } claimed && claimed.SenderId != realSenderId;

    public sealed record Face(int SenderId, Emotion Emotion) : TableLine(SenderId)
    {
        public string Pack() => Packed.Join('#', SenderId, EmotionType, Emotion);
    }

    /// <summary>A ready phrase by its number. Understood, but never sent: a phrase goes out as its text.</summary>
    public sealed record Phrase(int SenderId, int Index) : TableLine(SenderId)
    {
        public string Text => lstQuickChat[Index];
    }

    public sealed record Free(int SenderId, string Text) : TableLine(SenderId)
    {
        public string Pack() => Packed.Join('#', SenderId, TextType, Text);
    }
}
