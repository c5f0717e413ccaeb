/*
 * Tests friend requests, private lines and the chat rooms through the packets and events that
 * clients receive. InChat signs a player in and sends jcr, which the chat tests need before
 * anything is said, and Entries and Ids unpack the friend list answer. A friendship takes a
 * request from one side and a confirmation from the other; after that both may whisper, and either
 * can end it. Computer players confirm and answer by themselves as the clock runs.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class FriendsTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The # stands for the account id, so with id 17 the last row sends 17 with a space and two
    /// zeros in front. Compared as text, that would pass for somebody else.
    /// </summary>
    [Theory]
    [InlineData("#")]
    [InlineData("0#")]
    [InlineData("# ")]
    [InlineData(" 00#")]
    public void An_id_is_read_as_a_number_so_that_naming_oneself_is_refused_in_any_spelling(string spelling)
    {
        var (lan, nam) = (InChat("lan"), InChat("nam"));
        lan.SendZone("add_friend_request", ("uid", spelling.Replace("#", lan.AccountId, StringComparison.Ordinal)));
        Assert.Equal(0, lan.Take("add_friend_result").GetInt("grs"));

        lan.SendZone("add_friend_request", ("uid", spelling.Replace("#", nam.AccountId, StringComparison.Ordinal)));
        Assert.Equal(1, lan.Take("add_friend_result").GetInt("grs"));
        nam.SendZone("add_friend_confirm", ("uid", spelling.Replace("#", lan.AccountId, StringComparison.Ordinal)), ("grs", 1));
        Assert.True(lan.Has("add_friend_confirm") && nam.Has("add_friend_success"));
        // A friendship is stored as two rows, one in each direction, with the ids in plain form
        // however they were spelled in the packets.
        Assert.Equal([(lan.AccountId, nam.AccountId), (nam.AccountId, lan.AccountId)], host.Server.Db.Query(
            $"select account, friend from friends order by account", row => (row.GetValue(0).ToString(), row.GetValue(1).ToString())));
    }

    [Fact]
    public void An_accepted_request_makes_friends_who_may_whisper_and_either_can_end_it()
    {
        var (lan, nam, hoa) = (InChat("lan"), InChat("nam"), InChat("hoa"));
        lan.SendZone("get_list_friend");
        Assert.Empty(Entries(lan.Take("get_list_friend"), "list_onl"));
        // Sent before the two are friends, so it must not arrive; nam's events are checked for it
        // further down.
        lan.Client.SendPrivateMessage("chưa quen", [], nam.Id);

        lan.SendZone("add_friend_request", ("uid", nam.AccountId));
        var result = lan.Take("add_friend_result");
        Assert.Equal((1, "nam"), (result.GetInt("grs"), result.GetString("uN")));
        nam.SendZone("get_list_friend");
        Assert.Equal([lan.AccountId], Ids(nam.Take("get_list_friend"), "request_add"));
        // Hoa confirms a request that was made to nam, which must not make her a friend.
        hoa.SendZone("add_friend_confirm", ("uid", lan.AccountId), ("grs", 1));
        nam.SendZone("add_friend_confirm", ("uid", lan.AccountId), ("grs", 1));

        Assert.True(lan.Has("add_friend_confirm") && nam.Has("add_friend_success"));
        Assert.False(hoa.Has("add_friend_success"));
        // Going offline moves nam from list_onl to list_off.
        nam.Disconnect();
        lan.SendZone("get_list_friend");
        var list = lan.Take("get_list_friend");
        Assert.Empty(Ids(list, "list_onl"));
        Assert.Equal([nam.AccountId], Ids(list, "list_off"));
        Assert.Empty(nam.Events.OfType<RealtimeEvent.PrivateMessage>());

        // A new connection for the same account, which has to send jcr again before it can
        // whisper.
        var again = host.SignIn(host.Server.Accounts[nam.AccountId]);
        again.SendZone("jcr");
        again.Client.SendPrivateMessage("giờ quen rồi", [], lan.Id);
        // Single also shows that lan's own early line to nam never came back as a message.
        Assert.Equal("giờ quen rồi", lan.Events.OfType<RealtimeEvent.PrivateMessage>().Single().Message.Text);
        again.SendZone("unfriend", ("uid", lan.AccountId));
        foreach (var side in new[] { lan, again })
        {
            var notice = side.Take("unfriend");
            // Both sides get the same notice: first the one who ended the friendship, then the
            // other.
            Assert.Equal((nam.AccountId, lan.AccountId), (notice.GetString("user_id_1"), notice.GetString("user_id_2")));
        }
        Assert.False(host.Server.Feature<Friends>().AreFriends(lan.AccountId, nam.AccountId));
    }

    [Fact]
    public void A_computer_player_accepts_a_request_is_online_and_answers_a_private_line()
    {
        var lan = InChat("lan");
        // Any computer player would do; this one only has to be on the roster.
        var computer = host.Server.Roster.All[4];

        lan.SendZone("add_friend_request", ("uid", computer.AccountId));
        lan.WaitFor("add_friend_confirm");
        lan.SendZone("get_list_friend");
        var online = Entries(lan.Take("get_list_friend"), "list_onl").Single();
        Assert.Equal((computer.AccountId, computer.Id), (online.GetString("user_id"), online.GetInt("sfsid")));

        // The 12345 is a wrong receiver id. The answer must carry the real ids of the computer
        // player and of lan.
        lan.Client.SendPrivateMessage("chào", new DataObject { ["idReceive"] = 12345 }, computer.Id);
        // Two messages are expected because lan's own line comes back as the first; the last one
        // is the answer.
        host.AdvanceUntil(() => lan.Events.OfType<RealtimeEvent.PrivateMessage>().Count() == 2, 10);
        var answer = lan.Events.OfType<RealtimeEvent.PrivateMessage>().Last().Message;
        var extra = answer.Extra;
        Assert.Equal((computer.AccountId, computer.Id, lan.Id), (extra.GetString("userId"), extra.GetInt("idSFS"), extra.GetInt("idReceive")));
    }

    [Fact]
    public void The_world_and_the_clan_rooms_keep_their_last_fifty_lines_and_a_clan_member_is_put_in_at_login()
    {
        var (earlier, first) = (host.SignIn("nam"), host.SignIn("lan", vipLevel: 3));
        host.Server.Feature<Clans>().Enrol(earlier.Player, Clans.Lotus);
        // Both are enrolled while online, but lan then signs in again, so one test covers joining
        // the room on enrolment and at login.
        host.Server.Feature<Clans>().Enrol(first.Player, Clans.Lotus);
        first.Disconnect();
        var lan = host.SignIn(host.Server.Accounts[first.AccountId]);
        lan.SendZone("jcr");
        // Events is read for its effect before Rooms is searched, as the client learns of its
        // rooms that way.
        _ = lan.Events;
        var world = lan.Client.Rooms.Single(room => room.Name == "chatroom");
        var clan = lan.Client.Rooms.Single(room => room.GroupId == "Clan");
        Assert.Contains(earlier.Events, raised => raised is RealtimeEvent.RoomJoined { Room.GroupId: "Clan" });

        // Two lines more than are kept, so the first two drop out and the backlog runs from 3 to
        // 52.
        for (var line = 1; line <= 52; line++) lan.Client.SendPublicMessage($"dòng {line}", [], world);
        // Claims vip 15, but the stored line must show 3, the level the account was given at
        // sign-in.
        lan.Client.SendPublicMessage("anh em ơi", new DataObject { ["vip"] = 15 }, clan);
        lan.Client.Send(new GamePacket("getBackUpChat"), world);
        lan.Client.Send(new GamePacket("getBackUpClanChat"), clan);

        var backlog = lan.Take("getBackUpChat").GetSFSArray("message")!.Objects.ToList();
        Assert.Equal((50, "dòng 3", "dòng 52"), (backlog.Count, backlog[0].GetString("message"), backlog[^1].GetString("message")));
        var clanLine = Assert.Single(lan.Take("getBackUpClanChat").GetSFSArray("message")!.Objects);
        Assert.Equal(("anh em ơi", 3, lan.AccountId, "lan"),
            (clanLine.GetString("message"), clanLine.GetInt("vip"), clanLine.GetString("userId"), clanLine.GetString("username")));
        // The other member hears the line live as well as it being kept.
        Assert.Contains(earlier.Events.OfType<RealtimeEvent.PublicMessage>(), heard => heard.Message.Text == "anh em ơi");
    }

    TestPeer InChat(string name)
    {
        var peer = host.SignIn(name);
        peer.SendZone("jcr");
        return peer;
    }

    /// <summary>
    /// A missing dt or list fails the test here and is not taken for an empty list.
    /// </summary>
    static IEnumerable<DataObject> Entries(GamePacket list, string key) => list.GetSFSObject("dt")!.GetArray(key)!.Objects;

    /// <summary>
    /// An entry without an id becomes an empty string, so it still counts and makes the comparison
    /// fail.
    /// </summary>
    static List<string> Ids(GamePacket list, string key) => [.. Entries(list, key).Select(entry => entry.GetString("user_id") ?? "")];
}
