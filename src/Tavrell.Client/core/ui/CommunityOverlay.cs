using Tavrell.Client.Community;

namespace Tavrell.Client;

/// <summary>
/// What the community shows over every scene: the social panel, clan-war notices and the clan-war count-down; and the state of the
/// chat button, which the headers of the home screen and the lobby show.
/// </summary>
public sealed class CommunityOverlay : Node
{
    readonly MessageBox PanelNoti = new();
    readonly Label caption = Theme.Text("", 22);
    readonly TimeCountDownController time = new(30, Palette.Money);
    readonly Node CountDownBangChien;
    bool hasChat;

    public CommunityOverlay()
    {
        Size = Stage.CanvasSize;
        chatcontroller = Add(new ChatController(HideChatComponent, MarkButton));
        Stage.Current.Scenes.Loaded += _ =>
        {
            if (!IsChatPlace) chatcontroller.Hide();
        };
        // One line under a table's title, clear of the seats.
        CountDownBangChien = Add(new Row(14, caption, time) { Background = Looks.Plate, Padding = new(20, 6) })
            .Anchored(Anchor.TopLeft, 16, 104).Hidden();
        Add(PanelNoti).Buttons.Add(Theme.PrimaryButton(ConstText.Close, PanelNoti.Hide));
    }

    public static CommunityOverlay Instance => Stage.Get<CommunityOverlay>();

    /// <summary>The social panel.</summary>
    public ChatController chatcontroller { get; }

    /// <summary>Raised when the chat button is to be shown or hidden, or its unread mark changes.</summary>
    public event Action? ButtonChanged;

    /// <summary>The world chat was joined and the panel is closed.</summary>
    public bool IsButtonShown => hasChat && !chatcontroller.CheckActiveSelfContent();

    /// <summary>Something arrived that the player has not seen.</summary>
    public bool HasUnread { get; private set; }

    /// <summary>Joins the world chat, once per sign-in, if the server has it switched on.</summary>
    public void ShowChatButton()
    {
        if (MyInfo.CHAT_STATUS != 1 || hasChat) return;
        hasChat = true;
        ButtonChanged?.Invoke();
        SFS.Instance.RequestJoinChatRoom();
    }

    /// <summary>The panel belongs to the home screen and the lobby; at a table the table's own chat takes over.</summary>
    static bool IsChatPlace => GameHelper.ActiveScene is null or GameScene.HomeSceneV2 or GameScene.WaitingRoom;

    /// <summary>The chat button, and the home screen's control that opens the panel.</summary>
    public void showChatComponent()
    {
        AllowGetFriendChat();
        chatcontroller.Show();
        ButtonChanged?.Invoke();
    }

    /// <summary>The panel's close control. The button comes back only where the world chat was joined.</summary>
    public void HideChatComponent()
    {
        chatcontroller.Hide();
        ButtonChanged?.Invoke();
    }

    public void AllowGetFriendChat() => chatcontroller.AllowGetFriendStatus();

    /// <summary>Closes the panel and forgets what the account that logged out saw in it.</summary>
    public void CloseChatWhenLogout()
    {
        hasChat = false;
        chatcontroller.ClearForLogout();
        ButtonChanged?.Invoke();
    }

    void MarkButton(bool unread)
    {
        HasUnread = unread;
        ButtonChanged?.Invoke();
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
