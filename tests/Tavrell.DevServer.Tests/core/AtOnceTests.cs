using System.Runtime.CompilerServices;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests;

/// <summary>
/// Twenty copies of one request sent before any answer, or before the work that a request schedules has run, move exactly the money
/// that one moves: each rule of "once" or "one at a time" holds when the requests overtake each other.
/// </summary>
public sealed class AtOnceTests
{
    /// <summary>A request of one player, after the setting that it needs; sent once or twenty times on servers that are otherwise alike.</summary>
    public sealed record Case(string Name, Func<TestServer, TestPeer> Arrange, Action<TestServer, TestPeer> Send)
    {
        public override string ToString() => Name;
    }

    static readonly ConditionalWeakTable<TestServer, string> VideoKeys = [];

    public static TheoryData<Case> Cases => new(
        new Case("a clan rescue that a computer owner schedules", host =>
        {
            var lan = host.SignIn("lan", chips: 20_000_000);
            lan.SendZone("requestJoinClan", ("clanid", Clans.Lotus.Id));
            lan.WaitFor("requestJoinClan");
            return lan;
        }, (_, lan) => lan.SendClan(CommandKey.REQUEST_CUU_TRO)),
        new Case("a clan war's challenge that a computer owner accepts", host => host.SignIn("bangchuHai"), (host, owner) => owner.SendClan("sendClanDuel", ("clan_id", Clans.Lotus.Id), ("gameid", 5), ("betmoney", 1_000_000_000L),
            ("dual_user_id", host.Server.Feature<ClanHall>().Table[Clans.Tiger].Deputy))),
        new Case("a proposal with a ring to one friend", host =>
        {
            var (lan, nam) = (host.SignIn("lan", chips: 200_000_000_000), host.SignIn("nam"));
            host.Server.Feature<Friends>().Befriend(lan.AccountId, nam.AccountId);
            lan.Post("/married/updategender", ("gender", 2));
            nam.Post("/married/updategender", ("gender", 1));
            return lan;
        }, (host, lan) => lan.Post("/married/married", ("target", "fr-" + host.Server.Accounts.FindByName("nam")!.Id), ("ring_id", "ring-diamond"),
            ("message", "Về chung một nhà nhé"))),
        new Case("a claim of a video's reward", host =>
        {
            var lan = host.SignIn("lan");
            VideoKeys.Add(host, lan.Post("/users/requestads")["adsk"].Text);
            return lan;
        }, (host, lan) => lan.Post("/users/rewardads", ("adsk", VideoKeys.TryGetValue(host, out var key) ? key : ""))),
        new Case("a spin of the special wheel for the last turn", host =>
        {
            var lan = host.SignIn("lan", chips: 0);
            host.Server.Feature<SpecialWheel>().Draw = () => 3;
            host.Server.Ledger.Post("test", new Posting(lan.AccountId, 1, Currency.SpecialWheelTurn));
            return lan;
        }, (_, lan) => lan.SendZone(CommandKey.START_ROLL_SPEC_WHEEL, ("wt", 1))),
        new Case("a gift code", host => host.SignIn("lan"), (_, lan) => lan.Post("/event/giftcode", ("code", "TAVRELL2026"))),
        new Case("a claim of a letter's gift", host =>
        {
            var (lan, nam) = (host.SignIn("lan", vipLevel: 2), host.SignIn("nam", 50_000_000, vipLevel: 2));
            nam.SendZone("transferitem", ("type", "chip"), ("amount", 1_000_000L), ("to_user_name", "lan"));
            return lan;
        }, (_, lan) => lan.SendZone(CommandKey.RECEIVE_INBOX, ("inbox_id", lan.Post("/users/inbox")[0]["id"].Text))),
        new Case("a store purchase's token", host => host.SignIn("lan"),
            (_, lan) => lan.Post("/payment/wheel", ("store", "googleplay"), ("product_id", SpecialWheel.FiveTurns), ("purchase_token", "token-1"))),
        new Case("a claim of a top-up milestone", host =>
        {
            var lan = host.SignIn("lan", chips: 0);
            lan.Post("/payment/cardcharging2", ("cardprice", "50000"), ("cardtype", "viettel"), ("code", "1234567"), ("serial", "7654321"));
            return lan;
        }, (_, lan) => lan.Post("/users/receiveaccumulation", ("receive_index", 0))),
        new Case("a withdrawal of the whole safe while its code is checked", host =>
        {
            var lan = host.SignIn("lan", vipLevel: 1);
            lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "2468"));
            lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 5_000_000L));
            host.CodeWork.Holding = true;
            return lan;
        }, (_, lan) => lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "2468"), ("chip", 5_000_000L))));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Twenty_at_once_move_what_one_moves(Case request) => Assert.Equal(Sent(request, 1), Sent(request, 20));

    /// <summary>Where the money stands once the copies were sent and everything that they scheduled has run.</summary>
    static string Sent(Case request, int copies)
    {
        using var host = new TestServer();
        var peer = request.Arrange(host);
        for (var copy = 0; copy < copies; copy++) request.Send(host, peer);
        // A check of a code is held until every copy has been sent, so that the copies (as many as the limit of tries lets through)
        // wait for it together.
        if (host.CodeWork.Holding) Assert.InRange(host.CodeWork.Waiting, Math.Min(copies, 2), copies);
        host.CodeWork.Release();
        host.Advance(30);
        return Picture(host);
    }

    /// <summary>Every place where money of people is kept, row by row.</summary>
    static string Picture(TestServer host) => string.Join('\n', host.Server.Db.Query($"""
        select 'balance ' || b.account || ' ' || currency || ' ' || amount from balances b join accounts a on a.id = b.account where a.sign_in_name is not null
        union all select 'vault ' || id || ' ' || vault || ' ' || gem from clans
        union all select 'safe ' || account || ' ' || chips from safes
        union all select 'letter ' || account || ' ' || chip || ' ' || gem || ' ' || claimed from inbox
        union all select 'duel ' || challenger || ' ' || challenged || ' ' || status || ' ' || betting_money from clan_duels
        union all select 'proposal ' || proposer || ' ' || target || ' ' || ring from proposals
        order by 1
        """, row => row.GetString(0)));
}
