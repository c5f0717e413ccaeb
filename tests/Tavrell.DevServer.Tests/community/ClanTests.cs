using Tavrell.DevServer.Community;
using Tavrell.DevServer.Tables;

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
        var room = lan.Client.Rooms.Single(joined => joined.GroupId == "Clan");
        lan.Client.Send(new GamePacket("getClanInfo"), room);
        var answer = lan.WaitFor("getClanInfo");
        var info = answer.GetSFSObject("info")!;
        Assert.Equal(("Hoa Sen", 8_000_000_000L), (info.GetString("name"), info.GetLong("chip")));

        lan.Client.Send(new GamePacket("contributeClan").Put("chip", 21_000_000L), room);
        Assert.Equal(-1, lan.WaitFor("contributeClan").GetInt("status"));
        lan.Client.Send(new GamePacket("contributeClan").Put("chip", 20_000_000L), room);
        var given = lan.WaitFor("contributeClan");
        Assert.Equal((1, 8_020_000_000L, 10_000_000L), (given.GetInt("status"), given.GetLong("clan_chip"), given.GetLong("user_chip")));
        Assert.Equal(8_020_000_000L, host.Server.Feature<ClanHall>().Table[Clans.Lotus].Vault);
    }
}
