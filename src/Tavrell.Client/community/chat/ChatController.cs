using Microsoft.Extensions.Logging;
using Tavrell.Client.Tables;

namespace Tavrell.Client.Community;

/// <summary>
/// The social panel, which lasts for the whole run: world, clan and private chat, friends, and the hub of the money refresh. Its node
/// stays shown while the panel is closed, so that it hears every line and command; the link gives it the chat rooms' lines, private
/// lines and presence itself, whatever else plays the role of a chat listener.
/// </summary>
public sealed class ChatController : Node, IChatListener
{
    /// <summary>The input's limit for players who are not moderators.</summary>
    const int LongestLine = 120;

    readonly SocialPanelView view;
    readonly FriendBook book;
    readonly ChipLabels chipLabels = new();
    readonly Action<bool> markButton;
    int curTabActive;

    /// <param name="close">The panel's close control.</param>
    /// <param name="markButton">Shows or hides the chat button's unread mark.</param>
    public ChatController(Action close, Action<bool> markButton)
    {
        (Size, this.markButton) = (Stage.CanvasSize, markButton);
        view = Add(new SocialPanelView(SendMessageToServer, close, line => ShowInfo(line.UserId, line.Name)));
        book = new FriendBook(view, MarkFriends, MarkInvite);
        Gift = Add(new GiftFromChat());
        _PopupInfoEnemy = view.Add(new PopupInfoEnemy(giveChips: Gift.TangChipClick));
        foreach (var tab in Tabs) tab.Changed += isToggleChange;
        view.chatAll.SetSilently(true);
        view.textSend.MaxLength = LongestLine;
    }

    public static ChatController Instance => Stage.Get<ChatController>();

    /// <summary>The first opening has run.</summary>
    public bool isInit { get; private set; }

    public bool isGetFriend => book.isGetFriend;

    public int curIdFriendChat => book.curIdFriendChat;

    /// <summary>The account id of the player whose card was last opened from a line.</summary>
    public string IDUSER { get; private set; } = "";

    public PopupInfoEnemy _PopupInfoEnemy { get; }

    public GiftFromChat Gift { get; }

    public SocialPanelView View => view;

    /// <summary>The unread marks of the world, friends, requests and clan tabs, and the chat button's.</summary>
    public Node warningChat => view.chatAll.Marker;
    public Node warningFriend => view.friends.Marker;
    public Node warningInvite => view.beInvite.Marker;
    public Node warningBangHoi => view.bangHoi.Marker;

    SideTab[] Tabs => [view.chatAll, view.friends, view.beInvite, view.bangHoi, view.GiaiDau, view.TienIch];

    /// <summary>Makes a label follow the money refresh: it is rewritten with the chips in the short form until it is destroyed.</summary>
    public static void RegistTextChip(Label label) => Instance.chipLabels.Register(label);

    public bool CheckActiveSelfContent() => view.Shown;

    public void Show()
    {
        view.Shown = true;
        // The button's mark is read once the panel is open; a tab's own mark waits for a change to that tab.
        markButton(false);
        if (!isInit) InitChat();
        if (curTabActive == 5) BaseController.OpenModuleTienIch(view.Content);
    }

    public void Hide()
    {
        view.Shown = false;
        CloseUtilities();
    }

    public void AllowGetFriendStatus() => book.isGetFriend = false;

    /// <summary>Forgets what the account that logged out saw, so that the next one starts afresh.</summary>
    public void ClearForLogout()
    {
        Hide();
        view.ChatAllContainer.Clear();
        view.ChatBangContainer.Clear();
        book.Clear();
        foreach (var mark in new[] { warningChat, warningFriend, warningInvite, warningBangHoi }) mark.Shown = false;
        markButton(false);
        view.GiaiDau.Shown = false;
        view.textSend.MaxLength = LongestLine;
        view.textSend.Text = "";
        view.chatAll.IsOn = true;
        (isInit, IDUSER) = (false, "");
        Gift.CloseTangChip();
        _PopupInfoEnemy.Hide();
    }

    public void ResponseChatFromServer(ChatMessage message) => Receive(message, view.ChatAllContainer, warningChat);

    public void ResponseChatBangFromServer(ChatMessage message) => Receive(message, view.ChatBangContainer, warningBangHoi);

    public void OnChatFriendResponse(ChatMessage message) => book.OnChatFriendResponse(message);

    public void OnEnterChatRoom(ChatEntrant entrant) => book.OnEnterChatRoom(entrant);

    public void OnExitChatRoom(string userName) => book.OnExitChatRoom(userName);

