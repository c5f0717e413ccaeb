/*
 * Checks that chips which a dealt hand may still cost cannot be spent elsewhere. Each case
 * prepares a request before the deal; the test deals, expects the request to be refused with the
 * ledger's message, takes the player out of the hand and sends the same request again, which must
 * now cost chips. A second test calls the ledger's debit methods directly, and shows that gems and
 * incoming chips stay free to move. The money books are compared around the refusals, so that
 * chips lost into or made from another store are noticed too.
 */
using System.Globalization;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Tests;

/// <summary>
/// Whatever takes chips, tried by a player in a dealt hand, which may still cost them: refused with the one message, nothing moved and
/// nothing kept; the same request, once the player is out of the hand, takes them.
/// </summary>
public sealed class ChipsHeldByHandTests : IDisposable
{
    /// <summary>
    /// The estate that is bought in one case and, in another, bought beforehand and damaged so that
    /// there is something to repair.
    /// </summary>
    const string TeaShop = "66a1e0000000000000000201";

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Built from the keys when it is read, so a case added to the table is tested without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> Paths => [.. Cases.Keys];

    /// <summary>Each case makes what its request needs, before the deal, and gives the request, which answers the refusal's text.</summary>
    static readonly Dictionary<string, Func<TestServer, TestPeer, Func<string>>> Cases = new()
    {
        ["poker slot"] = (_, lan) => () => lan.Post("/event/poker", ("bet_money", int.MaxValue))["msg"].Text,
        ["special wheel by chips"] = (_, lan) => () => Zone(lan, CommandKey.START_ROLL_SPEC_WHEEL, "msg", ("wt", 2)),
        ["chips to gems"] = (_, lan) => () => lan.Post("/userinfo/chiptogem", ("gem", 10))["msg"].Text,
        ["estate purchase"] = (_, lan) => () => lan.Post("/userassetsv2/buyAsset", ("asset_id", TeaShop), ("material", "chip"))["msg"].Text,
        ["estate repair"] = (host, lan) =>
        {
            // The purchase happens before the deal, when chips are still free, and the repair
            // refers to the owned estate's id rather than to the catalogue's.
            var asset = UserEstate.Id(lan.Post("/userassetsv2/buyAsset", ("asset_id", TeaShop), ("material", "chip"))["user_asset_id"]);
            // Without damage there would be nothing to pay for, and the second try could not take
            // chips.
            host.Server.Feature<EstateRegistry>().Wound(long.Parse(asset, CultureInfo.InvariantCulture), 1);
            return () => lan.Post("/userassetsv2/fix", ("asset_id", asset))["msg"].Text;
        },
        ["goods"] = (_, lan) => () =>
            lan.Post("/event/buyshopitem", ("item", GoodsShop.Catalogue[0].Id), ("qty", 1), ("address", "12 Hàng Bạc, Hà Nội"))["msg"].Text,
        ["safe deposit"] = (_, lan) =>
        {
            // The safe has to have its secret before it accepts a deposit.
            lan.Post("/userbank/createsecret", ("email", "ket@example.vn"), ("secret", "2468"));
            return () => Zone(lan, MoneyCommands.DEPOSIT_BANK, "msg", ("chip", 1_000_000L));
        },
        ["loan payment"] = (_, lan) =>
        {
            // A loan must exist before it can be paid back. Waiting for the answer makes sure that
            // it was granted before the deal.
            lan.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", 1_000_000L));
            lan.WaitFor(MoneyCommands.CREDIT_BORROW);
            return () => Zone(lan, MoneyCommands.CREDIT_PAY, "message", ("paidchip", 1_000_000L));
        },
        ["chip gift"] = (host, lan) =>
        {
            // The receiver only needs an account and is never signed in.
            var to = host.CreateAccount("minh", chips: 0);
            return () => Zone(lan, CommandKey.TRANSFER_ITEM, "msg", ("type", "chip"), ("amount", 1_000_000L), ("to_user_name", to.Name));
        },
        ["clan gift"] = (host, lan) =>
        {
            lan.SendZone("requestJoinClan", ("clanid", Clans.Lotus.Id));
            lan.WaitFor("requestJoinClan");
            // The clan's room is looked up before the deal, while the delegate sends to it
            // explicitly, since the player will also be in the table's room by then.
            var room = lan.Client.Rooms.Single(room => room.GroupId == "Clan");
            return () =>
            {
                lan.Client.Send(new GamePacket(CommandKey.CONTRIBUTE_CLAN).Put("chip", 1_000_000L), room);
                return lan.WaitFor(CommandKey.CONTRIBUTE_CLAN).GetString("msg") ?? "";
            };
        },
        ["marriage proposal"] = (host, lan) =>
        {
            var hoa = host.CreateAccount("hoa");
            // Friendship and different genders are prepared so that the hand is the only obstacle
            // to the proposal.
            host.Server.Feature<Friends>().Befriend(lan.AccountId, hoa.Id);
            lan.Post("/married/updategender", ("gender", 1));
            host.SignIn(hoa).Post("/married/updategender", ("gender", 2));
            return () => lan.Post("/married/married", ("target", "fr-" + hoa.Id), ("ring_id", Marriages.Rings[0].Id), ("message", "Lấy em nhé"))["msg"].Text;
        },
        ["star prediction"] = (_, lan) =>
        {
            lan.SendZone(StarCommands.Init);
            // The competitor's id comes from the server's own list, so the bet names somebody who
            // can be bet on.
            var competitor = lan.WaitFor(StarCommands.Init).GetSFSArray("competitors")!.Objects.First().GetString("id")!;
            return () => Zone(lan, StarCommands.Guess, "msg", ("competitor_id", competitor), ("betmoney", 100_000L));
        },
        ["star match"] = (_, lan) =>
        {
            lan.SendZone(StarCommands.Matches);
            // Match and player are both taken from one listed match, which keeps the two ids
            // consistent.
            var match = lan.WaitFor(StarCommands.Matches).GetSFSArray("matchcompetitors")!.Objects.First();
            return () => Zone(lan, StarCommands.BetMatch, "msg",
                ("id", match.GetString("id")!), ("player_id", match.GetString("player_1_id")!), ("betmoney", 100_000L));
        },
        ["notice"] = (_, lan) => () => Zone(lan, CommandKey.POST_NEW, "Message", ("buytype", 2), ("Message", "Bán nhà mặt phố")),
        ["new name"] = (_, lan) => () => lan.Post("/userinfo/changeUsername", ("username", "lanmoi"))["msg"].Text,
        ["name colour"] = (_, lan) => () => lan.Post("/userinfo/changeColor", ("color", "255,216,102"))["msg"].Text,
        ["avatar border"] = (_, lan) => () => lan.Post("/users/buyavatarborder", ("avatar_border", 1))["msg"].Text,
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void WhatTakesChipsIsRefusedDuringAHandAndTakesThemOnceThePlayerIsOutOfIt(string path)
    {
        // The balance and VIP level are high enough for the costliest case, so a refusal cannot
        // come from a lack of either.
        var lan = host.SignIn("lan", chips: 20_000_000_000, vipLevel: 3);
        var nam = host.SignIn("nam", chips: 5_000_000_000);
        var request = Cases[path](host, lan);
        // Dealt only after the case has prepared itself, because some preparations spend chips and
        // would be refused during a hand.
        Deal(lan, nam);
        // Read after the deal, so that whatever the deal itself moved does not count as a change
        // made by the request.
        var (chips, books) = (lan.Chips, MoneyBooks.Mark(host));

        Assert.Equal(Ledger.HeldByHand, request());
        Assert.Equal(chips, lan.Chips);
        MoneyBooks.AssertClosed(host, books, path);
        Assert.Empty(host.Errors);

        lan.SendRoom(CommandKey.USER_EXIT);
        lan.WaitFor(CommandKey.USER_EXIT);
        // Read again because leaving may cost chips; with the older figure, that loss alone could
        // satisfy the last assertion.
        chips = lan.Chips;
        var answer = request();
        // The same delegate now has to lower the balance, which proves that the earlier refusal
        // was due to the hand and not to a faulty request.
        Assert.True(lan.Chips < chips, $"{path} took no chips out of the hand: {answer}");
    }

    [Fact]
    public void EveryWayOfTakingChipsIsRefusedDuringAHandAndTheOtherCurrenciesAreNot()
    {
        var lan = host.SignIn("lan", chips: 5_000_000_000);
        var nam = host.SignIn("nam", chips: 5_000_000_000);
        Deal(lan, nam);
        var ledger = host.Server.Ledger;
        var (chips, books) = (lan.Chips, MoneyBooks.Mark(host));

        // Wrapped as actions so that each runs inside its own assertion. They cover a plain debit,
        // one leg of a larger posting, a purchase, a stake, an exchange of chips for gems and a
        // negative payout.
        Action[] debits =
        [
            () => ledger.TryPost("test", new Posting(lan.AccountId, -1)),
            () => ledger.Post("test", new Posting(nam.AccountId, 1), new Posting(lan.AccountId, -1)),
            () => ledger.TryBuy("test", lan.AccountId, 1, Currency.Chip, () => { }),
            () => ledger.TryStake("a dice round", lan.AccountId, 1),
            () => ledger.Give("test", [new Posting(lan.AccountId, -1), new Posting(lan.AccountId, 1, Currency.Gem)]),
            () => ledger.PayOut("another game", new Posting(lan.AccountId, -1)),
        ];
        // The Try methods throw here as well instead of returning false, so a caller cannot
        // mistake the hold for a lack of chips. The player has 5,000,000,000, far more than the 1
        // asked for.
        foreach (var debit in debits) Assert.Throws<ChipsHeldByHandException>(debit);
        Assert.Equal(chips, lan.Chips);
        MoneyBooks.AssertClosed(host, books, "debits during a hand");

        ledger.Post("test", new Posting(lan.AccountId, 1, Currency.Gem));
        // Spends the gem just given and credits 1 chip in the same posting: during a hand only
        // chip debits are held, so the balance ends exactly 1 higher.
        Assert.True(ledger.TryPost("test", new Posting(lan.AccountId, -1, Currency.Gem), new Posting(lan.AccountId, 1)));
        Assert.Equal(chips + 1, lan.Chips);
    }

    /// <summary>Seats the players at a Tiến lên table of 50M, where each has a screen that asks for the table, and deals.</summary>
    void Deal(params TestPeer[] players)
    {
        host.OpenTable(GAMEID.TLMN, [.. players.Select(peer => peer.Player)], stake: 50_000_000);
        // Every seated player has to ask for the table before the hand is dealt; the wait below,
        // on the first player, keeps the test from going on before that.
        foreach (var peer in players) peer.SendRoom("10");
        players[0].WaitFor("8");
    }

    /// <summary>
    /// Answers carry their text under different keys, such as "msg", "message" or "Message", so the
    /// caller names the key. A missing text becomes an empty string.
    /// </summary>
    static string Zone(TestPeer peer, string command, string message, params (string Key, object Value)[] values)
    {
        peer.SendZone(command, values);
        return peer.WaitFor(command).GetString(message) ?? "";
    }
}
