using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class ClanWarTests
{
    const long Stake = 1_000_000_000;

    [Fact]
    public void A_kill_at_any_write_of_a_duel_leaves_both_stakes_with_the_winner_or_both_given_back()
    {
        var (won, given) = (0, 0);
        for (var write = 1; ; write++)
        {
            using var server = new TestServer(seed: write);
            var table = server.Server.Feature<ClanHall>().Table;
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
                server.Stop();
                kill.Dispose();
                server.Start();
            }

            var (status, winner) = server.Server.Db.Query($"select status, clan_win from clan_duels where id = {duel}", row => (row.GetInt32(0), row.GetString(1)))[0];
            table = server.Server.Feature<ClanHall>().Table;
            var expected = (status, winner) switch
            {
                (3, var clan) when clan == Clans.Tiger.Id => (tiger + Stake, lotus - Stake),
                (3, _) => (tiger - Stake, lotus + Stake),
                _ => (tiger, lotus),
            };
            Assert.Equal((write, true, expected), (write, status is 3 or -2, (table[Clans.Tiger].Vault, table[Clans.Lotus].Vault)));
            MoneyBooks.AssertClosed(server, start, $"Killed at write {write}");
            (won, given) = status == 3 ? (won + 1, given) : (won, given + 1);
            if (!kill.Fired) break;
        }
        Assert.True(given > 1 && won > 0, $"{given} kills gave the stakes back, {won} paid the winner");
    }
}
