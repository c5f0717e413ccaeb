/*
 * Tests the timed event: entering its hall, buying event chips, playing its dice game for points,
 * and its closing. Event chips are a currency apart from ordinary chips, so the tests check both.
 * Most tests open the event by hand through Hall.Open and then walk from the hall, command jelt,
 * into the game, command jge; the last one tests EventSchedule by itself on the host's clock.
 */
using Tavrell.DevServer.Events;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Tests.Events;

public sealed class EventTests : IDisposable
{
    readonly TestServer host = new();

    EventHall Hall => host.Server.Feature<EventHall>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABoughtInPlayerStakesEventChipsEarnsPointsAndTopsTheList()
    {
        Hall.Open(TimeSpan.FromMinutes(10));
        Hall.Game.Throw = () => new DiceRoll(6, 5, 4);
        var lan = Enter("lan");
        Assert.Equal((true, false, 600L), State(lan));
        // The ordinary chip product is refused here, and the refusal does not use up the token: t1
        // buys the event pack just below.
        Assert.Equal("Giao dịch không hợp lệ.", lan.Post("/eventtop/inapp", ("product_id", "chip.small"), ("purchase_token", "t1"))["msg"].Text);

        var bought = lan.Post("/eventtop/inapp", ("product_id", "event.chip.100k"), ("purchase_token", "t1"));
        Assert.Equal((1, EventShop.Thanks(100_000)), (bought["status"].Int, bought["msg"].Text));
        // The repeated token is answered as a success, but the 100,000 event chips read next show
        // that it was credited once.
        Assert.Equal(1, lan.Post("/eventtop/inapp", ("product_id", "event.chip.100k"), ("purchase_token", "t1"))["status"].Int);
        lan.SendRoom("gei");
        var info = lan.Take("gei");
        Assert.Equal((true, 100_000L, 0L), (info.GetBool("is_join"), info.GetLong("event_money"), info.GetLong("event_point")));

        lan.SendRoom("jge", ("gid", 12));
        Assert.Equal(["241", "jge"], lan.Inbox.TakeLast(2).Select(packet => packet.cmd));
        lan.SendRoom("20");
        lan.Take("20");
        lan.SendRoom("30", ("bet", "0#5000"));
        Assert.Equal(95_000, lan.Take("31").GetLong("nm"));
        // The stake came from the event chips, so the ordinary chips are untouched.
        Assert.Equal(10_000_000, lan.Chips);

        var paid = LuckyPayout.Parse(lan.WaitFor("29").GetString("enc"), withPoints: true)!;
        // The winning stake of 5,000 pays 9,900 onto the 95,000 left, making 104,900 event chips,
        // and earns 10 points.
        Assert.Equal((95_000 + 9_900, 10L), (paid.Balance, paid.Points));
        Assert.Equal(10, Hall.Game.PointsOf(lan.AccountId));

        // The player leaves the game and returns to the hall before asking for the top list.
        lan.SendRoom("110");
        lan.Take("110");
        lan.SendZone("jelt");
        lan.Take("jelt");
        lan.SendRoom("geth");
        var top = lan.Take("geth").GetSFSArray("top")!.GetObject(0)!;
        Assert.Equal(("lan", 10L), (top.GetString("username"), top.GetLong("point")));
    }

    [Fact]
    public void WhenTheEventClosesItsGameTakesNoStakesAndEverybodyHearsItEnded()
    {
        Hall.Open(TimeSpan.FromSeconds(40));
        var lan = Enter("lan");
        lan.Post("/eventtop/cardcharging", ("cardprice", "20000"), ("cardtype", "viettel"), ("code", "1234567"), ("serial", "7654321"));
        lan.SendRoom("jge", ("gid", 12));
        // minh stays in the hall without buying in or playing, so that the closing is also seen to
        // reach somebody outside the game.
        var minh = Enter("minh");

        host.Advance(41);
        lan.WaitFor("eevn");
        lan.SendRoom("30", ("bet", "0#5000"));
        // The event's 40 seconds are over, so the stake is refused with reason 2.
        Assert.Equal(2, lan.Take("11").GetInt("nb"));
        host.Advance(60);
        lan.WaitFor("eev");
        minh.WaitFor("eev");
        // The 100,000 event chips bought by card are all still there, so the refused stake took
        // nothing.
        Assert.Equal((false, 100_000L), (State(minh).IsOpen, host.Server.Ledger.Balance(lan.AccountId, Currency.EventChip)));
    }

    [Fact]
    public void TheEventOpensForFifteenOfEveryTwentyMinutes()
    {
        var schedule = new EventSchedule(host.Clock);
        // Moves the clock to the next start of a cycle. Seven minutes into a 20-minute cycle this
        // adds 13; exactly on a start it adds a whole cycle, which is a start again.
        host.Clock.Advance(TimeSpan.FromTicks(EventSchedule.Cycle.Ticks - host.Clock.GetUtcNow().UtcTicks % EventSchedule.Cycle.Ticks));
        Assert.Equal((true, 900), (schedule.IsOpen, schedule.SecondsLeft));
        host.Clock.Advance(TimeSpan.FromMinutes(15));
        // The 300 seconds now count to the next opening; with the 900 before they fill the 20
        // minutes.
        Assert.Equal((false, 300), (schedule.IsOpen, schedule.SecondsLeft));
    }

    TestPeer Enter(string name) => host.Enter(name, "jelt", "jelt");

    static (bool IsOpen, bool IsJoin, long Left) State(TestPeer peer)
    {
        peer.SendRoom("gei");
        var info = peer.Take("gei");
        return (info.GetBool("isstart"), info.GetBool("is_join"), info.GetLong("diftime"));
    }
}
