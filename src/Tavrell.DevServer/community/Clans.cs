using System.Net;

namespace Tavrell.DevServer.Community;

public sealed record Clan(string Id, string Name, string LogoPath, string TrophyPath = "", int MaxMember = 60);

/// <summary>
/// Three fixed clans, seeded with computer players at the first start. Nobody can found one; people join and leave them, and who
/// belongs where is kept across starts.
/// </summary>
public sealed class Clans
{
    /// <summary>The clan whose members reflect thrown items.</summary>
    public static readonly Clan Master = new("clan-dragon", "Long Hội", "/files/clan/dragon.png", "/files/clan/trophy.png");

    public static readonly Clan Lotus = new("clan-lotus", "Hoa Sen", "/files/clan/lotus.png");
    public static readonly Clan Tiger = new("clan-tiger", "Mãnh Hổ", "/files/clan/tiger.png");

    readonly GameServer server;
    readonly Dictionary<string, Clan> byAccount = [];

    public Clans(GameServer server)
    {
        this.server = server;
        // Seat records carry whole addresses, and nobody can download from "every address".
        var (address, port) = (server.Options.Address, server.Options.WebPort);
        var host = address is "0.0.0.0" or "::" ? Dns.GetHostName() : address;
        WebRoot = new UriBuilder("http", host, port).Uri.GetLeftPart(UriPartial.Authority);
        server.Db.Define("""
            create table if not exists clan_members (
                account integer primary key references accounts, clan text not null, contribute integer not null default 0)
            """);
        if (server.Db.Number($"select count(*) from clan_members") == 0)
        {
            server.Db.Transaction(() =>
            {
                foreach (var (index, player) in server.Roster.All.Index())
                    if (SeededClan(index) is { } clan) server.Db.Execute($"insert into clan_members values ({player.AccountId}, {clan.Id}, 0)");
            });
        }
        foreach (var (account, clanId) in server.Db.Query($"select account, clan from clan_members", row => (row.GetString(0), row.GetString(1))))
            if (All.FirstOrDefault(clan => clan.Id == clanId) is { } clan) byAccount[account] = clan;
        foreach (var computer in server.Roster.All) Apply(computer);
        server.Zone.LoggedIn += Apply;
    }

    /// <summary>Raised after a player who is online changed clans, with the clan left (or null) and the clan joined (or null).</summary>
    public event Action<Player, Clan?, Clan?>? Moved;

    public static IReadOnlyList<Clan> All => [Master, Lotus, Tiger];

    /// <summary>The web root that the clans' picture addresses begin with.</summary>
    public string WebRoot { get; }

    public Clan? Of(string accountId) => byAccount.GetValueOrDefault(accountId);

    public Clan? Find(string? clanId) => All.FirstOrDefault(clan => clan.Id == clanId);

    /// <summary>The account ids of a clan's members, in the order they came.</summary>
    public List<string> Members(Clan clan) =>
        server.Db.Query($"select account from clan_members where clan = {clan.Id} order by rowid", row => row.GetString(0));

    /// <summary>What a member has given the clan's vault.</summary>
    public long Contribution(string accountId) => server.Db.Number($"select contribute from clan_members where account = {accountId}");

    /// <summary>Counts a gift, up to what a long holds: SQL would turn a sum past it into a floating-point value.</summary>
    public void AddContribution(string accountId, long chips) => server.Db.Execute(
        $"update clan_members set contribute = {Amount.Sum(Contribution(accountId), chips) ?? long.MaxValue} where account = {accountId}");

    /// <summary>Puts the player into a clan, or with null into none.</summary>
    public void Enrol(Player player, Clan? clan) => Enrol(player.AccountId, clan);

    /// <summary>Puts an account into a clan, or with null into none, whether it is online or not.</summary>
    public void Enrol(string accountId, Clan? clan)
    {
        var earlier = Of(accountId);
        if (earlier == clan) return;
        if (clan is null)
        {
            byAccount.Remove(accountId);
            server.Db.Execute($"delete from clan_members where account = {accountId}");
        }
        else
        {
            byAccount[accountId] = clan;
            server.Db.Execute($"insert or replace into clan_members values ({accountId}, {clan.Id}, 0)");
        }
        if (server.Zone.FindByAccount(accountId) is not { } player) return;
        Apply(player);
        Moved?.Invoke(player, earlier, clan);
    }

    void Apply(Player player)
    {
        var clan = Of(player.AccountId);
        player.ClanLogo = clan is null ? "" : WebRoot + clan.LogoPath;
        player.SetVariable("clan_id", clan?.Id);
    }

    static Clan? SeededClan(int index) => (index % 7) switch { 0 => Master, 2 => Lotus, 4 => Tiger, _ => null };
}
