namespace Tavrell.Domain.Home;

/// <summary>A player whom the server proposes for an invitation; one record of the text "ul".</summary>
public sealed record ProposedPlayer(int Id, string Name, long Chip, string Avatar, int VipPoint)
{
    /// <summary>The players that can be read; a malformed one is left out.</summary>
    public static List<ProposedPlayer> ParseList(string? text) =>
        [.. Packed.Split(text, DelimiterKey.dollarPack).Select(Parse).OfType<ProposedPlayer>()];

    public static string WriteList(IEnumerable<ProposedPlayer> players) => string.Join(
        DelimiterKey.dollarPack, players.Select(p => Packed.Join(DelimiterKey.hash, p.Id, p.Name, p.Chip, p.Avatar, p.VipPoint)));

    static ProposedPlayer? Parse(string text)
    {
        var f = new PackedFields(text, DelimiterKey.hash);
        return f.IfOk(new ProposedPlayer(f.Int(0), f.Text(1), f.Long(2), f.Text(3), f.Int(4)));
    }
}
