namespace Tavrell.Client;

/// <summary>What the community shows over every scene: the chat button, clan-war notices and the clan-war count-down.</summary>
public sealed class CommunityOverlay : Node
{
    readonly Button BtnChat, BtnCloseChat;
    readonly MessageBox PanelNoti = new();
    readonly Label caption = Theme.Text("", 22);
    readonly TimeCountDownController time = new(30, Palette.Money);
    readonly Node CountDownBangChien;
    bool hasChat;

    public CommunityOverlay()
    {
        Size = Stage.CanvasSize;
        BtnChat = Add(Theme.RoundButton("Icon/Chat", (Action)AllowGetFriendChat + showChatComponent).Anchored(Anchor.Left, 16).Hidden());
        BtnCloseChat = Add(Theme.RoundButton("Icon/Close", HideChatComponent).Named("CloseChat").Anchored(Anchor.Left, 16).Hidden());
        CountDownBangChien = Add(new Column(0, caption, time) { Background = Looks.Plate, Padding = new(24, 10) })
            .Anchored(Anchor.TopLeft, 16, 120).Hidden();
        Add(PanelNoti).Buttons.Add(Theme.PrimaryButton(ConstText.Close, PanelNoti.Hide));
    }

    public static CommunityOverlay Instance => Stage.Get<CommunityOverlay>();

    static IChatController? chatcontroller => Stage.Find<IChatController>();

    /// <summary>Joins the world chat, once per sign-in, if the server has it switched on.</summary>
    public void ShowChatButton()
    {
        if (MyInfo.CHAT_STATUS != 1 || hasChat) return;
        hasChat = true;
        BtnChat.Shown = chatcontroller?.CheckActiveSelfContent() == false;
        SFS.Instance.RequestJoinChatRoom();
    }

    public void showChatComponent()
    {
        (BtnChat.Shown, BtnCloseChat.Shown) = (false, true);
        chatcontroller?.Show();
    }

    public void HideChatComponent()
    {
        (BtnChat.Shown, BtnCloseChat.Shown) = (true, false);
        chatcontroller?.Hide();
    }

    public void AllowGetFriendChat() => chatcontroller?.AllowGetFriendStatus();

    public void CloseChatWhenLogout()
    {
        hasChat = BtnChat.Shown = BtnCloseChat.Shown = false;
        chatcontroller?.Hide();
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
