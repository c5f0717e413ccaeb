/*
 * Runs duels between two clans for money from their vaults and checks that the stakes end with the
 * winner or go back, even when the server is stopped midway or a vault is nearly full. A duel is
 * offered with sendClanDuel, accepted by the other clan's computer owner a few seconds later, and
 * fought after fightClanDue. MoneyBooks.Mark records the books at a chosen moment and AssertClosed
 * compares them at the end, so direct changes to the database must come before the mark.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class ClanWarTests
{
    const long Stake = 1_000_000_000;

    [Fact]
    public void A_kill_at_any_write_of_a_duel_leaves_both_stakes_with_the_winner_or_both_given_back()
    {
        var (won, given) = (0, 0);
        // Has no upper bound: each round kills one write later, on a new server, until a run
        // finishes without reaching the chosen write.
        for (var write = 1; ; write++)
        {
            using var server = new TestServer(seed: write);
            var table = server.Server.Feature<ClanHall>().Table;
            // Read before the offer takes the stakes, so the outcomes are one stake up, one stake
            // down, or unchanged.
            var (tiger, lotus) = (table[Clans.Tiger].Vault, table[Clans.Lotus].Vault);
            // The owner fights for his clan himself; the other clan's computer owner accepts with a computer player.
            var owner = server.SignIn("bangchuHai");
            owner.SendClan("sendClanDuel", ("clan_id", Clans.Lotus.Id), ("gameid", 5), ("betmoney", Stake), ("dual_user_id", owner.AccountId));
            server.Advance(5);
            var duel = server.Server.Db.Text($"select id from clan_duels where status = 1")!;
            var start = MoneyBooks.Mark(server);

            using var kill = new WriteKill(server.Server.Db, write, ["clans", "clan_duels", "house"]);
            kill.Through(server, () =>
            {
                owner.SendClan("fightClanDue", ("id", duel));
                server.Advance(2);
                owner.SendRoom("110");
                server.Advance(ClanWars.FightSeconds + 60);
            });
            if (kill.Fired)
            {
                // The kill must be lifted before the restart, or it would also be in force while
                // the server recovers the duel.
                server.Stop();
                kill.Dispose();
                server.Start();
            }

            var (status, winner) = server.Server.Db.Query($"select status, clan_win from clan_duels where id = {duel}", row => (row.GetInt32(0), row.GetString(1)))[0];
            // Fetched again because the server may have been restarted since the first lookup.
            table = server.Server.Feature<ClanHall>().Table;
            // Status 3 is a duel won, which moves one stake from loser to winner; otherwise both
            // vaults must be as before the offer. The next assertion lets only 3 and -2 through.
            var expected = (status, winner) switch
            {
                (3, var clan) when clan == Clans.Tiger.Id => (tiger + Stake, lotus - Stake),
                (3, _) => (tiger - Stake, lotus + Stake),
                _ => (tiger, lotus),
            };
            // The write number is on both sides only so that a failure shows which kill caused it.
            Assert.Equal((write, true, expected), (write, status is 3 or -2, (table[Clans.Tiger].Vault, table[Clans.Lotus].Vault)));
            MoneyBooks.AssertClosed(server, start, $"Killed at write {write}");
            (won, given) = status == 3 ? (won + 1, given) : (won, given + 1);
            // Comes after the checks, so the run without a kill is checked as well.
            if (!kill.Fired) break;
        }
        // Guards against a loop in which one of the two outcomes never came up.
        Assert.True(given > 1 && won > 0, $"{given} kills gave the stakes back, {won} paid the winner");
    }

    [Fact]
    public void A_stake_whose_two_halves_a_long_cannot_hold_is_refused_and_moves_nothing()
    {
        using var server = new TestServer();
        server.Server.Db.Execute($"update clans set vault = {long.MaxValue - 1} where id in ({Clans.Tiger.Id}, {Clans.Lotus.Id})");
        var owner = server.SignIn("bangchuHai");
        // Doubled, this stake is one more than long.MaxValue, while each vault could pay its own
        // half.
        owner.SendClan("sendClanDuel", ("clan_id", Clans.Lotus.Id), ("gameid", 5), ("betmoney", long.MaxValue / 2 + 1), ("dual_user_id", owner.AccountId));
        server.Advance(5);

        Assert.Equal(0, owner.WaitFor("sendClanDuel").GetInt("status"));
        var table = server.Server.Feature<ClanHall>().Table;
        Assert.Equal((long.MaxValue - 1, long.MaxValue - 1), (table[Clans.Tiger].Vault, table[Clans.Lotus].Vault));
        Assert.Equal(0, server.Server.Db.Number($"select count(*) from clan_duels"));
    }

    [Fact]
    public void A_winning_vault_near_the_limit_is_filled_and_the_rest_of_the_stakes_stays_with_the_house()
    {
        // After paying in, the winner has long.MaxValue - 1.5 stakes. Two stakes back would pass
        // the limit by half a stake, so the vault stops at the maximum and 500,000,000 is left
        // over.
        const long nearTheLimit = long.MaxValue - Stake / 2;
        using var server = new TestServer();
        server.Server.Db.Execute($"update clans set vault = {nearTheLimit} where id in ({Clans.Tiger.Id}, {Clans.Lotus.Id})");
        var owner = server.SignIn("bangchuHai");
        var start = MoneyBooks.Mark(server);
        owner.SendClan("sendClanDuel", ("clan_id", Clans.Lotus.Id), ("gameid", 5), ("betmoney", Stake), ("dual_user_id", owner.AccountId));
        server.Advance(5);
        owner.SendClan("fightClanDue", ("id", server.Server.Db.Text($"select id from clan_duels where status = 1")!));
        server.Advance(2);
        owner.SendRoom("110");
        // The owner has left the table and does not come back in time, so the duel is decided.
        server.Advance(ClanWars.RejoinSeconds + 1);

        var table = server.Server.Feature<ClanHall>().Table;
        // The winner is read from the duel, so the test holds whichever clan wins.
        var winner = server.Server.Db.Text($"select clan_win from clan_duels where status = 3");
        var (won, lost) = winner == Clans.Tiger.Id ? (Clans.Tiger, Clans.Lotus) : (Clans.Lotus, Clans.Tiger);
        Assert.Equal((long.MaxValue, nearTheLimit - Stake), (table[won].Vault, table[lost].Vault));
        MoneyBooks.AssertClosed(server, start, "A duel won near the limit");
    }

    [Fact]
    public void A_stake_given_back_to_a_vault_filled_meanwhile_fills_it_and_the_duel_still_closes()
    {
        using var server = new TestServer();
        var owner = server.SignIn("bangchuHai");
        owner.SendClan("sendClanDuel", ("clan_id", Clans.Lotus.Id), ("gameid", 5), ("betmoney", Stake), ("dual_user_id", owner.AccountId));
        server.Advance(5);
        // The stake has already been taken at this point, so giving it back would overflow this
        // vault.
        server.Server.Db.Execute($"update clans set vault = {long.MaxValue - 1} where id = {Clans.Tiger.Id}");
        // The other vault is read after its stake was taken, which is why a full stake is added to
        // it below.
        var (lotus, start) = (server.Server.Feature<ClanHall>().Table[Clans.Lotus].Vault, MoneyBooks.Mark(server));
        // Nobody starts the fight before the time to join runs out, so the duel is called off with
        // status -2.
        server.Advance(ClanWars.JoinSeconds + 1);

        var table = server.Server.Feature<ClanHall>().Table;
        Assert.Equal(-2, server.Server.Db.Number($"select status from clan_duels"));
        Assert.Equal((long.MaxValue, lotus + Stake), (table[Clans.Tiger].Vault, table[Clans.Lotus].Vault));
        MoneyBooks.AssertClosed(server, start, "A duel given back near the limit");
    }
}
