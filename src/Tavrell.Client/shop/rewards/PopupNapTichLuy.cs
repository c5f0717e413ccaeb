using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The rewards of the accumulated top-ups: the player's total and one row for each milestone. It asks for its data when it is made,
/// and destroys itself when it is closed, which is when the home header shows the chips of the rewards claimed.
/// </summary>
public sealed class PopupNapTichLuy : Dialog
{
    public const string Path = "Modules/PanelNapTichLuy";

    readonly Label txtCurMoney = Theme.Money("", 34);
    readonly Column ScrollViewContent = new(10);
    readonly BaseGiftReceive panelReceiveGift = new();

    public PopupNapTichLuy() : base("NẠP TÍCH LŨY")
    {
        Body = new Column(
            18,
            new Row(14, Theme.Text("Tổng đã nạp:", 28), txtCurMoney, Theme.Text("Đ", 28)),
            new ScrollView(ScrollViewContent).Sized(1020, 500));
        CloseButton.Clicked = CloseOnClick;
        Add(panelReceiveGift);
        Shown = true;
        API.Instance.RequestNapTichLuy(ResNapTichLuy);
    }

    public void CloseOnClick()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    void ResNapTichLuy(string text)
    {
        // An answer that could not be had leaves the popup as it was, without saying that there are no milestones.
        if (AccumulationAnswer.Read(text) is not { } data)
            return;
        txtCurMoney.Text = Utilities.FormatVietnamCurrency(data.Total);
        ScrollViewContent.DestroyChildren();
        for (var i = 0; i < data.Milestones.Count; i++)
            ScrollViewContent.Add(new ItemTichLuyRenderer(data, i, panelReceiveGift)).Background = Looks.ListRow(i);
        if (data.Milestones.Count == 0) ScrollViewContent.Add(Theme.Muted("Chưa có mốc tích lũy nào.", 26));
    }
}
