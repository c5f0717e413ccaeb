/*
 * Fetches the announced events as soon as it is built and shows them as a menu beside the details
 * of the chosen one. The answer arrives in GetInfoSuKienComplete, which either makes a tab for
 * each event and shows the first, or raises an alert and destroys the dialog. Each tab leads to
 * OnSuKienClick, which stores the event in curSukien and fills the details. ResultOnClick later
 * reads the winners from curSukien and opens them in a second dialog.
 */
namespace Tavrell.Client.Home;

/// <summary>
/// The events that the web service announces: a menu of titles, and for the chosen one its rules, prizes, dates and, once it is
/// decided, its winners.
/// </summary>
public sealed class SuKienController : Dialog
{
    public const string Path = "Modules/PanelSuKien";

    readonly Column Container = new(10);
    readonly ToggleGroup menu = new();
    readonly Label txtThele = Theme.Paragraph("", 700, 24, Align.Start), txtTimeSukien = Theme.Muted("", 22);
    readonly Label giftChip = Theme.Money("", 26), giftGem = new("", 26, Palette.Gems, Weight.Bold);
    readonly Node GiftChip, GiftGem;
    readonly TextButton BtnResult;
    readonly Dialog PopupResult = new("DANH SÁCH TRÚNG THƯỞNG");
    readonly ListView<(int Rank, string Name), RankRow> ContainerResult;
    readonly EventBanner banner = new(700, 150);
    readonly Node shows;

    public SuKienController() : base("TIN SỰ KIỆN")
    {
        Shown = true;
        GiftChip = Prize(Theme.ChipPicture, giftChip);
        GiftGem = Prize(Theme.GemPicture, giftGem);
        BtnResult = Theme.SecondaryButton("Người thắng", ResultOnClick, 240);
        // The details stay out of sight until an event is shown: before its list has come, or when it could not be had.
        var details = new Column(16,
            banner,
            new ScrollView(txtThele).Sized(700, 170),
            new Row(20, GiftChip, GiftGem),
            txtTimeSukien,
            BtnResult).Wide(720);
        // The outer node takes the size of the details, so their place in the row stays reserved
        // while they are hidden.
        Body = new Row(30, new ScrollView(Container).Sized(300, 560), new Node { Size = details.Size }.Holding(details.Hidden()));
        shows = details;
        CloseButton.Clicked = CloseSuKien;
        TableColumn[] columns = [new("Người chơi", 480, Align.Start)];
        ContainerResult = Theme.List<(int Rank, string Name), RankRow>(54, () => new(columns, medals: 0),
            (row, winner) => row.Fill(winner.Rank, winner.Name), "");
        PopupResult.Body = new Column(10, RankRow.Headings(columns), ContainerResult.Sized(680, 380));
        PopupResult.CloseButton.Clicked = ClosePopupResult;
        // The winners' dialog becomes a sibling of Panel, not a child, so the base constructor
        // must already have given Panel a parent.
        Panel.Parent!.Add(PopupResult);
        PopupResult.Hide();
        // Sent last, because the answer fills the menu and details built above.
        API.Instance.BaseCallService("/eventnews/get", [], GetInfoSuKienComplete);
    }

    public EventRecord? curSukien { get; private set; }

    public void OnSuKienClick(EventRecord record)
    {
        // Kept for ResultOnClick, which has no event passed to it.
        curSukien = record;
        shows.Shown = true;
        banner.Show(record);
        (BtnResult.Enabled, BtnResult.Opacity) = record.HasWinners ? (true, 1f) : (false, 0.5f);
        txtThele.Text = record.Description;
        (GiftChip.Shown, giftChip.Text) = (record.Chips != 0, Utilities.GetStringMoneyByLong(record.Chips));
        (GiftGem.Shown, giftGem.Text) = (record.Gems is not ("0" or ""), record.Gems);
        txtTimeSukien.Text = $"Sự kiện bắt đầu Từ : {record.Start} Đến : {record.End}";
        // Winners still open from the event shown before would not belong to this one.
        PopupResult.Hide();
    }

    public void ResultOnClick()
    {
        // Guards calls that come before an event is chosen or while it has no result, since this
        // method is public and does not depend on the button being enabled.
        if (curSukien is not { HasWinners: true } record) return;
        SoundManager.PlayClick();
        // Ranks follow the order of the answer, from 1: the name at index 0 gets rank 1, the one
        // at index 2 gets rank 3.
        ContainerResult.Items = [.. record.Winners.Select((name, index) => (index + 1, name))];
        PopupResult.Show();
    }

    public void ClosePopupResult() => SoundManager.ClickThen(PopupResult.Hide);

    public void CloseSuKien() => SoundManager.ClickThen(Destroy);

    void GetInfoSuKienComplete(string text)
    {
        // The player may close the dialog before the answer comes; there is then nothing left to
        // fill.
        if (IsDestroyed) return;
        Container.DestroyChildren();
        var fetched = EventRecord.ReadAll(text);
        var events = fetched.Items;
        if (events.Count == 0)
        {
            // A list that could not be had says nothing of the events: only a list read empty says that there are none.
            AlertController.api.showAlert(fetched.IsRead ? "Hiện Tại Chưa Có Sự Kiện Nào!" : ConstText.ErrorConnectionLow);
            Destroy();
            return;
        }
        foreach (var (index, record) in events.Index())
        {
            // The first tab is turned on before its handler is attached, so it makes no click and
            // shows nothing by itself; the call after the loop shows the first event.
            var entry = Container.Add(new Tab(record.Title, menu, 280, 72) { IsOn = index == 0 });
            // The tab being left also reports a change, with on false, and must not show its event
            // again.
            entry.Changed += on => { if (on) SoundManager.ClickThen(() => OnSuKienClick(record)); };
        }
        OnSuKienClick(events[0]);
    }

    static Node Prize(string picture, Label amount) =>
        new Row(10, new Picture(picture).Sized(44), amount) { Background = Looks.Pill, Padding = new(12, 6, 24, 6) };
}
