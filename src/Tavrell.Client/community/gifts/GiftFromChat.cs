using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// Chips for the player whose card was opened from a chat line. The popup opens once the web service has told the rules; the gift
/// waits in the receiver's inbox. The answer "transferitem" also answers the other gift screens, so only an answer to this
/// component's own request is taken.
/// </summary>
public sealed class GiftFromChat : Node, IGameController
{
    public const long StartingAmount = 1_000_000;

    /// <summary>What the amount buttons add.</summary>
    public static readonly int[] Steps = [1_000_000, 5_000_000, 10_000_000, 50_000_000];

    readonly Dialog PopupTangChip = new("TẶNG CHIP");
    readonly Label userReceive = Theme.Paragraph("", 560, 26), chipReceive = Theme.Money("", 44);
    readonly Label txtPercent = Theme.Text("", 24), txtHanMuc = Theme.Text("", 24);
    GiftRules rules = GiftRules.Unknown;
    int settingsAsked;
    readonly GiftTransfer transfer = new(GiftCurrency.Chip);

    public GiftFromChat()
    {
        Size = Stage.CanvasSize;
        PopupTangChip.Body = new Column(22,
            userReceive,
            new Row(14, new Picture(Theme.ChipPicture).Sized(52), chipReceive) { Background = Looks.Well, Padding = new(30, 8) }.Wide(560),
            Theme.AmountSteps(Steps.Select(step => (long)step), amount => AddChipTang((int)amount)),
            new Row(40, new Row(8, Theme.Muted("Phí:", 24), txtPercent), new Row(8, Theme.Muted("Hạn mức:", 24), txtHanMuc)),
            new Row(28, Theme.CancelButton("Hủy", CloseTangChip).AsCancel(), Theme.PrimaryButton("Tặng", XacNhanTangChip)));
        PopupTangChip.CloseButton.Clicked = PopupTangChip.OutsideClicked = CloseTangChip;
        Add(PopupTangChip);
    }

    /// <summary>The receiver's name, from the card last opened from a chat line.</summary>
    public string TenNguoiNhan { get; set; } = "";

    public long chipTang { get; private set; } = StartingAmount;

    public bool IsOpen => PopupTangChip.Shown;

    public void TangChipClick()
    {
        SoundManager.PlayClick();
        chipTang = StartingAmount;
        userReceive.Text = "Gửi tặng\n" + TenNguoiNhan;
        chipReceive.Text = Utilities.GetStringMoneyByLongBigSmall(chipTang);
        var asked = ++settingsAsked;
        API.Instance.RequestInitChangeChip(answer =>
        {
            var limit = GiftRules.LimitOf(DataHelper.DicVipData.GetValueOrDefault(MyInfo.MY_ID_VIP)?.HanMucTangChip);
            if (asked != settingsAsked || GiftRules.Read(JsonTree.Parse(answer), GiftCurrency.Chip, limit) is not { } read) return;
            rules = read;
            txtPercent.Text = Packed.Write(rules.FeePercent) + "%";
            txtHanMuc.Text = Utilities.GetStringMoneyByLong(rules.Limit);
            PopupTangChip.Show();
        });
    }

    public void AddChipTang(int val)
    {
        SoundManager.PlayClick();
        chipTang += val;
        chipReceive.Text = Utilities.GetStringMoneyByLongBigSmall(chipTang);
    }

    public void XacNhanTangChip()
    {
        SoundManager.PlayClick();
        if (rules.Refusal(GiftCurrency.Chip, TenNguoiNhan, MyInfo.CHIP, chipTang) is { } refusal)
        {
            AlertController.api.showAlert(refusal);
            return;
        }
        transfer.Send(TenNguoiNhan, chipTang);
    }

    /// <summary>Closes the popup and forgets the receiver: a new gift starts from a card again.</summary>
    public void CloseTangChip()
    {
        (rules, chipTang, TenNguoiNhan) = (GiftRules.Unknown, StartingAmount, "");
        userReceive.Text = chipReceive.Text = txtPercent.Text = txtHanMuc.Text = "";
        settingsAsked++;
        PopupTangChip.Hide();
    }

    public void OnSFSResponse(GamePacket packet) => transfer.OnAnswer(packet);

    protected override void OnHidden() => transfer.HandOver();
}
