using Microsoft.Extensions.Logging;
using Tavrell.Client.Shop;

namespace Tavrell.Client.Events;

/// <summary>The event's shop: a fixed row of packs, filled from the server's rate table each time it opens.</summary>
public sealed class EventShopPanel : Dialog
{
    const int RowCount = 4;

    public EventShopPanel(PopupCardControll popupCard, Action purchaseAnswered) : base("CỬA HÀNG SỰ KIỆN")
    {
        LstItemShopEvent = [.. Enumerable.Range(0, RowCount).Select(_ => new ItemShopEvent(popupCard, purchaseAnswered))];
        Body = new Column(16,
            Theme.Muted("Mua chip sự kiện để tham gia Tài Xỉu sự kiện và tích điểm lên bảng xếp hạng.", 24),
            new Row(18, LstItemShopEvent));
    }

    public IReadOnlyList<ItemShopEvent> LstItemShopEvent { get; }

    /// <summary>Hides every pack until the next rate table.</summary>
    public void HideRows()
    {
        foreach (var row in LstItemShopEvent)
            row.Shown = false;
    }

    /// <summary>The rate table's answer: fills the rows it reaches and opens the shop, or leaves it closed when unreadable.</summary>
    public void ShowShopInfo(string json)
    {
        if (EventReading.Packs(json) is not { } packs)
        {
            Stage.Log.LogWarning("The event's shop could not read its packs");
            return;
        }
        foreach (var (row, pack) in LstItemShopEvent.Zip(packs))
            row.Init(pack.inapp_id, pack.amount, pack.inapp, pack.card);
        Show();
    }
}
