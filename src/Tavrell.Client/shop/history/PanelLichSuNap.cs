using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The payment history: the store purchases whose crediting is not confirmed, each with a resend, and the scratch cards as the web
/// service lists them. Each opening starts from empty lists.
/// </summary>
public sealed class PanelLichSuNap : Dialog
{
    const float RowHeight = 96;

    readonly Tabs tabs = new(280, "Kho ứng dụng", "Thẻ cào");
    readonly ListView<DataNap, ItemHisInApp> ScrollView_App =
        Theme.List<DataNap, ItemHisInApp>(RowHeight, () => new(), (row, nap) => row.Init(nap), "Không có giao dịch nào đang chờ.");
    readonly ListView<CardHistoryEntry, ItemHisCard> ScrollView_Card =
        Theme.List<CardHistoryEntry, ItemHisCard>(RowHeight, () => new(), (row, entry) => row.Init(entry), "Chưa có lần nạp thẻ nào.");

    public PanelLichSuNap() : base("LỊCH SỬ NẠP")
    {
        Body = new Column(18, tabs, new Node { Size = new(1080, 520) }.Holding(ScrollView_App.Sized(1080, 520), ScrollView_Card.Sized(1080, 520)));
        tabs.Changed += index => ShowList(cards: index == 1);
        CloseButton.Clicked = CloseMe;
        OutsideClicked = CloseMe;
    }

    public void OpenMe()
    {
        SoundManager.PlayClick();
        tabs[0].SetSilently(true);
        ShowList(cards: false);
        ScrollView_App.Items = [.. GameHelper.dictHisBuyInApp.Values];
        ScrollView_Card.Forget();
        tabs[1].Shown = GameHelper.EnablePayment;
        API.Instance.RequestCardHisData(answer => ScrollView_Card.Show(CardHistoryEntry.Read(answer)));
        Show();
    }

    public void CloseMe()
    {
        ScrollView_App.Items = [];
        ScrollView_Card.Forget();
        Hide();
    }

    void ShowList(bool cards) => (ScrollView_App.Shown, ScrollView_Card.Shown) = (!cards, cards);
}
