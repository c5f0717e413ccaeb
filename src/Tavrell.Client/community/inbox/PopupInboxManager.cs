using Tavrell.Client.Home;

namespace Tavrell.Client.Community;

/// <summary>
/// The inbox of the home screen: the letters from the web service, and the gifts in them, which the game server credits. Opening it
/// reads every letter; the home and lobby headers show how many were unread.
/// </summary>
public sealed class PopupInboxManager : Dialog, IInboxPopup, IGameController
{
    const float ListWidth = 1060, ListHeight = 520;

    readonly Column trsfItemInboxParent = new(8) { Align = Align.Start };
    readonly Node inboxList, inboxDetail;
    readonly Label txtNoMessage = Theme.Muted("Bạn chưa có thư nào.", 26), hint = Theme.Muted("Chạm vào một thư để đọc.", 22);
    readonly Label txtDetailTitle = Theme.Title("", 30), txtDetailFromName = Theme.Muted("", 24);
    readonly Label txtDetailDesc = Theme.Paragraph("", ListWidth - 80, 26, Align.Start);
    readonly TextButton btnBack, BtnReceive;
    readonly MessageBox PanelConfirmDelete = new("XÓA THƯ");
    readonly AnswersAwaited<Inbox> claims = new();
    Action? _exitOnClick;
    string IdThuCanXoa = "";
    int listAsked;

    public PopupInboxManager() : base("HỘP THƯ")
    {
        inboxList = new Node { Background = Looks.Well }.Sized(ListWidth, ListHeight).Holding(
            new ScrollView(trsfItemInboxParent).Sized(ListWidth - 12, ListHeight - 12), txtNoMessage);
        inboxDetail = new Column(18, txtDetailTitle, txtDetailFromName, Theme.Rule(ListWidth - 80), txtDetailDesc)
        {
            Background = Looks.Well,
            Padding = 36,
            Justify = Align.Start,
            Align = Align.Start,
        }.Sized(ListWidth, ListHeight);
        btnBack = Theme.QuietButton("Quay lại", BtnBackOnClick).AsCancel();
        BtnReceive = Theme.PrimaryButton("Nhận quà", ReceiveGiftInbox).AsDefault();
        var pages = new Node().Sized(ListWidth, ListHeight).Holding(inboxList, inboxDetail);
        Body = new Column(20, pages, new Row(28, hint, btnBack, BtnReceive) { Height = 72 });
        CloseButton.Clicked = BtnExitOnClick;
        PanelConfirmDelete.Buttons.AddRange(Theme.CancelButton("Hủy", ClouseConfrimDelete).AsCancel(), Theme.PrimaryButton("Xóa", BtnDeleteOnClick));
        Add(PanelConfirmDelete);
    }

    /// <summary>The inbox of the home screen, when one is alive.</summary>
    public static PopupInboxManager? Instance => Stage.Find<PopupInboxManager>();

    public Inbox? curInbox { get; private set; }

    /// <summary>One more unread letter, as when a prize has been sent to the inbox.</summary>
    public static void addNotification()
    {
        MyInfo.UNREAD_INBOX++;
        HomeViewV2.api?.ShowOrHideUnreadInbox();
    }

    public void Init(Action back)
    {
        (BtnReceive.Shown, txtNoMessage.Shown, _exitOnClick) = (false, false, back);
        var asked = ++listAsked;
        API.Instance.RequestInbox(answer =>
        {
            if (asked == listAsked && !IsDestroyed) ResponseInbox(answer);
        });
    }

    public override void Show()
    {
        MyInfo.UNREAD_INBOX = 0;
        HomeViewV2.api?.ShowOrHideUnreadInbox();
        (inboxList.Shown, inboxDetail.Shown, btnBack.Shown) = (true, false, false);
        ShowHint();
        base.Show();
    }

    protected override void OnShown()
    {
        Panel.StopTweens();
        Panel.Scaled(0.3f).ScaleTo(1, 0.3f, Ease.OutBack);
    }

    public override void Hide()
    {
        Panel.StopTweens();
        Panel.ScaleTo(0.3f, 0.3f, Ease.InBack).Then(() => Shown = false);
    }

