using Tavrell.Client.Community;

namespace Tavrell.Client;

/// <summary>
/// What the community shows over every scene: the social panel with its button, clan-war notices and the clan-war count-down.
/// </summary>
public sealed class CommunityOverlay : Node
{
    readonly Button BtnChat;
    readonly MessageBox PanelNoti = new();
    readonly Label caption = Theme.Text("", 22);
    readonly TimeCountDownController time = new(30, Palette.Money);
    readonly Node CountDownBangChien;
    bool hasChat;

    public CommunityOverlay()
    {
        Size = Stage.CanvasSize;
        // In the header's gap between the balances and the corner buttons, at home and in the lobby alike.
        BtnChat = Add(Theme.RoundButton("Icon/Chat", (Action)AllowGetFriendChat + showChatComponent)
            .Anchored(Anchor.TopRight, 465, 19).Hidden());
        BtnChat.Add(UnreadMark.Anchored(Anchor.TopRight, 2, 2));
        chatcontroller = Add(new ChatController(HideChatComponent, UnreadMark));
        Stage.Current.Scenes.Loaded += _ => ShowButtonHere();
        CountDownBangChien = Add(new Column(0, caption, time) { Background = Looks.Plate, Padding = new(24, 10) })
            .Anchored(Anchor.TopLeft, 16, 120).Hidden();
        Add(PanelNoti).Buttons.Add(Theme.PrimaryButton(ConstText.Close, PanelNoti.Hide));
    }

    public static CommunityOverlay Instance => Stage.Get<CommunityOverlay>();

    /// <summary>The social panel.</summary>
    public ChatController chatcontroller { get; }

    /// <summary>The chat button's mark of something unread.</summary>
    public Node UnreadMark { get; } = SideTab.UnreadMark();

    /// <summary>Joins the world chat, once per sign-in, if the server has it switched on.</summary>
    public void ShowChatButton()
    {
        if (MyInfo.CHAT_STATUS != 1 || hasChat) return;
        hasChat = true;
        ShowButtonHere();
        SFS.Instance.RequestJoinChatRoom();
    }

    /// <summary>The button and the panel belong to the home screen and the lobby; at a table the table's own chat takes over.</summary>
    static bool IsChatPlace => GameHelper.ActiveScene is null or GameScene.HomeSceneV2 or GameScene.WaitingRoom;

    /// <summary>The chat button, and the home screen's control that opens the panel.</summary>
    public void showChatComponent()
    {
        BtnChat.Shown = false;
        chatcontroller.Show();
    }

    /// <summary>The panel's close control. The button comes back only where the world chat was joined.</summary>
    public void HideChatComponent()
    {
        chatcontroller.Hide();
        ShowButtonHere();
    }

    public void AllowGetFriendChat() => chatcontroller.AllowGetFriendStatus();

    /// <summary>Closes the panel and forgets what the account that logged out saw in it.</summary>
    public void CloseChatWhenLogout()
    {
        hasChat = BtnChat.Shown = false;
        chatcontroller.ClearForLogout();
    }

    void ShowButtonHere()
    {
        if (!IsChatPlace) chatcontroller.Hide();
        BtnChat.Shown = hasChat && IsChatPlace && !chatcontroller.CheckActiveSelfContent();
    }

    public void ShowNotiAllGame(string msg) => PanelNoti.ShowMsg(msg);

    public void ShowCountDownBangChien(int second, string des)
    {
        CountDownBangChien.Shown = true;
        SetDescription(des);
        time.initTimeCountDown(second, HideCountDownBangChien);
    }

    public void PauseCountDownBangChien()
    {
        time.PauseCountDown();
        SetDescription("Chờ Đối Thủ Vào Lại");
    }

    public void SetDescription(string des) => caption.Text = des;

    public void HideCountDownBangChien() => CountDownBangChien.Shown = false;
}
