/*
 * Runs each way of receiving money twice with one request: first with balances nearly full, then
 * with room. A case from the table prepares keys, letters or top-ups and returns a delegate; the
 * test then fills the balances, marks the books and calls it. The first call must answer the
 * ledger's message for a full balance and change nothing, and the second must raise the balances.
 * Preparation therefore has to come before the filling, and the delegate must repeat the same key,
 * token or card each time.
 */
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Slots;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Tests;

/// <summary>
/// A gift, a reward or what a payment buys, for a player whose balances hold nearly what a long can: refused with one clear message,
/// nothing moved and nothing spent, so that the same request, sent again once there is room, is given.
/// </summary>
public sealed class BalanceFullTests : IDisposable
{
    /// <summary>
    /// The balance given to each currency for the second try, small enough that any credit fits.
    /// </summary>
    const long Room = 1_000;

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Each case makes what its request needs and gives the request, which answers the refusal's text.</summary>
    public static TheoryData<string> Paths => [.. Cases.Keys];

    static readonly Dictionary<string, Func<TestServer, TestPeer, Func<string>>> Cases = new()
    {
        ["gift code"] = (_, peer) => () => peer.Post("/event/giftcode", ("code", "TAVRELL2026"))["msg"].Text,
        ["panel video"] = (_, peer) =>
        {
            // The key is fetched once, outside the returned delegate, so both tries present the
            // same one and a key spent by the refusal would be noticed.
            var key = peer.Post("/users/requestads")["adsk"].Text;
            return () => peer.Post("/users/rewardads", ("adsk", key))["msg"].Text;
        },
        ["video offer"] = (_, peer) =>
        {
            var key = peer.Post("/users/requestglobalads")["adsk"].Text;
            return () => peer.Post("/users/rewardglobalads", ("adsk", key))["msg"].Text;
        },
        ["free wheel"] = (_, peer) =>
        {
            var key = peer.Post("/event/requestadsfreewheel")["adsk"].Text;
            return () => peer.Post("/event/freewheelads", ("adsk", key))["message"].Text;
        },
        ["pig gift"] = (_, peer) =>
        {
            // Opening the pig takes a hammer, which is earned here by a video, before the balances
            // are filled.
            peer.Post("/event/rewardhammer", ("adsk", peer.Post("/event/requestadshammer")["adsk"].Text));
            return () => peer.Post("/event/pighammer", ("id_heo", 1))["msg"].Text;
        },
        ["accumulation"] = (host, peer) =>
        {
            // Written directly as a card top-up of 60,000, which is enough for the first
            // milestone, index 0, without crediting what a real card buys.
            host.Server.Db.Execute($"insert into top_ups values ({peer.AccountId}, 0, 'card', 60000)");
            return () => peer.Post("/users/receiveaccumulation", ("receive_index", 0))["msg"].Text;
        },
        ["chips in the store"] = (_, peer) => Store(peer, "/payment/inapp", PaymentRates.ChipProducts.First(), "sms"),
        ["gems in the store"] = (_, peer) => Store(peer, "/payment/geminapp", PaymentRates.GemProducts.First(), "sms"),
        ["chips by card"] = (_, peer) => Card(peer, "/payment/cardcharging2", 100_000),
        ["gems by card"] = (_, peer) => Card(peer, "/payment/gemCard", 100_000),
        ["wheel turns in the store"] = (_, peer) => Store(peer, "/payment/wheel", SpecialWheel.FiveTurns, "sms"),
        ["wheel turns by card"] = (_, peer) => Card(peer, "/payment/wheelcard", 100_000),
        ["event pack in the store"] = (_, peer) => Store(peer, "/eventtop/inapp", EventPacks.All[0].inapp_id, "msg"),
        ["event pack by card"] = (_, peer) => Card(peer, "/eventtop/cardcharging", EventPacks.All[0].card),
        ["fortune sticks in the store"] = (_, peer) => Store(peer, "/payment/xam", "xam", "sms"),
        ["fortune sticks by card"] = (_, peer) => Card(peer, "/payment/xamcard", 100_000, "sms"),
        ["fortune stick"] = (_, peer) => () => peer.Post("/event/fortunetelling")["msg"].Text,
        ["inbox gift"] = (host, peer) =>
        {
            // The gift holds chips and gems together, so its claim has to be refused as a whole.
            host.Server.Db.Transaction(() =>
                host.Server.Feature<Inbox>().SendGift("test gift", peer.AccountId, "Quà", "", "Hệ thống", 50_000, 5));
            var letter = peer.Post("/users/inbox").Items.First()["id"].Text;
            return () => Zone(peer, CommandKey.RECEIVE_INBOX, ("inbox_id", letter));
        },
        ["mission"] = (_, peer) => () => Zone(peer, CommandKey.CLAIM_MISSION, ("id", "visit1")),
        ["special wheel prize"] = (host, peer) =>
        {
            // The draw is fixed so that both tries win the same prize; the turn that each spin
            // costs comes from the filled balances.
            host.Server.Feature<SpecialWheel>().Draw = () => 15;
            return () => Zone(peer, CommandKey.START_ROLL_SPEC_WHEEL, ("wt", 1));
        },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void ACreditThatABalanceCannotHoldIsRefusedAndLeavesEverythingAsItWas(string path)
    {
        // The event packs among the cases are sold while an event is open, so one is opened for
        // every case.
        host.Server.Feature<EventHall>().Open(TimeSpan.FromHours(1));
        var peer = host.SignIn("lan");
        var request = Cases[path](host, peer);
        // Leaves room for exactly 1 unit in each currency, so a credit of 2 or more would
        // overflow.
        Fill(peer, long.MaxValue - 1);
        // Marked after the preparation and the filling, so that only the request itself can
        // disturb the comparison.
        var (before, books) = (Balances(peer), MoneyBooks.Mark(host));

        Assert.Equal(Ledger.Full, request());
        Assert.Equal(before, Balances(peer));
        MoneyBooks.AssertClosed(host, books, path);
        Assert.Empty(host.Errors);

        // Nothing was spent: the same code, key, token or card is good once there is room.
        Fill(peer, Room);
        var refusal = request();
        // Every currency starts the second try at 1,000, so a sum above 1,000 times their number
        // proves a net gain, even where the request also spends a turn or a stick.
        Assert.True(Balances(peer).Values.Sum() > Room * before.Count, $"{path} was not given with room: {refusal}");
    }

    /// <summary>
    /// Posts the difference to the wanted amount, which is negative when a balance is lowered: from
    /// long.MaxValue - 1 down to 1,000 it takes away nearly everything.
    /// </summary>
    void Fill(TestPeer peer, long amount)
    {
        foreach (var currency in Enum.GetValues<Currency>())
            host.Server.Ledger.Post("test", new Posting(peer.AccountId, amount - host.Server.Ledger.Balance(peer.AccountId, currency), currency));
    }

    Dictionary<Currency, long> Balances(TestPeer peer) =>
        Enum.GetValues<Currency>().ToDictionary(currency => currency, currency => host.Server.Ledger.Balance(peer.AccountId, currency));

    /// <summary>
    /// The token is built from the path alone, so both calls present the same purchase. The message
    /// parameter names the answer's field that holds the text, which differs between the store
    /// paths.
    /// </summary>
    static Func<string> Store(TestPeer peer, string path, string product, string message) =>
        () => peer.Post(path, ("store", "googleplay"), ("product_id", product), ("purchase_token", "token-" + path))[message].Text;

    /// <summary>
    /// Code and serial are constant, so the second call is the same card again.
    /// </summary>
    static Func<string> Card(TestPeer peer, string path, long faceValue, string message = "msg") => () => peer.Post(path,
        ("cardtype", "viettel"), ("cardprice", faceValue), ("code", "12345678901"), ("serial", "987654321"))[message].Text;

    /// <summary>
    /// Sends the command and waits for its answer; an answer without a message gives an empty
    /// string, which cannot equal the expected refusal.
    /// </summary>
    static string Zone(TestPeer peer, string command, params (string Key, object Value)[] values)
    {
        peer.SendZone(command, values);
        return peer.WaitFor(command).GetString("msg") ?? "";
    }
}
