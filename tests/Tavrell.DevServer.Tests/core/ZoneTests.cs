/*
 * Checks the zone and its rooms as connected players see them: login and logout, chat, room
 * membership, bad input, levels and the greeting. Test peers sign in on a host, send zone
 * commands, and keep the events and packets they receive for the assertions. Time passes only
 * through Advance. Where a test needs a link that does not log in, it connects a RawLink to the
 * transport directly.
 */
using Tavrell.DevServer.Community;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Tests;

public sealed class ZoneTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A token works only for its own account and only within its lifetime. Another account's
    /// token, an empty one and lan's own after Tokens.Lifetime are all refused.
    /// </summary>
    [Fact]
    public void LoginNeedsTheAccountsOwnUnexpiredToken()
    {
        var (lan, nam) = (host.SignIn("lan"), host.SignIn("nam"));
        Assert.Equal((lan.AccountId, lan.AccountId), (lan.Client.Me!.Name, lan.Client.Me.Variables.GetString("uid")));

        AssertRefused(new TestPeer(host, lan.AccountId, nam.Token));
        AssertRefused(new TestPeer(host, lan.AccountId, ""));
        host.Advance(Tokens.Lifetime);
        AssertRefused(new TestPeer(host, lan.AccountId, lan.Token));

        static void AssertRefused(TestPeer peer)
        {
            // A command sent after the refusal must bring nothing new, so the login error is still
            // the last event.
            peer.SendZone("122");
            Assert.IsType<RealtimeEvent.LoginError>(peer.Events[^1]);
        }
    }

    /// <summary>
    /// Logout ends the session but not the connection. Nam is told that lan left, and lan's next
    /// zone command gets no answer although the link is still open.
    /// </summary>
    [Fact]
    public void LogoutLeavesTheRoomsAndKeepsTheLink()
    {
        var (nam, lan) = (InChat("nam"), InChat("lan"));
        lan.Client.Logout();

        Assert.IsType<RealtimeEvent.Logout>(lan.Events[^1]);
        Assert.True(lan.Client.IsConnected);
        Assert.Equal(lan.AccountId, Assert.IsType<RealtimeEvent.UserLeft>(nam.Events[^1]).User.Name);
        lan.SendZone("122");
        Assert.False(lan.Has("122"));
    }

    [Fact]
    public void ASecondLoginClosesTheFirstLink()
    {
        var first = InChat("lan");
        var second = new TestPeer(host, first.AccountId, first.Token);

        Assert.IsType<RealtimeEvent.ConnectionLost>(first.Events[^1]);
        second.SendZone("122");
        Assert.Equal(10_000_000, second.Take("122").GetLong("chip"));
        // The zone must list the account once, under the new link's id, and not keep the replaced
        // player beside it.
        Assert.Equal([second.Id], host.Server.Zone.People.Select(player => player.Id));
    }

    [Fact]
    public void ChatLinesCarryTheRealSenderWhateverTheyClaim()
    {
        var (lan, nam, hoa) = (InChat("lan", vipLevel: 2), InChat("nam"), InChat("hoa"));
        host.Server.Feature<Friends>().Befriend(lan.AccountId, nam.AccountId);
        // Everything here but the tab is false for lan, who has VIP level 2. The server must
        // overwrite uName, userId, vip and idSFS and let the tab through.
        var forged = new DataObject { ["uName"] = "admin", ["userId"] = nam.AccountId, ["vip"] = 15, ["idSFS"] = nam.Id, ["tab"] = 1 };
        lan.Client.SendPublicMessage("xin\nchào" + new string('!', 1000), forged, lan.Client.Rooms[0]);
        lan.Client.SendPrivateMessage("bí mật", forged, nam.Id);

        // The sender gets both messages back as well, so lan and nam are checked alike; hoa may
        // see only the public one.
        foreach (var listener in new[] { lan, nam })
        {
            var line = listener.Events.OfType<RealtimeEvent.PublicMessage>().Single().Message;
            var whisper = listener.Events.OfType<RealtimeEvent.PrivateMessage>().Single().Message;
            // The line break becomes a space, and the text, far too long with its 1000 exclamation
            // marks, is cut to ChatText.MaxLength.
            Assert.Equal("xin chào".PadRight(ChatText.MaxLength, '!'), line.Text);
            Assert.Equal(nam.Id, whisper.Extra.GetInt("idReceive"));
            Assert.All([line.Extra, whisper.Extra], extra => Assert.Equal(
                ("lan", lan.AccountId, 2, lan.Id, 1),
                (extra.GetString("uName"), extra.GetString("userId"), extra.GetInt("vip"), extra.GetInt("idSFS"), extra.GetInt("tab"))));
        }
        Assert.Empty(hoa.Events.OfType<RealtimeEvent.PrivateMessage>());
    }

    [Fact]
    public void OthersSeeTheAccountAndAvatarNotTheClaimedOnes()
    {
        var (nam, lan) = (InChat("nam"), InChat("lan"));
        host.Server.Accounts.Update(lan.AccountId, account => account with { Name = "Lan Anh", Avatar = "avatar7.png" });
        lan.SendZone("uun", ("uN", "admin"));

        // Nam joined before lan, so this room is looked at as it stands now, with lan added later.
        // The user's name is the account id, neither the new display name nor the claimed admin.
        var seen = nam.Events.OfType<RealtimeEvent.RoomJoined>().Single().Room.Users.Single(user => user.Id == lan.Id);
        Assert.Equal((lan.AccountId, "avatar7.png"), (seen.Name, seen.Variables.GetString("avatar")));
    }

    [Fact]
    public void ACrowdTooLargeForOneFrameIsDescribedInPartsFromMemory()
    {
        // With movements announced, each join would also be told to those already inside; this
        // test is only about what the last joiner receives.
        var room = new ServerRoom(host.Server, "crowd", "Test") { AnnouncesMovements = false };
        var crowd = Enumerable.Range(0, ServerRoom.MembersPerFrame + 20).Select(index => host.SignIn($"nguoi{index}")).ToList();
        // The long notes make the descriptions large, so that a full frame's worth of members is
        // heavy in bytes as well as in number.
        foreach (var peer in crowd.Take(ServerRoom.MembersPerFrame)) peer.Player.SetVariable("note", new string('x', 600));
        foreach (var peer in crowd) room.Join(peer.Player);
        // Changed after the crowd has joined, so the newcomer must be shown the present avatar and
        // not the one from the time of joining.
        host.Server.Accounts.Update(crowd[3].AccountId, account => account with { Avatar = "avatar7.png" });

        var last = host.SignIn("lan");
        room.Join(last.Player);
        var seen = last.Events.OfType<RealtimeEvent.RoomJoined>().Single().Room;
        // The parts must come together in joining order with the newcomer last, which is also why
        // index 3 below is crowd[3].
        Assert.Equal([.. crowd.Select(peer => peer.Id), last.Id], seen.Users.Select(user => user.Id));
        Assert.Equal("avatar7.png", seen.Users[3].Variables.GetString("avatar"));
    }

    /// <summary>
    /// Lan is already in the chat when nam joins. Nam's user list holds nam alone, without lan,
    /// while lan gets an event about nam.
    /// </summary>
    [Fact]
    public void AJoinerOfTheWorldChatHearsOnlyOfItselfWhileTheOthersHearOfIt()
    {
        var lan = InChat("lan");
        var nam = InChat("nam");

        Assert.Equal([nam.Id], nam.Events.OfType<RealtimeEvent.RoomJoined>().Single().Room.Users.Select(user => user.Id));
        Assert.Equal(nam.Id, lan.Events.OfType<RealtimeEvent.UserEntered>().Single().User.Id);
    }

    [Fact]
    public void AGameRoomReplacesOnlyTheEarlierGameRoomAndHearsOnlyItsUsers()
    {
        var lan = InChat("lan");
        var (first, second) = (new ServerRoom(host.Server, "first", "Test"), new ServerRoom(host.Server, "second", "Test"));
        first.On("hello", (player, request) => first.Send(player, request));
        first.Join(lan.Player);
        // Keeps the client's view of the first room, to send to it after the player has moved on.
        var stale = lan.Room;
        second.Join(lan.Player);
        // The first room would echo hello to a member. No echo comes, because joining the second
        // game room ended the membership in the first; the chat room is untouched by that.
        lan.Client.Send(new GamePacket("hello"), stale);

        Assert.False(lan.Has("hello"));
        Assert.Equal(["chatroom", "second"], lan.Client.Rooms.Select(room => room.Name));
    }

    [Fact]
    public void ABadFrameOrAFailingHandlerTouchesNobodyElse()
    {
        var lan = host.SignIn("lan");
        host.Server.Zone.On("boom", (_, _) => throw new InvalidOperationException());
        // One frame is malformed; the other is well formed but of a kind that a client may not
        // send. Both must close the intruder's link, and the forged message must not reach lan.
        foreach (var bytes in new[] { [0xC1, 0x00], FrameCodec.Encode(new Frame.AdminMessage("1#forged")) })
        {
            var intruder = new RawLink();
            host.Transport.Connect(new Uri("ws://localhost"), intruder).Send(bytes);
            Assert.True(intruder.IsClosed);
        }
        lan.SendZone("boom");
        lan.SendZone("no such command");
        lan.SendZone("122");

        Assert.Equal(["122"], lan.Inbox.Select(packet => packet.cmd));
        Assert.Empty(lan.Events.OfType<RealtimeEvent.AdminMessage>());
        // Only the throwing handler counts as an error. The bad frames and the unknown command add
        // none, and lan's link still answers 122 afterwards.
        Assert.Single(host.Errors);
        host.Errors.Clear();
    }

    /// <summary>
    /// Both links are equally old when the time has passed, so the login alone decides which one is
    /// closed.
    /// </summary>
    [Fact]
    public void ALinkThatNeverLogsInIsClosed()
    {
        var (idler, lan) = (new RawLink(), host.SignIn("lan"));
        host.Transport.Connect(new Uri("ws://localhost"), idler);
        host.Advance(30);

        Assert.True(idler.IsClosed);
        Assert.Empty(lan.Events.OfType<RealtimeEvent.ConnectionLost>());
    }

    /// <summary>
    /// The first award stops at 99, one short of level 2. The second brings 99 + 201 = 300, exactly
    /// the lower bound of level 3, and so passes two levels at once. One message reports both, and
    /// its bonus of 50,000 is what lan's balance grows to from 0.
    /// </summary>
    [Fact]
    public void ExperiencePaysTheBonusOfEveryLevelReached()
    {
        var lan = host.SignIn("lan", chips: 0);
        host.Server.Experience.Award(lan.Player, 99);
        host.Server.Experience.Award(lan.Player, 201);

        Assert.Equal(
            [new LevelChange(new(1, 99, 0, 100), false, 0, 99), new LevelChange(new(3, 300, 300, 600), true, 50_000, 201)],
            lan.Events.OfType<RealtimeEvent.ModeratorMessage>().Select(message => LevelChange.Parse(message.Text)));
        Assert.Equal(50_000, lan.Chips);
    }

    [Fact]
    public void OnlyAPlayerWhoStaysAtHomeIsGreetedAndOnlyOnce()
    {
        // The # separates the parts of an admin message, as in 2#Xin chào, so one inside the
        // greeting has to become a space.
        using var greeter = new TestServer(greeting: "Xin#chào");
        var (lan, nam) = (greeter.SignIn("lan"), greeter.SignIn("nam"));
        // Lan sends jcr twice and must still be greeted once. Nam sends it too, but then moves on
        // with command 5 before the time is up and gets no greeting.
        foreach (var peer in new[] { lan, lan, nam }) peer.SendZone("jcr");
        nam.SendZone("5", ("gid", 5));
        greeter.Advance(20);

        Assert.Equal("2#Xin chào", Assert.Single(lan.Events.OfType<RealtimeEvent.AdminMessage>()).Text);
        Assert.Empty(nam.Events.OfType<RealtimeEvent.AdminMessage>());
    }

    /// <summary>
    /// Signs in and enters the world chat with jcr. Taking the answer here also makes sure that it
    /// has come before the test goes on.
    /// </summary>
    TestPeer InChat(string name, int vipLevel = 0)
    {
        var peer = host.SignIn(name, vipLevel: vipLevel);
        peer.SendZone("jcr");
        peer.Take("jcr");
        return peer;
    }

    /// <summary>
    /// A bare listener that sends no login and ignores what it receives; it only remembers whether
    /// the server closed the link.
    /// </summary>
    sealed class RawLink : IConnectionListener
    {
        public bool IsClosed { get; private set; }

        public void Opened() { }

        public void Received(byte[] frame) { }

        public void Closed(string reason) => IsClosed = true;
    }
}
