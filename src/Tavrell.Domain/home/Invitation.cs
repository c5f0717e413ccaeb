namespace Tavrell.Domain.Home;

/// <summary>An invitation to a table, as the text "ivn" carries it.</summary>
public sealed record Invitation(string Username, int RoomId, int GameId, int RoomLevel, long Bet, long BetRequire, string Pass)
{
    public const string Key = "ivn";

    const int PassField = 6;

    public static Invitation? Parse(string? text)
    {
        // The password comes last and may itself contain the separator.
        if (text?.Split(DelimiterKey.hash, PassField + 1).ElementAtOrDefault(PassField) is not { } pass)
            return null;
        var f = new PackedFields(text, DelimiterKey.hash);
        return f.IfOk(new Invitation(f.Text(0), f.Int(1), f.Int(2), f.Int(3), f.Long(4), f.Long(5), pass));
    }

    public string Write() => Packed.Join(DelimiterKey.hash, Username, RoomId, GameId, RoomLevel, Bet, BetRequire, Pass);

    /// <summary>Leaves the password out.</summary>
    public override string ToString() => (this with { Pass = "***" }).Write();
}
