/*
 * Sells avatar borders and lets players wear the ones they own. The catalogue is a fixed array,
 * purchases are rows in the borders table, and the border being worn is a field of the account.
 * Buying and wearing are separate requests: a purchase adds a row but does not change what is
 * worn, and wearing checks ownership first.
 */
using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Account;

/// <summary>The avatar borders: their catalogue, who owns which, and their pictures. Everybody owns border 0.</summary>
public sealed class Borders
{
    const string Folder = "/files/avatar_border/";

    /// <summary>
    /// Id, VIP level and price. Buy finds an offer by its position, so each id must equal its index
    /// and a new border goes at the end.
    /// </summary>
    static readonly BorderOffer[] Offers =
    [
        new(0, Vip: 0, Price: 0), new(1, 0, 500_000), new(2, 1, 1_000_000), new(3, 1, 2_000_000), new(4, 2, 5_000_000),
        new(5, 3, 10_000_000), new(6, 3, 20_000_000), new(7, 4, 80_000_000), new(8, 3, 200), new(9, 5, 600), new(10, 7, 1_500),
    ];

    readonly GameServer server;

    public Borders(GameServer server)
    {
        this.server = server;
        server.Db.Define(
            "create table if not exists borders (account integer references accounts, border integer, primary key (account, border))");
        server.Web.Post("/users/getavatarborder", call => new
        {
            user_avatar_border = Owned(call.Account.Id),
            vip_avatar_border = Offers.Select(Describe),
        });
        server.Web.Post("/users/buyavatarborder", Buy);
        server.Web.Post("/users/chooseavatarborder", Wear);

        // One drawing serves both sizes. Clients also ask for the id after the last.
        foreach (var offer in Offers) server.Web.Alias($"{Folder}{offer.Id}_min.png", $"{Folder}{offer.Id}.png");
        // With ids 0 to 10 the length is 11, so 11.png and 11_min.png show border 0. Adding an
        // offer moves this by itself.
        server.Web.Alias($"{Folder}{Offers.Length}.png", Folder + "0.png");
        server.Web.Alias($"{Folder}{Offers.Length}_min.png", Folder + "0.png");
    }

    static object Describe(BorderOffer offer) => new
    {
        id = offer.Id,
        vip_require = offer.Vip,
        chip = offer.ByGem ? "" : Packed.Write(offer.Price),
        gem = offer.ByGem ? Packed.Write(offer.Price) : "",
    };

    /// <summary>
    /// Border 0 is put in front by the code and has no row, so a new account gets [0].
    /// </summary>
    List<int> Owned(string accountId) =>
        [0, .. server.Db.Query($"select border from borders where account = {accountId} order by border", row => row.GetInt32(0))];

    object Buy(ApiCall call)
    {
        var id = call.Account.Id;
        long Gems() => server.Ledger.Balance(id, Currency.Gem);
        // A missing number becomes -1, which is outside the array just as 11 is, and both are
        // answered with NoSuchBorder.
        if (Offers.ElementAtOrDefault(call.Int("avatar_border") ?? -1) is not { } offer) return new { status = BorderSale.NoSuchBorder };
        // The offer was found above, hence exists: true.
        var sale = offer.Check(call.Account.VipLevel, server.Ledger.Balance(id), Gems(), exists: true, Owned(id).Contains(offer.Id));
        if (sale != BorderSale.Sold) return new { status = sale };

        server.Ledger.Post("avatar border", new Posting(id, -offer.Price, offer.ByGem ? Currency.Gem : Currency.Chip));
        server.Db.Execute($"insert into borders values ({id}, {offer.Id})");
        // Owned is queried again, so the list already includes the new border.
        return new { status = sale, avatar_border = Owned(id), chip = server.Ledger.Balance(id), gem = Gems() };
    }

    /// <summary>
    /// Border 0 passes for everyone, so a player can always go back to it.
    /// </summary>
    object Wear(ApiCall call)
    {
        if (call.Int("avatar_border") is not { } border || !Owned(call.Account.Id).Contains(border)) return new { status = -1 };
        server.Accounts.Update(call.Account.Id, account => account with { Border = border });
        return new { status = 1, avatar_border = border };
    }
}
