namespace Tavrell.Client;

/// <summary>What the community shows over every scene: the chat button, clan-war notices and the clan-war count-down.</summary>
public sealed class CommunityOverlay : Node
{
    readonly Button chatButton;
    readonly MessageBox notice = new();
    readonly Label caption = Theme.Text("", 22);
    readonly TimeCountDownController time = new(30, Palette.Money);
    readonly Node countDown;
    bool hasChat;

    public CommunityOverlay()
    {
        Size = Stage.CanvasSize;
        chatButton = Add(Theme.RoundButton("Icon/Chat", showChatComponent).Anchored(Anchor.Left, 16).Hidden());
        countDown = Add(new Column(0, caption, time) { Background = Looks.Plate, Padding = new(24, 10) }.Anchored(Anchor.TopLeft, 16, 120));
        countDown.Shown = false;
        Add(notice).Buttons.Add(Theme.PrimaryButton(ConstText.Close, notice.Hide));
    }

    public static CommunityOverlay Instance => Stage.Get<CommunityOverlay>();

    static IChatController? Chat => Stage.Find<IChatController>();

    /// <summary>Joins the world chat, once per sign-in, if the server has it switched on.</summary>
    public void ShowChatButton()
    {
        if (MyInfo.CHAT_STATUS != 1 || hasChat) return;
        hasChat = true;
        chatButton.Shown = Chat is { IsOpen: false };
        SFS.Instance.RequestJoinChatRoom();
    }

    public void showChatComponent()
    {
        chatButton.Shown = false;
        Chat?.Show();
    }

    public void HideChatComponent()
    {
        chatButton.Shown = true;
        Chat?.Hide();
    }

    public void AllowGetFriendChat() => Chat?.AllowGetFriendStatus();

    public void CloseChatWhenLogout()
    {
        hasChat = chatButton.Shown = false;
        Chat?.Hide();
    }

    public void ShowNotiAllGame(string msg) => notice.ShowMessage(msg);

    public void ShowCountDownBangChien(int second, string des)
    {
        countDown.Shown = true;
        SetDescription(des);
        time.initTimeCountDown(second, HideCountDownBangChien);
    }

    public void PauseCountDownBangChien()
    {
        time.PauseCountDown();
        SetDescription("Chờ Đối Thủ Vào Lại");
    }

    public void SetDescription(string des) => caption.Text = des;

    public void HideCountDownBangChien() => countDown.Shown = false;
}
