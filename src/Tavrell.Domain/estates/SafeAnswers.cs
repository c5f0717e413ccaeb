namespace Tavrell.Domain.Estates;

/// <summary>The web service's reading of the player's safe.</summary>
public abstract record SafeReading
{
    /// <summary>The player has made no code yet.</summary>
    public sealed record NoCode : SafeReading;

    public sealed record Open(long Chips, long Kept, int Turns) : SafeReading;

    public sealed record VipTooLow(int VipRequired) : SafeReading;

    /// <summary>An empty or malformed answer, another status, or an open safe without its figures: it changes nothing.</summary>
    public sealed record Unreadable : SafeReading;

    public static SafeReading Read(string? text)
    {
        var answer = JsonTree.Parse(text);
        return answer["status"].Text switch
        {
            "-1" => new NoCode(),
            "1" when (answer["chip"].LongOrNull, answer["bank"].LongOrNull, answer["turn"].IntOrNull) is ({ } chips, { } kept, { } turns)
                => new Open(chips, kept, turns),
            "-2" => new VipTooLow(answer["vip_required"].Int),
            _ => new Unreadable(),
        };
    }
}