    /// <summary>
    /// The answer to the oldest claim on its way, whichever page or letter is shown now: its gift is written and named, and a
    /// credited claim closes the inbox as its exit does.
    /// </summary>
    public void OnSFSResponse(GamePacket packet)
    {
        if (packet.cmd != CommandKey.RECEIVE_INBOX || !claims.TryTake(out var letter)) return;
        if (Land(packet, letter)) BtnExitOnClick();
    }

    // Closed, or left with the home screen: claims still on their way are answered all the same.
    protected override void OnHidden() => claims.HandOver(CommandKey.RECEIVE_INBOX, (packet, letter) => Land(packet, letter));

    /// <summary>Names the gift and writes the balances of a credited claim; a refused one says why. True when credited.</summary>
    static bool Land(GamePacket packet, Inbox letter)
    {
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return false;
        }
        var received = packet.GetLong("receive");
        var gift = letter.HasChips ? $"{(received != 0 ? Utilities.GetStringVipPointByLong(received) : letter.Chip)} Chip "
            : letter.HasGems ? $"{(received != 0 ? Utilities.GetStringVipPointByLong(received) : letter.Gem)} Gem " : "";
        AlertController.api.showAlert("Đã Nhận: " + gift);
        AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        AcceptedBalance.Write(Balance.Gem, packet.param["gem"] as long?);
        return true;
    }

    // A list that could not be had leaves the letters of the last fetch, and says nothing of an empty inbox.
    void ResponseInbox(string answer)
    {
        var fetched = FetchedList.Read(answer, Inbox.Read);
        MyInfo.INBOXES = [.. fetched.Or(MyInfo.INBOXES)];
        UpdateInboxes();
        txtNoMessage.Shown = fetched.IsEmpty;
    }

    void UpdateInboxes()
    {
        foreach (var row in trsfItemInboxParent.Children.ToList()) row.Destroy();
        foreach (var (index, letter) in MyInfo.INBOXES.Index())
            trsfItemInboxParent.Add(new ItemInboxView(letter, index, BtnSelectOnClick, OpenConfrimDelete));
        txtNoMessage.Shown = MyInfo.INBOXES.Count == 0;
        ShowHint();
    }

    /// <summary>The hint to tap a letter, over the list only while it shows letters.</summary>
    void ShowHint() => hint.Shown = inboxList.Shown && trsfItemInboxParent.Children.Count > 0;

    void BtnSelectOnClick(Inbox letter)
    {
        SoundManager.PlayClick();
        (txtDetailTitle.Text, txtDetailFromName.Text, txtDetailDesc.Text) = (letter.Title, letter.Author, letter.Body);
        (inboxList.Shown, inboxDetail.Shown, btnBack.Shown, hint.Shown) = (false, true, true, false);
        BtnReceive.Shown = letter.CanReceive;
        curInbox = letter;
    }

    void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        (btnBack.Shown, inboxDetail.Shown, inboxList.Shown, BtnReceive.Shown) = (false, false, true, false);
        ShowHint();
    }

    void ReceiveGiftInbox()
    {
        if (curInbox is not { } letter) return;
        SoundManager.PlayClick();
        claims.Sent(letter);
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.RECEIVE_INBOX).Put("inbox_id", letter.Id));
    }

    void BtnExitOnClick()
    {
        SoundManager.PlayClick();
        BtnReceive.Shown = false;
        if (_exitOnClick is { } exit) exit();
        else Hide();
    }

    void OpenConfrimDelete(string id)
    {
        IdThuCanXoa = id;
        PanelConfirmDelete.ShowMsg("Bạn có chắc muốn xóa thư này không?");
    }

    void BtnDeleteOnClick()
    {
        SoundManager.PlayClick();
        var id = IdThuCanXoa;
        MyInfo.INBOXES = [.. MyInfo.INBOXES.Where(letter => letter.Id != id)];
        API.Instance.RequestDeleteInbox(id, _ =>
        {
            if (!IsDestroyed) UpdateInboxes();
        });
        ClouseConfrimDelete();
    }

    void ClouseConfrimDelete()
    {
        PanelConfirmDelete.Hide();
        IdThuCanXoa = "";
    }
}
