namespace Tavrell.Client.Community;

/// <summary>
/// One friend in the list: picture, name and online mark, and the private lines kept for this friend, of which a tap shows them.
/// </summary>
public sealed class FriendItem : Button
{
    /// <summary>A friend with more stored lines than this loses the oldest before taking a new one.</summary>
    public const int maxMessage = 50;

    readonly Avatar avatar = new(64);
    readonly Label TxtUserName = Theme.Name(190, 24, Align.Start);
    readonly Node statusOnline = new Picture("Chat/Online").Sized(20), statusOffline = new Picture("Chat/Offline").Sized(20);
    readonly List<PrivateLine> packetList = [];
    readonly Action<FriendItem> callback;
    readonly ChatList ChatContainer;

    public FriendItem(ChatList chat, Action<FriendItem> select, Action<FriendItem> remove)
    {
        (ChatContainer, callback, Size, Background) = (chat, select, new(SocialPanelView.FriendsWidth - 24, 84), Looks.Plate);
        Clicked = ActiveFriendChat;
        var btnHuyKetBan = Theme.RoundButton("Icon/Close", () => SoundManager.ClickThen(() => remove(this)), 44).Named("HuyKetBan").With(button => button.IsCancel = false);
        AddRange(
            Focus.Hidden(),
            new Row(14, avatar, new Column(4, TxtUserName, new Row(8, statusOnline, statusOffline, OnlineText)) { Align = Align.Start })
                .Anchored(Anchor.Left, 12),
            warning.Anchored(Anchor.TopLeft, 8, 6),
            btnHuyKetBan.Anchored(Anchor.Right, 12));
    }

    public string uId { get; private set; } = "";
    public string uName { get; private set; } = "";
    public bool isOnline { get; private set; }

    /// <summary>-1 while the friend is offline.</summary>
    public int sfsId { get; private set; } = -1;

    /// <summary>This friend's chat is the open one.</summary>
    public Node Focus { get; } = new Node { Background = Looks.Selected, Stretch = Stretch.Parent };

    /// <summary>An unread private line.</summary>
    public Node warning { get; } = SideTab.UnreadMark();

    public IReadOnlyList<PrivateLine> Messages => packetList;

    Label OnlineText { get; } = Theme.Muted("", 20);

    public void Init(string userId, string name, string picture, int border, bool online, int realtimeId)
    {
        (uId, uName, TxtUserName.Text, Name) = (userId, name, name, name);
        avatar.Show(picture, border, none: "Chat/NoAvatar");
        ShowPresence(online, realtimeId);
    }

    public void ChangeStatusON(int realtimeId, string picture, int border)
    {
        avatar.Show(picture, border, none: "Chat/NoAvatar");
        ShowPresence(online: true, realtimeId);
    }

    public void ChangeStatusOff() => ShowPresence(online: false, -1);

    /// <summary>Keeps a private line of this conversation and marks the row; the line shows at once when the chat is open.</summary>
    public void AddChatFromServer(PrivateLine line)
    {
        warning.Shown = true;
        if (packetList.Count > maxMessage) packetList.RemoveAt(0);
        packetList.Add(line);
        if (Focus.Shown) ShowMessage();
    }

    /// <summary>Fills the shared private-chat list with this friend's lines, the player's own in yellow.</summary>
    public void ShowMessage()
    {
        ChatContainer.Clear();
        foreach (var line in packetList)
            ChatContainer.Add(Messager.System(line.Shown), capped: false, line.IsOwn ? ChatColours.SystemLine : Palette.Text);
    }

    /// <summary>A line that only this player sees, until a chat is shown again.</summary>
    public void ShowOfflineMessage(string text) => ChatContainer.Add(Messager.System(text), capped: false, Palette.Text);

    void ActiveFriendChat()
    {
        SoundManager.PlayClick();
        foreach (var row in Parent?.Children.OfType<FriendItem>() ?? []) row.Focus.Shown = false;
        (Focus.Shown, warning.Shown) = (true, false);
        callback(this);
    }

    void ShowPresence(bool online, int realtimeId)
    {
        (isOnline, sfsId) = (online, online ? realtimeId : -1);
        (statusOnline.Shown, statusOffline.Shown, OnlineText.Text) = (online, !online, online ? "Trực tuyến" : "Ngoại tuyến");
    }
}

/// <summary>A private line as the server signed it.</summary>
/// <param name="IsOwn">Sent by this player.</param>
public sealed record PrivateLine(string SenderName, string text, bool IsOwn)
{
    public string Shown => $"{SenderName} : {text}";
}
