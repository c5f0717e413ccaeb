/*
 * Sends purchase tokens to the store paths on the shelf and checks that a token gives goods once
 * over all of them, and to one player. Each test runs on its own server, with the event hall
 * opened for a day beforehand. Pairs yields the ordered pairs of paths, Buy posts a token to one
 * path, and Holdings is compared before and after to see whether anything was given. The pair
 * tests collect failures in a list and assert at the end that it is empty, so one run names every
 * failing pair.
 */
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Tests.Shop;

/// <summary>A store token on every path that takes one: credited once over all of them, and only to the player who sent it first.</summary>
public sealed class StoreTokenTests : IDisposable
{
    readonly TestServer host = new();

    public StoreTokenTests() => host.Server.Feature<EventHall>().Open(TimeSpan.FromDays(1));

    public void Dispose() => host.Dispose();

    IReadOnlyDictionary<string, IReadOnlyList<ShelfProduct>> Paths => host.Server.Feature<StoreShelf>().Paths;

    [Fact]
    public void EveryKnownStorePathIsOnTheShelf() =>
        Assert.Equivalent(
            new[] { "/payment/inapp", "/payment/geminapp", "/payment/avoidcard", "/payment/wheel", "/payment/hammer", "/eventtop/inapp", "/payment/xam" },
            Paths.Keys);

    [Fact]
    public void ATokenCreditedOnOnePathIsCreditedOnNoOther()
    {
        var lan = host.SignIn("lananh88", vipLevel: 1);
        var wrong = new List<string>();
        foreach (var (first, second) in Pairs())
        {
            // The ordered pair makes the token unique, so each pass starts with one not sent
            // before: wheel>hammer and hammer>wheel are two tokens.
            var token = $"{first}>{second}";
            var before = Holdings(lan);
            // Status 1 alone does not prove a credit. The holdings must change too, or a path that
            // gives nothing would pass the check below unnoticed.
            if (Buy(lan, first, token)["status"].Int != 1 || Holdings(lan).SequenceEqual(before))
                wrong.Add($"{first} did not credit a new token");
            var credited = Holdings(lan);
            var again = Buy(lan, second, token);
            // The second path may refuse the token or answer with status 1, but a status of 1 must
            // carry the AlreadyCredited message. Where both paths are the same, this covers a
            // plain resend.
            if (!Holdings(lan).SequenceEqual(credited)) wrong.Add($"{second} credited a token that {first} had credited");
            else if (again["status"].Int == 1 && again["msg"].Text != StoreTopUps.AlreadyCredited)
                wrong.Add($"{second} answered a token that {first} had credited as new: {again}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void AnotherPlayersTokenIsRefusedOnEveryPath()
    {
        var (lan, minh) = (host.SignIn("lananh88", vipLevel: 1), host.SignIn("minhquan", vipLevel: 1));
        var wrong = new List<string>();
        foreach (var (first, second) in Pairs())
        {
            var token = $"{first}>{second}";
            Buy(lan, first, token);
            var before = Holdings(minh);
            if (Buy(minh, second, token)["status"].Int != 0 || !Holdings(minh).SequenceEqual(before))
                wrong.Add($"{second} took the token that another player had sent to {first}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void AProtectorTokenKeptBeforeTheShelfKeptProtectorsStaysCredited()
    {
        var (lan, minh) = (host.SignIn("lananh88"), host.SignIn("minhquan"));
        // The row goes straight into the table, past the shelf, and the restart then makes the
        // server start from a database that already holds it.
        host.Server.Db.Execute($"insert into protector_sales values ('bought-long-ago', {lan.AccountId}, 1, 0)");
        host.Stop();
        host.Start();

        var chips = (lan.Chips, minh.Chips);
        Assert.Equal(StoreTopUps.AlreadyCredited, Buy(lan, "/payment/inapp", "bought-long-ago")["msg"].Text);
        Assert.Equal(0, Buy(minh, "/payment/inapp", "bought-long-ago")["status"].Int);
        Assert.Equal(chips, (lan.Chips, minh.Chips));
    }

    IEnumerable<(string, string)> Pairs() => Paths.Keys.SelectMany(first => Paths.Keys.Select(second => (first, second)));

    /// <summary>
    /// Posts the same fields to each path, with the first product on that path's own shelf, so a
    /// refusal cannot come from a product sold elsewhere.
    /// </summary>
    JsonTree Buy(TestPeer peer, string path, string token) => peer.Post(
        path, ("store", "googleplay"), ("product_id", Paths[path][0].Id), ("purchase_token", token), ("item_id", 1));

    /// <summary>Everything that a store purchase can give a player.</summary>
    List<long> Holdings(TestPeer peer) =>
    [
        .. Enum.GetValues<Currency>().Select(currency => host.Server.Ledger.Balance(peer.AccountId, currency)),
        host.Server.Db.Number($"select coalesce(sum(count), 0) from hammers where account = {peer.AccountId}"),
        host.Server.Db.Number($"select coalesce(max(ends_at), 0) from protector_sales where account = {peer.AccountId}"),
    ];
}
