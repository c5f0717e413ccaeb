/*
 * Follows a friendship between two clients from a line in the world chat, through request and
 * acceptance, to private talk and its end. MakeFriends does the first part through the screens,
 * and both tests build on the state it leaves. The second test then pushes frames to An's client
 * alone, to imitate a friend leaving, returning under another session id, and messages whose
 * sender and claimed identity disagree.
 */
using Tavrell.Client.Community;
using Tavrell.Client.Tables;

namespace Tavrell.Client.Tests.Community;

public sealed class FriendJourneys : CommunityJourney
{
    [Fact]
    public void A_line_leads_to_a_friend_request_and_once_it_is_accepted_the_two_chat_privately()
    {
        MakeFriends();
        an.Do(CommunityOverlay.Instance.HideChatComponent);
        OpenChat(an);
        an.Do(CommunityOverlay.Instance.HideChatComponent);

        binh.Click("Bạn bè");
        binh.Step(0.1);
        binh.Click("AnhTuan");
        // Counted before Binh writes, because a private line to a closed chat must make no sound
        // on An's side.
        var heard = an.Sounds.Count;
        Say(binh, "Chào An, mình là Binh");
        an.Step(0.1);
        Assert.Equal(heard, an.Sounds.Count);
        Assert.True(Row(an, "BinhMinh").warning.Shown);
        // Only the friend's row is marked while the chat is closed; neither the friends tab nor
        // the overlay reports anything unread.
        Assert.False(an.Read(() => ChatController.Instance.warningFriend.Shown || CommunityOverlay.Instance.HasUnread));
        OpenChat(an);
        an.Click("BinhMinh");
        an.Step(0.1);
        Assert.False(Row(an, "BinhMinh").warning.Shown);
        Say(an, "Chào <b>Binh</b>");
        // An's own line marks the row again although that conversation is open.
        Assert.True(Row(an, "BinhMinh").warning.Shown);

        // Markup typed by a player must appear as plain characters on both sides.
        string[] talk = ["BinhMinh : Chào An, mình là Binh", "AnhTuan : Chào <b>Binh</b>"];
        Assert.Equal(talk, PrivateChat(an));
        Assert.Equal(talk, PrivateChat(binh));
        // The friend's line has the ordinary text colour, and the player's own line has the colour
        // of system lines.
        Assert.Equal([Palette.Text, ChatColours.SystemLine], Colours(an));
        an.SavePicture("community/private-chat");
    }

    [Fact]
    public void The_open_chat_follows_its_friend_out_and_back_and_lines_in_anothers_name_are_filed_nowhere()
    {
        MakeFriends();
        an.Click("BinhMinh");
        var (world, binhId) = (an.Read(() => MyInfo.ChatRoom!.Id), binh.Me.SFS_ID);

        // Only An's client is told this; Binh stays connected to the server, which lets him end
        // the friendship later on.
        an.Push(new Frame.UserLeft(world, binhId));
        // The conversation stays open but has no session to send to, so writing gives a notice in
        // the chat and no frame goes out.
        Assert.Equal(FriendBook.Offline, an.Read(() => ChatController.Instance.curIdFriendChat));
        Say(an, "còn đó không?");
        Assert.Equal(["Người dùng đang không trực tuyến!"], PrivateChat(an));
        Assert.Empty(an.Wire.Sent.OfType<Frame.SayPrivate>());

        // The session id is new but the account id is the same, and the open conversation must
        // follow the account to 4242.
        var back = new User(4242, binh.Me.ID, new DataObject { ["uid"] = binh.Me.ID, ["avatar"] = "avatar3.png", ["avatar_border"] = -1 });
        an.Push(new Frame.UserEntered(world, back));
        Assert.Equal(4242, an.Read(() => ChatController.Instance.curIdFriendChat));

        // The first message comes from another user under Binh's name, and the second comes from
        // Binh's session with a foreign userId. Only the third, whose sender and userId agree, may
        // be filed. The earlier offline notice is not among the row's messages either.
        var stranger = new User(77, "stranger", []);
        var claimed = new DataObject { ["userId"] = "stranger", ["uName"] = "BinhMinh", ["idReceive"] = 4242 };
        an.Push(new Frame.PrivateMessage(stranger, "mạo danh", claimed));
        an.Push(new Frame.PrivateMessage(back, "giả", new DataObject { ["userId"] = "someone else", ["uName"] = "BinhMinh" }));
        var real = new DataObject { ["userId"] = binh.Me.ID, ["uName"] = "BinhMinh", ["idReceive"] = 1 };
        an.Push(new Frame.PrivateMessage(back, "thật", real));
        Assert.Equal(["BinhMinh : thật"], Row(an, "BinhMinh").Messages.Select(line => line.Shown));

        // The friendship ends from the other side, so Binh's client has to send before An's can
        // hear of it. The row goes and the conversation is reset to None, not Offline.
        binh.Do(() => SFS.Instance.RequestHuyKetBan(an.Me.ID));
        binh.Step(0.1);
        an.Step(0.1);
        Assert.Equal(FriendBook.None, an.Read(() => ChatController.Instance.curIdFriendChat));
        Assert.False(an.Sees("BinhMinh"));
    }

    /// <summary>Binh taps An's line, asks, and An accepts; An is left on the friends tab.</summary>
    void MakeFriends()
    {
        OpenChat(an);
        Say(an, "Ai kết bạn không?");
        OpenChat(binh);
        // The line is found by its whole shown text, including the VIP tag that follows from level
        // 2.
        binh.Click("AnhTuan[VIP2] : Ai kết bạn không?");
        binh.Until(() => binh.All<PopupInfoEnemy>().Count > 0);
        binh.SavePicture("community/player-card");
        binh.Click("Kết bạn");
        binh.Step(0.1);
        // The card itself must show that the request is pending.
        Assert.True(binh.Sees("Đang Chờ Đồng Ý"));
        binh.Click("Close");
        binh.Click("Bạn bè");

        an.Step(0.1);
        Assert.True(an.Read(() => ChatController.Instance.warningInvite.Shown));
        an.Click("Lời mời");
        an.Step(0.1);
        an.SavePicture("community/requests");
        an.Click("Đồng ý");
        an.Step(0.1);
        binh.Step(0.1);
        // Binh already has the friends tab open, and the acceptance must still raise both marks.
        Assert.True(binh.Read(() => ChatController.Instance.warningFriend.Shown && CommunityOverlay.Instance.HasUnread), "also on the friends tab");
        an.Click("Bạn bè");
        an.Step(0.1);
        Assert.True(Row(an, "BinhMinh").isOnline);
    }

    /// <summary>
    /// Single makes this fail if the friend is missing from the list or listed twice.
    /// </summary>
    static FriendItem Row(Journey game, string name) => game.Read(() => ChatController.Instance.View.FriendsContainer.Children
        .OfType<FriendItem>().Single(row => row.uName == name));

    static List<string> PrivateChat(Journey game) => [.. Panel(game).FriendsChatContainer.Lines.Select(line => line.Shown)];

    /// <summary>
    /// Reads the From colour of each label in the chat's first column, in the order of the lines.
    /// </summary>
    static List<SKColor> Colours(Journey game) =>
        [.. game.Read(() => Panel(game).FriendsChatContainer.Find<Column>()!.FindAll<Label>().Select(label => label.Color.From))];
}
