namespace Tavrell.Domain.Dice;

/// <summary>What a player staked on one kind and what it paid back: "0:20000:40000", or "4:2:10000:0" for a Bau Cua pair.</summary>
public sealed record ResultEntry(string Kind, long Bet, long Get)
{
    /// <summary>The kind as one number: the pair "4:2" is 42.</summary>
    public int Code => Packed.ToInt(Kind.Replace(":", "")) ?? 0;

    public static ResultEntry? Parse(string text)
    {
        var fields = new PackedFields(text, ':');
        return fields.IfOk(fields.Count == 3
            ? new ResultEntry(Packed.Write(fields.Int(0)), fields.Long(1), fields.Long(2))
            : new ResultEntry(Packed.Join(':', fields.Int(0), fields.Int(1)), fields.Long(2), fields.Long(3)));
    }

    public string Pack() => Packed.Join(':', Kind, Bet, Get);
}

/// <summary>One player's result of a round in the Tai Xiu or Bau Cua room.</summary>
/// <param name="Win">All that the round paid back, stakes included.</param>
/// <param name="Chips">The player's chips after the round.</param>
public sealed record RoundResult(IReadOnlyList<ResultEntry> Entries, long Win, long Chips)
{
    /// <summary>Null for the empty text of a player who did not bet. A damaged entry list leaves the two amounts usable.</summary>
    public static RoundResult? Parse(string? text)
    {
        var fields = new PackedFields(text, '#');
        return fields.IfOk(new RoundResult(Packed.List(fields.Text(0), '$', ResultEntry.Parse) ?? [], fields.Long(1), fields.Long(2)));
    }

    public string Pack() => Packed.Join('#', Packed.JoinList('$', Entries.Select(entry => entry.Pack())), Win, Chips);
}
