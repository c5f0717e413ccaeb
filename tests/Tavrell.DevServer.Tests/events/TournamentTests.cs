/*
 * Follows a tournament evening from the countdown through play to the leaderboards. The server's
 * schedule is opened and closed directly, so a test need not wait for the evening, and scores
 * arise either from a hand really played or from being added to the score store. A peer asks for
 * the open games, joins one and then plays or reads the board from the room it was put in, so
 * those steps must keep their order.
 */
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Tests.Cards;
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Tests.Events;

public sealed class TournamentTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The property has the name of its type, so Tournaments.Schedule and Tournaments.Scores below
    /// reach the feature of this test's own server.
    /// </summary>
    Tournaments Tournaments => host.Server.Feature<Tournaments>();

    [Fact]
    public void BeforeTheEveningTheStatusCountsDownAndNoGameIsOpen()
    {
        var lan = host.SignIn("lan");
        lan.SendZone("get_event_status");
        // Both times count from now in milliseconds: nine hours to the opening and thirteen to the
        // end, which is 23:00.
        var status = lan.Take("get_event_status");
        // The test clock starts at ten in the morning, Vietnam time: nine hours before the opening.
        Assert.Equal((9 * 3_600_000L, 13 * 3_600_000L, Tournaments.Hours),
            (status.GetLong("time"), status.GetLong("endtime"), status.GetString("alert")));

        lan.SendZone("join_event_request");
        var open = lan.Take("join_event_request");
        // Before the opening the lists for both tournament types are empty, and joining a game is
        // refused with reason 4.
        Assert.Equal([[], []], [open.GetIntArray("event1"), open.GetIntArray("event2")]);
        lan.SendZone("join_game_event", ("type", 1), ("game_id", 5));
        Assert.Equal(4, lan.Take("-1").GetInt("rs"));
    }

    [Fact]
    public void AWonHandAtATournamentTableCountsTheChipsItGainedOnTheDaysAndTheWeeksBoard()
    {
        HighCardTable.Offer(host);
        Tournaments.Schedule.Open(TimeSpan.FromHours(2));
        var lan = host.SignIn("lan");
        lan.SendZone("get_event_status");
        Assert.Equal(0, lan.Take("get_event_status").GetLong("time"));
        lan.SendZone("join_event_request");
        var open = lan.Take("join_event_request");
        Assert.Equal([[2, 4, 5], [1, 5, 6]], [open.GetIntArray("event1"), open.GetIntArray("event2")]);

        lan.SendZone("join_game_event", ("type", 2), ("game_id", 5));
        Assert.Equal(Tournaments.BetLimits, lan.Take("join_game_event").GetLongArray("betting_money"));
        // A stake of 70,000 is refused with reason 4. The 100,000 sent next is accepted and
        // becomes the stake of the table.
        lan.SendRoom("start_game_event", ("max_bet_money", 70_000L));
        Assert.Equal(4, lan.Take("-1").GetInt("rs"));
        lan.SendRoom("start_game_event", ("max_bet_money", 100_000L));
        var seated = lan.Take("7");
        Assert.True(seated.GetBool("is_room_event"));
        Assert.Equal(100_000, Table(lan).Stake);
        lan.SendRoom("10");

        // The balance is read again after each hand that somebody else wins, so the gain measured
        // below belongs to the winning hand alone, without the earlier losses.
        var before = lan.Chips;
        while (true)
        {
            var winner = lan.WaitFor("15").GetInt("uid");
            if (winner == lan.Id) break;
            before = lan.Chips;
        }
        var gained = lan.Chips - before;
        // A zero length closes the tournament at once. Joining is then refused, and the player no
        // longer has a table.
        Tournaments.Schedule.Open(TimeSpan.Zero);
        lan.SendZone("join_game_event", ("type", 2), ("game_id", 5));
        Assert.Equal(4, lan.Take("-1").GetInt("rs"));
        Assert.Null(lan.Player.GameRoom);
        foreach (var type in new[] { Leaderboard.Day, Leaderboard.Week })
        {
            var (leaders, mine, rank) = Tournaments.Scores.Board(lan.AccountId, GAMEID.TLMN, TournamentType.MoneyWin, type);
            Assert.Equal([("lan", gained)], leaders);
            Assert.Equal((gained, 1), (mine, rank));
        }
        // The hand was played in the type that ranks chips won, so it must not appear on the board
        // that counts wins.
        Assert.Empty(Tournaments.Scores.Board(lan.AccountId, GAMEID.TLMN, TournamentType.WinCount, Leaderboard.Day).Leaders);
    }

    [Fact]
    public void TheBoardNamesEachPlacesPrizeAndThePlayersOwnStanding()
    {
        var (lan, minh) = (host.SignIn("lan"), host.SignIn("minh"));
        var scores = Tournaments.Scores;
        // Minh scores a day before lan. The advance stays within the same week, so this score
        // counts for the week's board but not for the day's.
        scores.Add(minh.AccountId, GAMEID.Phom, TournamentType.WinCount, 3);
        host.Advance(TimeSpan.FromDays(1));
        Tournaments.Schedule.Open(TimeSpan.FromHours(2));
        scores.Add(lan.AccountId, GAMEID.Phom, TournamentType.WinCount, 2);
        lan.SendZone("join_game_event", ("type", 1), ("game_id", 4));
        Assert.Null(lan.Take("join_game_event").GetLongArray("betting_money"));

        lan.SendRoom("leaderboard", ("top_type", 1));
        var day = lan.Take("leaderboard");
        Assert.Equal((1, 2L, 1), (day.GetInt("type"), day.GetLong("mine"), day.GetInt("mine_rank")));
        var row = day.GetSFSArray("leaderboard")!.GetObject(0)!;
        Assert.Equal(("lan", 2), (row.GetString("username"), row.GetInt("value")));
        var gift = row.GetObject("gift")!;
        // First place of the day brings a card and chips. The wheel key must be missing
        // altogether, not merely zero.
        Assert.Equal((100_000, 1_000_000, false), (gift.GetInt("card"), gift.GetInt("chip"), gift.ContainsKey("wheel")));

        lan.SendRoom("leaderboard", ("top_type", 2));
        var week = lan.Take("leaderboard");
        Assert.Equal(["minh", "lan"], week.GetSFSArray("leaderboard")!.Objects.Select(entry => entry.GetString("username")));
        // Minh's 3 wins put lan's 2 in second place for the week, while the same 2 led the day.
        Assert.Equal((2L, 2), (week.GetLong("mine"), week.GetInt("mine_rank")));

        lan.SendRoom("110");
        Assert.Equal(lan.Id, lan.Take("110").GetInt("uid"));
        Assert.Null(lan.Room);
    }

    static CardTable Table(TestPeer peer) => (CardTable)peer.Player.GameRoom!;
}
