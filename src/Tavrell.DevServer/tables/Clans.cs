using System.Net;

namespace Tavrell.DevServer.Tables;

public sealed record Clan(string Id, string LogoPath);

/// <summary>Three fixed clans with computer players in them. People cannot join one.</summary>
public sealed class Clans
{
    /// <summary>The clan whose members reflect thrown items.</summary>
    public static readonly Clan Master = new("clan-dragon", "/files/clan/dragon.png");

    public static readonly Clan Lotus = new("clan-lotus", "/files/clan/lotus.png");
    public static readonly Clan Tiger = new("clan-tiger", "/files/clan/tiger.png");

    readonly Dictionary<string, Clan> byAccount = [];
    readonly string webRoot;

    public Clans(GameServer server)
    {
        // Seat records carry whole addresses, and nobody can download from "every address".
        var (address, port) = (server.Options.Address, server.Options.WebPort);
        var host = address is "0.0.0.0" or "::" ? Dns.GetHostName() : address;
        webRoot = new UriBuilder("http", host, port).Uri.GetLeftPart(UriPartial.Authority);
        foreach (var (index, player) in server.Roster.All.Index())
            Enrol(player, (index % 7) switch { 0 => Master, 2 => Lotus, 4 => Tiger, _ => null });
    }

    /// <summary>Raised after a player changed clans, with the clan left (or null) and the clan joined (or null).</summary>
    public event Action<Player, Clan?, Clan?>? Moved;

    public static IReadOnlyList<Clan> All => [Master, Lotus, Tiger];

    public Clan? Of(string accountId) => byAccount.GetValueOrDefault(accountId);

    /// <summary>Puts the player into a clan, or with null into none.</summary>
    public void Enrol(Player player, Clan? clan)
    {
        var earlier = Of(player.AccountId);
        if (clan is null) byAccount.Remove(player.AccountId);
        else byAccount[player.AccountId] = clan;
        player.ClanLogo = clan is null ? "" : webRoot + clan.LogoPath;
        player.SetVariable("clan_id", clan?.Id);
        if (earlier != clan) Moved?.Invoke(player, earlier, clan);
    }
}
