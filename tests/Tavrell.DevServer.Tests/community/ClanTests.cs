/*
 * Sends clan commands as signed-in players and compares the answers with the vaults, chips and
 * database rows behind them. Joining goes through the zone, while the other commands go to the
 * player's clan room, which Send looks up, so a player must belong to a clan before Send is used.
 * Several tests enrol the player directly or write a value near the top of a long into the
 * database first, to reach limits that play would not. The test server belongs to the instance and
 * is disposed after each test.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class ClanTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_member_reads_the_clan_and_gives_to_its_vault_in_one_transaction()
    {
        var lan = host.SignIn("lan", chips: 30_000_000);
        lan.SendZone("requestJoinClan", ("clanid", Clans.Lotus.Id));
        Assert.Equal(1, lan.WaitFor("requestJoinClan").GetInt("member_status"));
        // Joining the clan also puts the client in its room, and the commands below must be sent
        // there.
        var room = lan.Client.Rooms.Single(joined => joined.GroupId == "Clan");
        lan.Client.Send(new GamePacket("getClanInfo"), room);
        var answer = lan.WaitFor("getClanInfo");
        var info = answer.GetSFSObject("info")!;
        Assert.Equal(("Hoa Sen", 8_000_000_000L), (info.GetString("name"), info.GetLong("chip")));

        // Refused although the player has 30,000,000; the 20,000,000 that follows is accepted and
        // leaves 10,000,000.
        lan.Client.Send(new GamePacket("contributeClan").Put("chip", 21_000_000L), room);
        Assert.Equal(-1, lan.WaitFor("contributeClan").GetInt("status"));
        lan.Client.Send(new GamePacket("contributeClan").Put("chip", 20_000_000L), room);
        var given = lan.WaitFor("contributeClan");
        Assert.Equal((1, 8_020_000_000L, 10_000_000L), (given.GetInt("status"), given.GetLong("clan_chip"), given.GetLong("user_chip")));
        Assert.Equal(8_020_000_000L, host.Server.Feature<ClanHall>().Table[Clans.Lotus].Vault);
    }

    [Fact]
    public void A_gift_that_the_vault_could_not_hold_is_refused_and_moves_nothing()
    {
        var lan = host.SignIn("lan", chips: 30_000_000);
        host.Server.Feature<Clans>().Enrol(lan.Player, Clans.Lotus);
        // Leaves room for 5,000,000, half of the gift that follows.
        host.Server.Db.Execute($"update clans set vault = {long.MaxValue - 5_000_000} where id = {Clans.Lotus.Id}");

        Send(lan, "contributeClan", ("chip", 10_000_000L));
        Assert.Equal(-1, lan.WaitFor("contributeClan").GetInt("status"));
        Assert.Equal((long.MaxValue - 5_000_000, 30_000_000L), (host.Server.Feature<ClanHall>().Table[Clans.Lotus].Vault, lan.Chips));
        // SQLite turns an integer sum that overflows into a floating-point value, so the column
        // type shows whether the vault was ever written that way.
        Assert.Equal("integer", host.Server.Db.Text($"select typeof(vault) from clans where id = {Clans.Lotus.Id}"));
    }

    [Fact]
    public void A_members_gifts_are_counted_up_to_what_a_long_holds()
    {
        var lan = host.SignIn("lan", chips: 30_000_000);
        host.Server.Feature<Clans>().Enrol(lan.Player, Clans.Lotus);
        // Only 5 below the top, so a gift of 10,000,000 would overflow. The gift itself still
        // succeeds, and the count stops at long.MaxValue.
        host.Server.Db.Execute($"update clan_members set contribute = {long.MaxValue - 5} where account = {lan.AccountId}");

        Send(lan, "contributeClan", ("chip", 10_000_000L));
        Assert.Equal(1, lan.WaitFor("contributeClan").GetInt("status"));
        Assert.Equal("integer", host.Server.Db.Text($"select typeof(contribute) from clan_members where account = {lan.AccountId}"));
        Assert.Equal(long.MaxValue, host.Server.Feature<Clans>().Contribution(lan.AccountId));
    }

    [Fact]
    public void Every_role_and_amount_is_checked_and_a_refusal_moves_nothing()
    {
        var owner = host.SignIn("bangchuHai");
        var member = host.SignIn("thanhvien");
        var clans = host.Server.Feature<Clans>();
        clans.Enrol(member.Player, Clans.Tiger);
        // Kept for the whole test: indexing it again after a command gives the vault as it is
        // then, while deputy and vault hold the values from before.
        var table = host.Server.Feature<ClanHall>().Table;
        var deputy = table[Clans.Tiger].Deputy;
        var vault = table[Clans.Tiger].Vault;

        // Five refusals in a row: a plain member kicking the deputy, a member promoting himself,
        // the owner leaving his own clan, help one chip over 50,000,000, and a member helping
        // himself from the vault.
        Send(member, "kickMember", ("memberid", deputy));
        Assert.Equal(0, member.WaitFor("kickMember").GetInt("status"));
        Send(member, "upgradeDeputy", ("memberid", member.AccountId));
        Assert.Equal(0, member.WaitFor("upgradeDeputy").GetInt("status"));
        Send(owner, "requestLeaveClan", ("clanid", Clans.Tiger.Id));
        Assert.Equal(-1, owner.WaitFor("requestLeaveClan").GetInt("status"));
        Send(owner, "helpMember", ("memberid", member.AccountId), ("chip", 50_000_001L));
        Assert.Equal(-1, owner.WaitFor("helpMember").GetInt("status"));
        Send(member, "helpMember", ("memberid", member.AccountId), ("chip", 5_000_000L));
        Assert.Equal(-1, member.WaitFor("helpMember").GetInt("status"));
        // Checked once after the whole series, so a refusal that had moved money would show up
        // here.
        Assert.Equal((vault, 10_000_000L), (table[Clans.Tiger].Vault, member.Chips));

        // Exactly the limit goes through. The packet to the member carries the vault left over in
        // chip and the sum received in receive_chip.
        Send(owner, "helpMember", ("memberid", member.AccountId), ("chip", 50_000_000L));
        var rescue = member.WaitFor("helpMember");
        Assert.Equal((1, vault - 50_000_000, 50_000_000L), (rescue.GetInt("status"), rescue.GetLong("chip"), rescue.GetLong("receive_chip")));
        Assert.Equal((vault - 50_000_000, 60_000_000L), (table[Clans.Tiger].Vault, member.Chips));

        Send(owner, "kickMember", ("memberid", member.AccountId));
        // The notice reaches the member who was put out, who then belongs to no clan.
        Assert.Equal(member.AccountId, member.WaitFor("kickMember").GetString("memberid"));
        Assert.Null(clans.Of(member.AccountId));
    }

    [Fact]
    public void The_member_list_begins_with_the_owner_then_the_deputy()
    {
        var owner = host.SignIn("bangchuHai");
        var deputy = host.Server.Feature<ClanHall>().Table[Clans.Tiger].Deputy;
        // With this much given, a list sorted by contribution alone would put the deputy before
        // the owner.
        host.Server.Feature<Clans>().AddContribution(deputy, 1_000_000_000_000);
        Send(owner, "getMember");
        var answer = owner.WaitFor("getMember");
        var ids = answer.GetSFSArray("members")!.Objects.Select(member => member.GetString("user_id")).ToList();
        Assert.Equal([owner.AccountId, deputy], ids.Take(2));
    }

    static void Send(TestPeer peer, string command, params (string Key, object Value)[] values)
    {
        // Read only for its effect and before Rooms is used, so that the lookup below finds the
        // clan room.
        _ = peer.Events;
        var packet = new GamePacket(command);
        foreach (var (key, value) in values) packet.Put(key, value);
        peer.Client.Send(packet, peer.Client.Rooms.Single(room => room.GroupId == "Clan"));
    }
}
