/*
 * Checks what players see of each other at and around a table: thrown items, friend requests,
 * marriages, pictures, estates and the chatter of computer players. The constructor signs in three
 * people, the first with VIP level 2. Messages are sent as zone or room commands and then looked
 * up in the inboxes of those who should, and should not, receive them. Throws turns the bomb
 * packets in an inbox into values that can be compared whole.
 */
using Tavrell.DevServer.Tables;
using Tavrell.DevServer.Tests.Cards;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Tables;

namespace Tavrell.DevServer.Tests.Tables;

public sealed class TableSocialTests : IDisposable
{
    readonly TestServer host = new();
    readonly TestPeer lan, nam, hoa;

    public TableSocialTests()
    {
        HighCardTable.Offer(host);
        (lan, nam, hoa) = (host.SignIn("lan", vipLevel: 2), host.SignIn("nam"), host.SignIn("hoa"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first player, lan, sends every row, whoever it names as thrower. Kind 3 passes at VIP 2
    /// and kind 4 does not. Kind 6 runs the other way: it passes when the sender is the one thrown
    /// at, and is refused when she is the thrower. The rows with hoa cross to another table, and 7
    /// and -1 are no valid kinds.
    /// </summary>
    [Theory]
    [InlineData("lan", "nam", 3, true)]
    [InlineData("nam", "lan", 6, true)]
    [InlineData("lan", "nam", 4, false)]
    [InlineData("nam", "lan", 0, false)]
    [InlineData("lan", "nam", 6, false)]
    [InlineData("lan", "hoa", 0, false)]
    [InlineData("hoa", "lan", 6, false)]
    [InlineData("lan", "nam", 7, false)]
    [InlineData("lan", "nam", -1, false)]
    public void A_throw_reaches_the_table_only_from_its_own_thrower_with_the_VIP_level(string from, string to, int kind, bool relayed)
    {
        host.OpenTable(GAMEID.TLMN, [lan.Player, nam.Player]);
        host.OpenTable(GAMEID.TLMN, [hoa.Player]);
        var bomb = new Bomb(IdOf(from), IdOf(to), kind);

        lan.SendZone("bomb", ("sfsid_nem", bomb.From), ("sfsid_binem", bomb.To), ("bomb_type", kind));

        // A relayed throw reaches both seats, the sender's included, exactly once. A refused one
        // reaches neither.
        Assert.All([lan, nam], peer => Assert.Equal(relayed ? [bomb] : [], Throws(peer)));
        Assert.Empty(Throws(hoa));

        // Ids are known only once the players have signed in, so the rows carry names that are
        // looked up here.
        int IdOf(string name) => new[] { lan, nam, hoa }.Single(peer => peer.Player.Name == name).Id;
    }

    [Fact]
    public void A_friend_request_reaches_its_target_under_the_senders_own_name()
    {
        // The name sent along is a false one. The notice must show the account's own name, so the
        // server may not pass uN through.
        lan.SendZone("add_friend_request", ("uid", nam.AccountId), ("uN", "admin"));
        lan.SendZone("add_friend_request", ("uid", lan.AccountId));
        lan.SendZone("add_friend_request", ("uid", 7));

        var notice = nam.Take("add_friend_request");
        Assert.Equal((lan.AccountId, "lan"), (notice.GetString("uid"), notice.GetString("uN")));
        Assert.False(lan.Has("add_friend_request") || hoa.Has("add_friend_request"));
    }

    [Fact]
    public void Computer_players_are_married_to_each_other_and_every_picture_they_wear_is_served()
    {
        var everybody = host.Server.Roster.All;
        var variables = everybody.ToDictionary(player => player.Name, player => player.Describe().Variables);
        var married = variables.Where(player => player.Value.ContainsKey("partner")).ToList();
        var protectors = lan.Post("/userinfo/userAvoidItem").Items.Select(held => $"/files/avoiditem/{held["item_id"].Int}.png");
        var logos = everybody.Where(player => player.ClanLogo != "").Select(player => new Uri(player.ClanLogo).AbsolutePath);
        // Union drops duplicates, so a ring worn by both partners counts once.
        var pictures = married.Select(player => "/files/assets/ring/" + player.Value.GetString("ringid")).Union(logos).Union(protectors);

        // Marriage must hold both ways: the partner named by a player names that player back. An
        // unknown partner fails on the dictionary lookup.
        Assert.All(married, player => Assert.Equal(player.Key, variables[player.Value.GetString("partner")!].GetString("partner")));
        // Counts the paths for which a picture is found, so a missing file lowers the total below
        // 11.
        Assert.Equal(3 + 3 + 5, pictures.Count(path => ServedPictures.Find(path) is not null));
    }

    [Fact]
    public void A_person_has_the_default_house_and_a_rich_computer_player_a_full_estate()
    {
        Assert.Equal([EstateMap.DefaultHouse], Assets(nam.AccountId));
        Assert.Equal(EstateMap.SlotCount, Assets(host.Server.Roster.All[7].AccountId).Count);

        List<string> Assets(string accountId)
        {
            var map = new Dictionary<int, Item_InMad>();
            var answer = lan.Post("/userassetsv2/getUserAsset", ("user_id", accountId));
            // The answer goes through the domain's own EstateMap reader, so the test also covers
            // the format. Empty slots come out with an empty id and are dropped before counting.
            new EstateMap(_ => new Dictionary<string, My_Item>()).Read(answer.ToString(), map);
            return [.. map.Values.Select(asset => asset.id).Where(id => id != "")];
        }
    }

    [Fact]
    public void Computer_players_talk_and_throw_now_and_then_and_a_protected_player_answers_them()
    {
        const int hands = 60;
        host.Server.Feature<TableBanter>().IsOn = true;
        // Protection is given directly to one of the two people, so that throws at him and at the
        // unprotected one can be told apart below.
        host.Server.Feature<Protectors>().ByAccount[nam.AccountId] = 1;
        host.OpenTable(GAMEID.TLMN, [lan.Player, nam.Player], computers: 2, stake: 1_000);
        lan.SendRoom("10");
        nam.SendRoom("10");

        // Each pass waits for the deal and has both people show their cards, so that the hands
        // follow one another.
        for (var hand = 0; hand < hands; hand++)
        {
            lan.WaitFor("8");
            lan.SendRoom("show");
            nam.SendRoom("show");
        }

        var lines = lan.Events.OfType<RealtimeEvent.PublicMessage>().Select(said => said.Message).ToList();
        // Sixty hands must bring at least five lines and at most one per hand on average: talk
        // happens, but does not flood the table.
        Assert.InRange(lines.Count, 5, hands);
        // The sender's id is written into the text as well as the message, and the two must agree.
        // The vip mark must be set on free lines and on no others.
        Assert.All(lines, line => Assert.Equal(line.Sender.Id, TableLine.Parse(line.Text)!.SenderId));
        Assert.All(lines, line => Assert.Equal(TableLine.Parse(line.Text) is TableLine.Free, line.Extra.GetInt("vip") == 1));
        // A throw at the unprotected player stays a plain throw. For the protected one, the table
        // sees a return coming from him and no throw that lands on him.
        Assert.Contains(Throws(lan), bomb => bomb.To == lan.Id && !bomb.IsReturn);
        Assert.Contains(Throws(lan), bomb => bomb.From == nam.Id && bomb.IsReturn);
        Assert.DoesNotContain(Throws(lan), bomb => bomb.To == nam.Id);
    }

    /// <summary>
    /// Reads the inbox without emptying it, so it can be called again for another check.
    /// </summary>
    static IEnumerable<Bomb> Throws(TestPeer peer) => peer.Inbox.Where(packet => packet.cmd == "bomb")
        .Select(packet => new Bomb(packet.GetInt("sfsid_nem"), packet.GetInt("sfsid_binem"), packet.GetInt("bomb_type")));
}
