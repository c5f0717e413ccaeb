/*
 * Exercises the lobby of one card game: listing tables, joining, creating, quick play and
 * invitations. The constructor offers the test's high-card game and puts lan into the lobby, and
 * further peers enter the same way when a test needs company. Lists come back as values that
 * compare by content, so a table can be checked before and after play. Computer players join and
 * leave as the clock is advanced.
 */
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.DevServer.Tests.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Tests.Home;

public sealed class LobbyTests : IDisposable
{
    const int Game = (int)GAMEID.TLMN;

    readonly TestServer host = new();
    readonly TestPeer lan;

    public LobbyTests()
    {
        // The game is offered before the first peer enters, so the lobby is already using the
        // test's own rules when its tables are listed.
        HighCardTable.Offer(host);
        lan = InLobby("lan");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void BothTiersHaveComputerPlayersWaitingAtNoCost()
    {
        var (full, duels) = (List(lan, 1), List(lan, 2));
        Assert.Single(full, table => table.isPass);
        Assert.Single(full, table => table.isPlaying);
        Assert.All(full, table => Assert.InRange(table.playerNumber, 1, 3));
        Assert.Equal([1, 1, 1], duels.Select(table => table.playerNumber));
        Assert.Empty(List(lan, 3));

        lan.SendRoom("4", ("rlv", 1));
        Assert.Equal(new LevelStanding(1, 0, 0, 100), LevelStanding.Read(JsonTree.Parse(lan.Take("4").GetSFSObject("level")?.ToString())));
        lan.SendRoom("110");
        // With the last person gone the scheduler has no alarm left, so the waiting computer
        // players cause no work.
        Assert.Equal((true, null, null), (lan.Has("110"), lan.Room, host.Server.Scheduler.UntilNextAlarm));
    }

    [Fact]
    public void EveryRefusalHasItsReasonAndLeavesThePlayerInTheLobby()
    {
        var (tables, duel) = (List(lan, 1), List(lan, 2)[0]);
        var locked = tables.Single(table => table.isPass);
        // A duel table waits with one computer player, so nam takes the second seat and leaves it
        // full for lan.
        InLobby("nam").SendRoom("7", ("rid", duel.roomId));
        // This table exists, but in another game's lobby, so it must be refused as if there were
        // no such table.
        var otherGame = host.Lobby(GAMEID.XiTo).Tables[0];

        AssertRefused(JoinRefusal.Full, "7", ("rid", duel.roomId));
        AssertRefused(JoinRefusal.NoSuchTable, "7", ("rid", 99_999));
        AssertRefused(JoinRefusal.NoSuchTable, "7", ("rid", otherGame.Id));
        AssertRefused(JoinRefusal.NotEnoughChips, "7", ("rid", tables.MaxBy(table => table.require)!.roomId));
        AssertRefused(JoinRefusal.WrongPassword, "7", ("rid", locked.roomId));
        AssertRefused(JoinRefusal.WrongPassword, "7", ("rid", locked.roomId), ("pwr", "4321"));
        AssertRefused(JoinRefusal.Playing, "7", ("rid", tables.Single(table => table.isPlaying).roomId));
        // A table asks for ten times its bet. At 1,000,001 that is 10,000,010, just above lan's
        // 10,000,000. The negative and the huge bet after it are turned down as no match instead.
        AssertRefused(JoinRefusal.NotEnoughChips, "3", ("rlv", 1), ("bm", 1_000_001L));
        AssertRefused(JoinRefusal.NoMatch, "3", ("rlv", 1), ("bm", -50_000L));
        AssertRefused(JoinRefusal.NoMatch, "3", ("rlv", 1), ("bm", long.MaxValue));
        AssertRefused(JoinRefusal.NoMatch, "121", ("rlv", 0));
        // One chip short of the 500,000 needed at the tier's 50,000 table.
        host.SetChips(lan.AccountId, 499_999);
        AssertRefused(JoinRefusal.NotEnoughChips, "121", ("rlv", 1));

        // Holding exactly the required amount is enough, so the limit is inclusive.
        host.SetChips(lan.AccountId, locked.require);
        lan.SendRoom("7", ("rid", locked.roomId), ("pwr", HouseTables.Password));
        Assert.Equal((true, locked.roomId), (lan.Has("7"), lan.Room?.Id));

        // Besides the reason, this checks that the player is still in a lobby room, so the next
        // refusal starts from the same place.
        void AssertRefused(JoinRefusal reason, string command, params (string, object)[] values)
        {
            lan.SendRoom(command, values);
            Assert.Equal((reason, "Lobby"), ((JoinRefusal)lan.Take("-1").GetInt("rs"), lan.Room?.GroupId));
        }
    }

    /// <summary>
    /// An open table fills to three players in tier 1 and to two in tier 2, while a table with a
    /// password keeps only its creator and does not start.
    /// </summary>
    [Theory]
    [InlineData(1, "", 3)]
    [InlineData(2, "", 2)]
    [InlineData(1, "secret", 1)]
    public void ACreatedTableFillsUnlessLockedAndClosesWhenThePeopleHaveGone(int tier, string password, int seated)
    {
        var watcher = InLobby("nam");
        lan.SendRoom("3", ("rlv", tier), ("bm", 60_000L), ("pwr", password));
        var id = lan.Take("3").GetInt("rid");
        lan.SendRoom("10");
        host.Advance(10);
        Assert.Contains(new RoomInfo(id, 60_000, 600_000, seated, password != "", "lan", seated > 1), List(watcher, tier));

        // The computer players are noted while lan still sits with them, because the table cannot
        // be reached through lan after the disconnect.
        var computers = lan.Player.GameRoom!.Users.Where(user => user.IsComputer).ToList();
        lan.Disconnect();
        host.Advance(30);
        Assert.DoesNotContain(List(watcher, tier), table => table.roomId == id);
        Assert.All(computers, computer => Assert.Null(computer.GameRoom));
    }

    [Fact]
    public void AHouseTablePlaysWithAPersonAndThenWaitsAgainAsItWas()
    {
        var before = List(lan, 1)[0];
        lan.SendRoom("7", ("rid", before.roomId));
        lan.SendRoom("10");
        // Once 8 has arrived the hand is under way, so nam is refused because of play and not for
        // want of a seat.
        lan.WaitFor("8");
        var nam = InLobby("nam");
        nam.SendRoom("7", ("rid", before.roomId));
        Assert.Equal((int)JoinRefusal.Playing, nam.Take("-1").GetInt("rs"));

        lan.SendZone("5", ("gid", Game));
        // Going back to the lobby in the middle of the hand costs lan exactly one bet.
        Assert.Equal(10_000_000 - before.bettingMoney, lan.Take("122").GetLong("chip"));
        host.Advance(30);
        // The whole entry is compared, so the players, the bet and the playing flag must all be as
        // they were.
        Assert.Equal(before, List(lan, 1)[0]);
    }

    [Fact]
    public void QuickPlayBringsPeopleTogetherAtAnOpenTableTheyCanAfford()
    {
        lan.SendRoom("3", ("rlv", 1), ("bm", 70_000L), ("pwr", ""));
        // Lan's table asks for 700,000, which hoa's 500,000 does not cover. Hoa must therefore
        // land at a 50,000 table, while nam joins lan.
        var (nam, poor) = (host.SignIn("nam"), InLobby("hoa", chips: 500_000));
        nam.SendZone("130", ("gid", Game));
        nam.SendZone("130", ("gid", Game));
        poor.SendRoom("121", ("rlv", 1));

        // Nam asked twice but gets one answer: the first is taken here and no second may remain.
        Assert.Equal((lan.Room!.Id, lan.Room.Id, false), (nam.Take("130").GetInt("rid"), nam.Room!.Id, nam.Has("130")));
        Assert.Equal((true, 50_000), (poor.Has("7"), ((CardTable)poor.Player.GameRoom!).Stake));
    }

    [Fact]
    public void AHostInvitesWhoeverLingersAndTheInvitationWorksFromHome()
    {
        var invitation = Invitation.Parse(lan.WaitFor("45", HouseTables.InviteAfterSeconds).GetString("ivn"))!;
        lan.SendRoom("110");
        // Lan has left the lobby by now, so the request goes through the zone and has to name the
        // game as well as the table.
        lan.SendZone("7", ("gid", invitation.GameId), ("rid", invitation.RoomId));

        Assert.Equal((true, invitation.RoomId), (lan.Has("7"), lan.Room?.Id));
    }

    TestPeer InLobby(string name, long chips = 10_000_000)
    {
        var peer = host.SignIn(name, chips);
        peer.SendZone("5", ("gid", Game));
        Assert.Equal(Game, peer.Take("5").GetInt("gid"));
        return peer;
    }

    static List<RoomInfo> List(TestPeer peer, int tier)
    {
        peer.SendRoom("4", ("rlv", tier));
        // The tables arrive as one string separated by dollar signs, and each piece is parsed into
        // a RoomInfo.
        return Packed.List(peer.Take("4").GetString("pbl"), '$', RoomInfo.Parse)!;
    }
}