    public void OnChatResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.REFRESH:
                chipLabels.UpdateChipUser(packet);
                break;
            case CommandKey.GET_BACKUP_CHAT:
                AddBacklog(packet, view.ChatAllContainer, capped: false);
                break;
            case CommandKey.GET_BACKUP_CLAN_CHAT:
                AddBacklog(packet, view.ChatBangContainer, capped: true);
                break;
            default:
                if (!ClanNotices.Handle(packet, AddMassgeBangAction)) book.OnChatResponse(packet);
                if (ClanNotices.RemovesMe(packet)) view.ChatBangContainer.Clear();
                break;
        }
    }

    /// <summary>A line of the clan's own, in yellow, that no cap removes.</summary>
    public void AddMassgeBangAction(string msg) => view.ChatBangContainer.Add(Messager.System(msg), capped: false);

    public void SendMessageToServer()
    {
        SoundManager.PlayClick();
        if (MyInfo.MY_ID_VIP == 0)
        {
            AlertController.api.showAlert("Bạn cần đạt VIP 1 để kích hoạt tính năng này!");
            return;
        }
        var text = view.textSend.Text;
        if (text == "") return;
        if (view.bangHoi.IsOn)
        {
            if (MyInfo.BangChatRoom is null) AddMassgeBangAction("Bạn Chưa Gia Nhập Bang Hội!");
            else SFS.Instance.SendPublicChatBang(MyInfo.MY_ID_VIP, text, MyInfo.SFS_ID, MyInfo.NAME, 2, MyInfo.ID);
        }
        else if (view.chatAll.IsOn)
        {
            SFS.Instance.SendPublicChatRoom(MyInfo.MY_ID_VIP, text, MyInfo.SFS_ID, MyInfo.NAME, 1, MyInfo.ID);
        }
        else if (view.friends.IsOn)
        {
            book.Send(text);
        }
        view.textSend.Text = "";
    }

    /// <summary>Opens the card of a line's sender, over the home screen and the lobby only.</summary>
    public void ShowInfo(string userId, string name)
    {
        if (userId == MyInfo.ID || GameHelper.ActiveScene is not (GameScene.HomeSceneV2 or GameScene.WaitingRoom) || userId == "") return;
        SoundManager.PlayClick();
        (IDUSER, Gift.TenNguoiNhan) = (userId, name);
        API.Instance.RequestGet_Info_ByUserId(userId, answer =>
        {
            var info = JsonTree.Parse(answer);
            if (!info.IsObject || IDUSER != userId) return;
            var variables = new UserRecord(userId, info["user_clan"]["$id"].Text, "", info["gender"].IntOrNull ?? -1, info["partner"].Text);
            _PopupInfoEnemy.InitInChat(name, info["vip"].Int, variables);
        });
    }

    void InitChat()
    {
        isInit = true;
        view.chatAll.IsOn = true;
        (curTabActive, book.isGetFriend) = (0, false);
        if (DataHelper.DanhSachMod.OrderBy(mod => mod.Key).Any(mod => mod.Value == MyInfo.NAME))
        {
            view.textSend.MaxLength = 0;
            view.GiaiDau.Shown = true;
        }
        SFS.Instance.SendRoomChatRequest(new GamePacket(CommandKey.GET_BACKUP_CHAT));
        if (MyInfo.BangChatRoom is not null) SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.GET_BACKUP_CLAN_CHAT));
    }

    void isToggleChange(bool value)
    {
        if (!value) return;
        view.ActiveScreenTab(view.chatAll.IsOn, view.friends.IsOn, view.beInvite.IsOn, view.bangHoi.IsOn);
        var (tab, mark) = Array.FindIndex(Tabs, tab => tab.IsOn) switch
        {
            0 => (0, warningChat),
            1 => (1, warningFriend),
            2 => (2, warningInvite),
            3 => (3, warningBangHoi),
            var other => (other, null),
        };
        if (tab == curTabActive) return;
        curTabActive = tab;
        if (tab <= 3)
        {
            CloseUtilities();
            mark!.Shown = false;
        }
        if (tab == 1) view.chatInputGroup.Shown = false;
        if (tab is 1 or 2 && !book.isGetFriend) book.RequestList();
        if (tab == 4) BaseController.OpenModuleDanhSachGiaiDau(view.Content);
        if (tab == 5) BaseController.OpenModuleTienIch(view.Content);
    }

    void Receive(ChatMessage message, ChatList list, Node mark)
    {
        if (ChatSignature.Of(message) is not { } signature)
        {
            Stage.Log.LogWarning("Dropped a chat line sent in another's name");
            return;
        }
        mark.Shown = true;
        markButton(true);
        list.Add(new Messager(message.Text, signature.UserId, signature.UserName, signature.Vip));
    }

    static void AddBacklog(GamePacket packet, ChatList list, bool capped) => list.AddBacklog(
        [.. (packet.GetSFSArray("message")?.Objects ?? []).Select(line => new Messager(
            line.GetString("message") ?? "", line.GetString("userId") ?? "", line.GetString("username") ?? "", line.GetInt("vip")))], capped);

    void CloseUtilities()
    {
        foreach (var panel in view.Content.Children.Where(child => child.Name == "PanelTienIch").ToList()) panel.Destroy();
    }

    /// <summary>Marks the friends tab and the chat button, also while the player looks at that tab.</summary>
    void MarkFriends()
    {
        warningFriend.Shown = true;
        markButton(true);
    }

    void MarkInvite()
    {
        warningInvite.Shown = true;
        markButton(true);
    }
}
