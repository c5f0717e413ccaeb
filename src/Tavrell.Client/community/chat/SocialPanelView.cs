/*
 * Builds the social panel once, hidden, and exposes the nodes that a caller fills and switches.
 * The constructor makes the tabs, the lists and the input line, lays the four list areas over one
 * another in one box, and wires the send, close and line-tap callbacks it is given. It subscribes
 * to no tab itself: the caller decides what a chosen tab means and passes flags to
 * ActiveScreenTab, which changes visibility alone. The notices for empty lists are not kept up to
 * date by themselves, so ShowEmptyNotices has to be called after the friends, the requests or
 * FriendsListed change.
 */
namespace Tavrell.Client.Community;

/// <summary>The face of the social panel: the six tabs down the left, the list of the open tab, and the line to type in.</summary>
public sealed class SocialPanelView : Modal
{
    public const string ChooseAFriend = "Chọn một người bạn để trò chuyện.";

    /// <summary>
    /// The friends area splits the body: 390 for the list, a gap of 16 and 754 for the chat make
    /// 1160.
    /// </summary>
    public const float BodyWidth = 1160, ListHeight = 520, FriendsWidth = 390;

    public SocialPanelView(Action send, Action close, Action<Messager> lineTapped)
    {
        Shown = false;
        OutsideClicked = close;
        var group = new ToggleGroup();
        chatAll = new SideTab("Icon/Globe", "Thế giới", group);
        friends = new SideTab("Icon/People", "Bạn bè", group);
        beInvite = new SideTab("Icon/AddFriend", "Lời mời", group);
        bangHoi = new SideTab("Icon/Clan", "Bang hội", group);
        GiaiDau = new SideTab("Icon/Swords", "Giải đấu", group);
        TienIch = new SideTab("Icon/Toolbox", "Tiện ích", group);
        ChatAllContainer = new ChatList(BodyWidth, ListHeight, lineTapped, "Chưa có ai trò chuyện. Hãy gửi lời chào!");
        ChatBangContainer = new ChatList(BodyWidth, ListHeight, lineTapped, "Chưa có tin nhắn nào trong bang.");
        // Takes no lineTapped, unlike the two lists above, so a tap on a line here is not reported
        // to the caller.
        FriendsChatContainer = new ChatList(BodyWidth - FriendsWidth - 16, ListHeight, emptyText: ChooseAFriend);
        FriendsContainer = new Column(8) { Align = Align.Start };
        InviteFriendContainer = new Column(8) { Align = Align.Start };
        // NoFriend lies in the same well as the scrolling list, so the notice appears where the
        // rows would be. The chat beside it stays visible even with no friend listed.
        FriendsArea = new Row(16,
            new Node { Background = Looks.Well }.Sized(FriendsWidth, ListHeight).Holding(
                new ScrollView(FriendsContainer).Sized(FriendsWidth - 12, ListHeight - 12), NoFriend),
            FriendsChatContainer).Hidden();
        InviteArea = new Node { Background = Looks.Well }.Sized(BodyWidth, ListHeight).Holding(
            new ScrollView(InviteFriendContainer).Sized(BodyWidth - 12, ListHeight - 12), NoInvite).Hidden();
        textSend.Submitted += send;
        chatInputGroup = new Row(16, textSend, Theme.PrimaryButton("Gửi", send, 180, 68));

        // The areas overlap, so just the world list starts visible; FriendsArea and InviteArea
        // were hidden when they were built.
        var lists = new Node().Sized(BodyWidth, ListHeight).Holding(ChatAllContainer, ChatBangContainer.Hidden(), FriendsArea, InviteArea);
        var tabs = new Column(10, chatAll, friends, beInvite, bangHoi, GiaiDau.Hidden(), TienIch) { Justify = Align.Start };
        // The extra 88 is the gap of 20 plus the send button's height of 68, so tabs and body are
        // both 608 high: 520 + 20 + 68.
        Content = Add(new Column(0, new Row(24,
            tabs.Sized(200, ListHeight + 88),
            new Column(20, lists, chatInputGroup).Sized(BodyWidth, ListHeight + 88)))
        {
            Background = Looks.Dialog,
            Padding = new(34, 64, 34, 30),
            BlocksPointer = true,
        }.Holding(
            new Ribbon("TRÒ CHUYỆN").Anchored(Anchor.Top, 0, -34),
            Theme.RoundButton("Icon/Close", close, 60).Named("CloseChat").Anchored(Anchor.TopRight, -16, -16)));
    }

    /// <summary>The visible panel.</summary>
    public Column Content { get; }

    public SideTab chatAll { get; }
    public SideTab friends { get; }
    public SideTab beInvite { get; }
    public SideTab bangHoi { get; }
    public SideTab GiaiDau { get; }
    public SideTab TienIch { get; }

    public ChatList ChatAllContainer { get; }
    public ChatList ChatBangContainer { get; }
    public ChatList FriendsChatContainer { get; }
    public Column FriendsContainer { get; }
    public Column InviteFriendContainer { get; }
    public Row chatInputGroup { get; }

    /// <summary>
    /// The 196 left free holds the send button of 180 and the row's gap of 16; a change to either
    /// needs a change here.
    /// </summary>
    public TextField textSend { get; } = Theme.Field("Nhập nội dung...", BodyWidth - 196);

    /// <summary>
    /// Set by an initialiser, which runs before the constructor body, so the constructor can
    /// already place it in the well.
    /// </summary>
    public Label NoFriend { get; } = Theme.Muted("Chưa có bạn bè nào.", 24).Hidden();

    public Label NoInvite { get; } = Theme.Muted("Không có lời mời kết bạn nào.", 24).Hidden();

    /// <summary>Whether the list of friends has come since the last log-out: until then it is not known to be empty.</summary>
    public bool FriendsListed { get; set; }

    Node FriendsArea { get; }

    Node InviteArea { get; }

    /// <summary>Shows the lists of the flags that are set; the line to type in shows unless the requests are shown.</summary>
    public void ActiveScreenTab(bool world, bool friendsOn, bool requests, bool clan)
    {
        // The flags are independent and the areas share one place, so set at most one; with none
        // set the body is empty but the input line still shows.
        ChatAllContainer.Shown = world;
        ChatBangContainer.Shown = clan;
        FriendsArea.Shown = friendsOn;
        InviteArea.Shown = requests;
        chatInputGroup.Shown = !requests;
    }

    /// <summary>
    /// Both notices wait for FriendsListed, then each follows its own column: with no friends and
    /// two requests, NoFriend alone shows.
    /// </summary>
    public void ShowEmptyNotices() =>
        (NoFriend.Shown, NoInvite.Shown) =
            (FriendsListed && FriendsContainer.Children.Count == 0, FriendsListed && InviteFriendContainer.Children.Count == 0);
}
