using Microsoft.Extensions.Logging;

namespace Tavrell.Client.Community;

/// <summary>
/// The friends and requests tabs: the rows, the requests, the open conversation and the private lines, which are filed by the
/// user who really sent them.
/// </summary>
public sealed class FriendBook(SocialPanelView view, Action markFriends, Action markInvite)
{
    /// <summary>No friend's chat is open.</summary>
    public const int None = -2;

    /// <summary>The open friend is offline.</summary>
    public const int Offline = -1;

    public List<FriendItem> FriendItemList { get; } = [];

    /// <summary>The real-time id of the friend whose chat is open; it follows that friend's row.</summary>
    public int curIdFriendChat { get; private set; } = None;

    /// <summary>The list has been asked for since the last reset.</summary>
    public bool isGetFriend { get; set; }

    FriendItem? Open => FriendItemList.Find(row => row.Focus.Shown);

    public FriendItem? GetFriendById(int id) => FriendItemList.Find(row => row.sfsId == id);

    public void RequestList()
    {
        SFS.Instance.GetListFriend();
        isGetFriend = true;
    }

    public void OnChatResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.GET_LIST_FRIEND:
                GetListFriend(packet.GetSFSObject("dt"));
                break;
            case CommandKey.ADD_FRIEND_REQUEST when FriendRequest.Arrived(packet) is { } request:
                markInvite();
                AddInvite(request);
                break;
            case CommandKey.ADD_FRIEND_CONFIRM:
                CheckGetListFriendAgain();
                markFriends();
                break;
            case CommandKey.ADD_FRIEND_SUCCESS:
                CheckGetListFriendAgain();
                break;
            case CommandKey.UNFRIEND_FRIEND_REQUEST:
                UnFriendRes(packet);
                break;
        }
    }

    /// <summary>Asks for the list at once while the friends tab is on; otherwise the next visit asks.</summary>
    public void CheckGetListFriendAgain()
    {
        if (view.friends.IsOn) RequestList();
        else isGetFriend = false;
    }

    public void OnEnterChatRoom(ChatEntrant entrant)
    {
        if (FriendItemList.Find(row => row.uId == entrant.Uid) is not { } row) return;
        row.ChangeStatusON(entrant.SfsId, entrant.Avatar, entrant.AvatarBorder);
        if (row == Open) curIdFriendChat = entrant.SfsId;
    }

    public void OnExitChatRoom(string userName)
    {
        if (FriendItemList.Find(row => row.uId == userName) is not { } row) return;
        row.ChangeStatusOff();
        if (row == Open) curIdFriendChat = Offline;
    }

    /// <summary>A line that the player sent goes to the friend it was sent to; any other goes to its real sender.</summary>
    public void OnChatFriendResponse(ChatMessage message)
    {
        if (ChatSignature.Of(message) is not { } signature)
        {
            Stage.Log.LogWarning("Dropped a private line sent in another's name");
            return;
        }
        var isOwn = message.Sender.Id == MyInfo.SFS_ID;
        var row = GetFriendById(isOwn ? signature.IdReceive : message.Sender.Id);
        if (row is null) return;
        row.AddChatFromServer(new PrivateLine(signature.UserName, message.Text, isOwn));
    }

    /// <summary>Sends the typed line to the open friend, or says locally that the friend is offline.</summary>
    public void Send(string text)
    {
        if (curIdFriendChat == None) return;
        if (curIdFriendChat == Offline)
        {
            Open?.ShowOfflineMessage("Người dùng đang không trực tuyến!");
            return;
        }
        SFS.Instance.SendPrivateMessageChatRoom(text, MyInfo.SFS_ID, MyInfo.NAME, 0, curIdFriendChat, MyInfo.ID);
    }

    /// <summary>Forgets every friend, request and line, as after a log-out.</summary>
    public void Clear()
    {
        ClearRows();
        foreach (var invite in view.InviteFriendContainer.Children.ToList()) invite.Destroy();
        view.FriendsChatContainer.Clear();
        (curIdFriendChat, isGetFriend, view.FriendsListed) = (None, false, false);
        ShowChatHint();
        view.ShowEmptyNotices();
    }

    // A list without both of its halves is unreadable, and leaves the friends and requests shown as they were.
    void GetListFriend(DataObject? list)
    {
        if (list?.GetArray("list_onl") is not { } online || list.GetArray("list_off") is not { } offline) return;
        curIdFriendChat = None;
        ShowChatHint();
        ClearRows();
        view.FriendsListed = true;
        var friends = online.Objects.Select(entry => FriendEntry.Of(entry, online: true))
            .Concat(offline.Objects.Select(entry => FriendEntry.Of(entry, online: false)));
        foreach (var friend in friends.OfType<FriendEntry>())
        {
            var row = view.FriendsContainer.Add(new FriendItem(view.FriendsChatContainer, OnClickFriendItem, AskToRemove));
            row.Init(friend.UserId, friend.UserName, friend.Avatar, friend.AvatarBorder, friend.SfsId is not null, friend.SfsId ?? Offline);
            FriendItemList.Add(row);
        }
        foreach (var invite in view.InviteFriendContainer.Children.ToList()) invite.Destroy();
        foreach (var request in list.GetArray("request_add")?.Objects.Select(FriendRequest.Listed).OfType<FriendRequest>() ?? [])
            AddInvite(request);
        view.ShowEmptyNotices();
    }

    void OnClickFriendItem(FriendItem row)
    {
        curIdFriendChat = row.sfsId;
        row.ShowMessage();
        view.chatInputGroup.Shown = true;
        ShowChatHint();
    }

    // Without a friend chosen the empty list says how to start; with one, that nothing was said yet.
    void ShowChatHint() => view.FriendsChatContainer.EmptyText =
        curIdFriendChat == None ? SocialPanelView.ChooseAFriend : "Chưa có tin nhắn nào. Hãy gửi lời chào!";

    void AddInvite(FriendRequest request)
    {
        view.InviteFriendContainer.Add(new FriendInvite(request, (asked, accept) =>
        {
            SFS.Instance.AddFriendConfirm(asked.UserId, accept ? 1 : -1);
            Stage.Current.Post(view.ShowEmptyNotices);
        }));
        view.ShowEmptyNotices();
    }

    // The alert reads colour tags, and a name is the player's own text: its tags are left out.
    void AskToRemove(FriendItem row) => AlertController.api.showAlert(
        $"Bạn Muốn Xóa {string.Concat(Markup.Parse(row.uName).Select(span => span.Text))} Khỏi Danh Sách Bạn Bè!",
        () => SFS.Instance.RequestHuyKetBan(row.uId), showCancel: true);

    void UnFriendRes(GamePacket notice)
    {
        var (first, second) = (notice.GetString("user_id_1"), notice.GetString("user_id_2"));
        var other = first == MyInfo.ID ? second : second == MyInfo.ID ? first : null;
        if (FriendItemList.Find(row => row.uId == other) is not { } row) return;
        if (row == Open) curIdFriendChat = None;
        ShowChatHint();
        FriendItemList.Remove(row);
        row.Destroy();
        view.ShowEmptyNotices();
    }

    void ClearRows()
    {
        foreach (var row in FriendItemList) row.Destroy();
        FriendItemList.Clear();
    }
}
