using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The form of a chip or gem gift: the receiver by name, the amount and a note, beside the rules that the web service publishes. It
/// checks the gift before sending and takes only the answer to its own request, since every gift screen hears "transferitem".
/// </summary>
public sealed class GiftForm : Row
{
    readonly GiftCurrency currency;
    readonly GiftTransfer transfer;
    readonly TextField userReceive = Theme.Field("Tên người nhận", 460).Named("userReceive");
    readonly TextField amountReceive = Theme.NumberField("Số lượng", 460, 15);
    readonly TextField MsgContent = Theme.TextArea("Nội dung tặng", 460, 120).Named("MsgContent");
    readonly Label vipUser = Theme.Strong("", 26), txtPercent = Theme.Money("", 26);
    readonly Label Description = Theme.Paragraph("", 380, 22, Align.Start);
    GiftRules rules = GiftRules.Unknown;

    /// <param name="namesGiver">The form names the giver itself, where no header of its screen does.</param>
    public GiftForm(GiftCurrency currency, bool namesGiver = false) : base(gap: 40)
    {
        (this.currency, transfer) = (currency, new(currency));
        var balance = currency == GiftCurrency.Chip ? MoneyPill.Chips(width: 320) : MoneyPill.Gems(width: 320);
        balance.Amount.Follows(currency == GiftCurrency.Chip ? Balance.Chip : Balance.Gem);
        var txtUser = Theme.Name(320, 28).With(name => (name.Text, name.Weight, name.Shown) = (MyInfo.NAME, Weight.Bold, namesGiver));
        AddRange(
            new Column(14,
                new Picture("Money/GiftBox").Sized(150),
                txtUser,
                balance,
                new Row(24, new Row(8, Theme.Muted("Cấp", 24), vipUser), new Row(8, Theme.Muted("Phí tặng", 24), txtPercent)),
                new Column(6, Theme.Muted("Hạn mức mỗi lần tặng", 22), new ScrollView(Description).Sized(380, 200))
                {
                    Background = Looks.Well,
                    Padding = new(10, 12),
                }),
            new Column(16, userReceive, amountReceive.Named("amountReceive"), MsgContent,
                Theme.PrimaryButton(currency == GiftCurrency.Chip ? "Tặng chip" : "Tặng gem", ChangeChipToUser, 260)));
    }

    long Own => currency == GiftCurrency.Chip ? MyInfo.CHIP : MyInfo.GEM;

    public void Start() => API.Instance.RequestInitChangeChip(InitChangeChipComplete);

    public void ChangeChipToUser()
    {
        SoundManager.PlayClick();
        var amount = Packed.ToLong(amountReceive.Text) ?? 0;
        var refusal = rules.Refusal(currency, userReceive.Text, Own, amount) ?? (MsgContent.Text == "" ? "Bạn Chưa Nhập Nội Dung Tặng!" : null);
        if (refusal is not null)
        {
            AlertController.api.showAlert(refusal);
            return;
        }
        transfer.Send(userReceive.Text, amount);
    }

    /// <summary>Takes the answer to this form's gift; other packets, and answers to other screens' gifts, pass by.</summary>
    public void OnTransfer(GamePacket packet) => transfer.OnAnswer(packet);

    protected override void OnHidden() => transfer.HandOver();

    void InitChangeChipComplete(string text)
    {
        if (IsDestroyed) return;
        LoadingManager.Instance.ENABLE = false;
        string limitOf(GoiVip package) => currency == GiftCurrency.Chip ? package.HanMucTangChip : package.HanMucTangGem;
        var limit = GiftRules.LimitOf(DataHelper.DicVipData.GetValueOrDefault(MyInfo.MY_ID_VIP) is { } own ? limitOf(own) : "");
        if (GiftRules.Read(JsonTree.Parse(text), currency, limit) is not { } read) return;
        rules = read;
        txtPercent.Text = Packed.Write(rules.FeePercent) + "%";
        vipUser.Text = "Vip" + Packed.Write(MyInfo.MY_ID_VIP);
        Description.Text = string.Concat(DataHelper.DicVipData.OrderBy(entry => entry.Key)
            .Where(entry => limitOf(entry.Value) != "")
            .Select(entry => $"Vip{Packed.Write(entry.Key)} : {Utilities.GetStringMoneyByLong(GiftRules.LimitOf(limitOf(entry.Value)))}/lần \n"));
    }
}
