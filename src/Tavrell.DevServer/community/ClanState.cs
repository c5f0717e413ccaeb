/*
 * Reads and writes the clans' rows and turns them into the snapshots and client objects that the
 * hall, the vault and the wars work with. ClanTable creates the database table, seeds missing
 * rows, and then queries the row again at each use of its indexer, so nothing is cached. A
 * ClanState does not follow later writes: whoever needs the values after a change must ask the
 * indexer again. TryMoveVault changes the vault and reports the same amount to the ledger, and its
 * callers wrap it in a transaction with the other side of the payment.
 */
using Tavrell.Domain.Community;

namespace Tavrell.DevServer.Community;

/// <summary>A clan's row: its owner and deputy, its vault and its configuration.</summary>
public sealed record ClanState(
    Clan Clan, string Owner, string Deputy, long Vault, long Gem, int IsPublic, int MinVip, int IsVipClan, long MinHelp, long MaxHelp,
    int IsDeputyHelp, long MaxDeputyHelp, string Rule, string Notice)
{
    public const int LongestText = 1500;

    public ClanRole RoleOf(string accountId) => ClanRoles.Of(accountId, Owner, Deputy);

    /// <summary>The largest rescue that this member may give, or 0 when none.</summary>
    public long RescueLimitOf(string accountId) => RoleOf(accountId) switch
    {
        ClanRole.Owner => MaxHelp,
        ClanRole.Deputy when IsDeputyHelp == 1 => Math.Min(MaxHelp, MaxDeputyHelp),
        _ => 0,
    };
}

/// <summary>The clans' rows in the database, seeded at the first start.</summary>
public sealed class ClanTable
{
    readonly GameServer server;
    readonly Clans clans;

    public ClanTable(GameServer server, Clans clans)
    {
        (this.server, this.clans) = (server, clans);
        // The column order matters: the indexer reads by position and Seed inserts without column
        // names, so a new column must be carried through both.
        server.Db.Define("""
            create table if not exists clans (
                id text primary key, owner integer, deputy integer, vault integer not null, gem integer not null,
                is_public integer, min_vip integer, is_vip_clan integer, min_help integer, max_help integer, is_deputyhelp integer,
                max_deputyhelp integer, rule text, notice text)
            """);
        Seed(Clans.Master, 25_000_000_000, 1200, isPublic: 0, minVip: 1, isVipClan: 1);
        Seed(Clans.Lotus, 8_000_000_000, 300, isPublic: 1, minVip: 0, isVipClan: 0);
        Seed(Clans.Tiger, 3_000_000_000, 150, isPublic: 0, minVip: 0, isVipClan: 0);
    }

    /// <summary>
    /// Single throws unless exactly one row exists, which the primary key and the seeding provide
    /// for. An empty owner or deputy column becomes "", the mark for a vacant post throughout.
    /// </summary>
    public ClanState this[Clan clan] => server.Db.Query($"select * from clans where id = {clan.Id}", row => new ClanState(
        clan, Text(row, 1), Text(row, 2), row.GetInt64(3), row.GetInt64(4), row.GetInt32(5), row.GetInt32(6), row.GetInt32(7),
        row.GetInt64(8), row.GetInt64(9), row.GetInt32(10), row.GetInt64(11), Text(row, 12), Text(row, 13))).Single();

    public IEnumerable<ClanState> All => Clans.All.Select(clan => this[clan]);

    public void SetOwner(Clan clan, string owner) => server.Db.Execute($"update clans set owner = {owner} where id = {clan.Id}");

    public void SetDeputy(Clan clan, string? deputy) => server.Db.Execute($"update clans set deputy = {deputy} where id = {clan.Id}");

    /// <summary>Adds to the vault, or takes from it with a negative amount; false when it holds too little.</summary>
    public bool TryMoveVault(Clan clan, long chips, string reason)
    {
        // Only a sum of 0 or more passes. Taking 3,000,000,000 from a vault of that size leaves 0
        // and succeeds; taking one chip more gives -1 and returns false with nothing written.
        if (Amount.Sum(this[clan].Vault, chips) is not (>= 0 and var vault)) return false;
        server.Db.Execute($"update clans set vault = {vault} where id = {clan.Id}");
        server.Ledger.Held(reason, chips);
        return true;
    }

    /// <summary>
    /// Stores the values as given; their ranges and the sender's right to change them are checked
    /// by the caller.
    /// </summary>
    public void Configure(Clan clan, int isPublic, int minVip, int isDeputyHelp, long maxDeputyHelp, string rule, string notice) =>
        server.Db.Execute($"""
            update clans set is_public = {isPublic}, min_vip = {minVip}, is_deputyhelp = {isDeputyHelp},
                max_deputyhelp = {maxDeputyHelp}, rule = {rule}, notice = {notice} where id = {clan.Id}
            """);

    /// <summary>The clan object that the information, the list and the war's challenge list read.</summary>
    public DataObject Describe(ClanState state)
    {
        var members = clans.Members(state.Clan);
        var info = new DataObject
        {
            ["id"] = state.Clan.Id,
            ["owner"] = state.Owner,
            ["owner_name"] = NameOf(state.Owner),
            ["name"] = state.Clan.Name,
            ["chip"] = state.Vault,
            ["gem"] = state.Gem,
            ["max_member"] = state.Clan.MaxMember,
            ["total_member"] = members.Count,
            ["is_public"] = state.IsPublic,
            ["min_vip"] = state.MinVip,
            ["tax"] = 0,
            ["is_vip_clan"] = state.IsVipClan,
            ["is_deputyhelp"] = state.IsDeputyHelp,
            ["min_help"] = state.MinHelp,
            ["max_help"] = state.MaxHelp,
            ["max_deputyhelp"] = state.MaxDeputyHelp,
            ["symbol_url"] = clans.WebRoot + state.Clan.LogoPath,
            ["trophy_url"] = state.Clan.TrophyPath == "" ? "" : clans.WebRoot + state.Clan.TrophyPath,
            ["rule"] = state.Rule,
            ["notice"] = state.Notice,
        };
        if (state.Deputy != "") (info["deputy"], info["deputy_name"]) = (state.Deputy, NameOf(state.Deputy));
        return info;
    }

    /// <summary>
    /// Gives "" both for a vacant post and for an account that cannot be found, so callers need no
    /// null check.
    /// </summary>
    public string NameOf(string accountId) => accountId == "" ? "" : server.Accounts.Find(accountId)?.Name ?? "";

    void Seed(Clan clan, long vault, long gem, int isPublic, int minVip, int isVipClan)
    {
        // An existing row is left alone, so a restart does not reset a clan's vault or
        // configuration.
        if (server.Db.Number($"select count(*) from clans where id = {clan.Id}") > 0) return;
        // The first member in the list becomes owner and the second deputy. With fewer members the
        // missing post is stored as null.
        var members = clans.Members(clan);
        server.Db.Execute($"""
            insert into clans values ({clan.Id}, {members.ElementAtOrDefault(0)}, {members.ElementAtOrDefault(1)}, {vault}, {gem},
                {isPublic}, {minVip}, {isVipClan}, 1000000, 50000000, 1, 20000000,
                'Không gian lận, không chửi bới. Mỗi tuần góp ít nhất 1M vào bang khố.', 'Tối thứ bảy cả bang vào bang chiến!')
            """);
    }

    /// <summary>
    /// The account columns hold integers while the code compares ids as strings, so a stored 42 is
    /// read as "42".
    /// </summary>
    static string Text(Microsoft.Data.Sqlite.SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? "" : row.GetValue(column).ToString() ?? "";
}
