/*
 * Lays out the two kinds of row in the payment history. Both are constructed blank and filled by
 * Init, which can run again to show another record. The store purchase row also keeps its record,
 * because its button needs the store, product id and token to resend.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>A store purchase still to be credited, with the button that sends its crediting again.</summary>
sealed class ItemHisInApp : Row
{
    readonly Label MenhGia = Theme.Money("", 28), TrangThai = Theme.Text("", 26);
    DataNap? record;

    public ItemHisInApp() : base(24)
    {
        (Size, Padding) = (new(1060, 84), new(28, 0));
        AddRange(new Picture("Shop/ChipPack3").Sized(90, 72), MenhGia.Growing(), TrangThai, Theme.SecondaryButton("Gửi lại", BtnClick, 200, 60));
    }

    public void Init(DataNap nap)
    {
        record = nap;
        (MenhGia.Text, TrangThai.Text) = (nap.Gia, "Đang xử lý");
    }

    /// <summary>Each tap sends the crediting again with the same token; the answer's handler decides.</summary>
    public void BtnClick()
    {
        SoundManager.PlayClick();
        if (record is not { } nap) return;
        // The token goes to the server and also to the answer's handler; the row's own status text
        // is not changed here.
        API.Instance.RequestPaymentInAppAndroid(nap.store, nap.ProductId, nap.Token, answer => nap.RspPaymentInApp(nap.Token, answer));
    }
}

/// <summary>A scratch-card top-up, with its PIN masked.</summary>
sealed class ItemHisCard : Row
{
    readonly Label Thoigian = Theme.Muted("", 22), MenhGia = Theme.Money("", 26), Loai = Theme.Text("", 22);
    readonly Label TrangThai = new("", 22, Palette.Text) { Width = 250, Wraps = true }, ThongTin = Theme.Muted("", 20);

    public ItemHisCard() : base(16)
    {
        (Size, Padding) = (new(1060, 96), new(24, 0));
        AddRange(new Column(4, Thoigian, MenhGia) { Width = 200 }, Loai.With(label => label.Width = 270), ThongTin.With(label => label.Width = 240), TrangThai);
    }

    public void Init(CardHistoryEntry entry)
    {
        (Thoigian.Text, MenhGia.Text, Loai.Text, TrangThai.Text) = (entry.Time, entry.FaceValue, entry.Kind, entry.Status);
        // Compared as text because the entry carries the wording, not the code; any status other
        // than the one for "1" gets the error colour.
        TrangThai.Color = entry.Status == CardHistoryEntry.StatusText("1") ? Palette.Jade.From : Palette.Error;
        ThongTin.Text = $"Pin:{entry.Pin}\nSeri:{entry.Serial}";
    }
}
