/*
 * Trades the player's chips for gems. Start asks for the fee and rate, which RspGetInitInfo stores
 * in fee and tile, and LockInput uses them to work out the cost when an edit of the gem field
 * ends. ChangeChipToGem checks the typed count and sends it without the previewed cost, and
 * RspChangeChipToGem hands the balances of an accepted answer to AcceptedBalance.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Estates;

/// <summary>Buys gems with chips at the web service's rate and fee. The cost shown is a preview: the web service decides.</summary>
public sealed class ChipToGemController : MoneyScene
{
    readonly TextField gemReceive = Theme.NumberField("Số gem muốn đổi", 420, 10);
    readonly TextField chipChange = Theme.Field("", 420).With(field => (field.ReadOnly, field.Text) = (true, "0"));
    readonly Label txtDescription = new("", 24, Palette.Text) { Width = 900, Wraps = true, UsesMarkup = true };

    public ChipToGemController() : base("ĐỔI GEM", "Dùng chip để đổi lấy gem", gemsAsDigits: true)
    {
        Sheet.AddRange(
            new Picture("Money/Exchange").Sized(150),
            new Row(28, Labelled("Số gem nhận", gemReceive.Named("gemReceive")), Labelled("Số chip cần", chipChange.Named("chipChange"))),
            txtDescription,
            Theme.PrimaryButton("Đổi gem", ChangeChipToGem, 260));
        gemReceive.EditEnded += LockInput;
    }

    /// <summary>The fee in percent.</summary>
    public int fee { get; private set; }

    /// <summary>Chips for one gem.</summary>
    public int tile { get; private set; }

    public void ChangeChipToGem()
    {
        SoundManager.PlayClick();
        // The arms are tried from top to bottom, so their order picks the message: 3000000000
        // reads as a long and passes the second arm, then is caught by the third because it is
        // above the int limit of 2147483647.
        var refusal = gemReceive.Text switch
        {
            "" => "Bạn chưa nhập số gem muốn đổi!",
            var text when Packed.ToLong(text) is not { } gems || gems < 1 => "Số Gem để đổi phải lớn hơn 0!",
            var text when Packed.ToInt(text) is null => "Số Gem để đổi quá lớn!",
            _ => null,
        };
        if (refusal is not null) AlertController.api.showAlert(refusal);
        else API.Instance.RequestChangeChipToGem(Packed.ToInt(gemReceive.Text)!.Value, RspChangeChipToGem);
    }

    /// <summary>Previews the cost, fee included, lowering the gems to what the chips in hand buy before the fee.</summary>
    public void LockInput()
    {
        if (gemReceive.Text == "")
        {
            chipChange.Text = "0";
            return;
        }
        if (Packed.ToLong(gemReceive.Text) is not { } gems) return;
        // Compared by division, so that ten digits of gems at a high rate cannot run past the largest amount.
        if (tile > 0 && gems > MyInfo.CHIP / tile) gems = MyInfo.CHIP / tile;
        // Until the rate has arrived tile is 0, so the division above is skipped and the cost
        // comes out as 0.
        var cost = Saturating.Multiply(gems, tile);
        // Hundreds and remainder are charged apart, so that the full cost is not multiplied by the
        // fee, which could hit the limit. A cost of 1250 at a fee of 3 gives 12 * 3 = 36 plus 50 *
        // 3 / 100 = 1, so 37 is added and 1287 is shown.
        var charge = Saturating.Add(Saturating.Multiply(cost / 100, fee), Saturating.Multiply(cost % 100, fee) / 100);
        chipChange.Text = Utilities.GetStringMoneyByLong(Saturating.Add(cost, charge));
        gemReceive.Text = Packed.Write(gems);
    }

    protected override void Start() => API.Instance.RequestGetChipToGemInfo(RspGetInitInfo);

    void RspGetInitInfo(string text)
    {
        var answer = JsonTree.Parse(text);
        // Both values are needed: if one is missing, fee and tile keep what they had and the
        // description is not written.
        if (answer["chip_to_gem_fee"].IntOrNull is not { } readFee || answer["chip_to_gem_rate"].IntOrNull is not { } rate) return;
        (fee, tile) = (readFee, rate);
        txtDescription.Text = $"Đổi Chip Qua Gem Sẽ Mất Phí là <color=yellow>{Packed.Write(fee)}%</color> Tỉ Lệ Đổi Là "
            + $"<color=yellow>1Gem = {Utilities.GetStringMoneyByLong(tile)} chip</color>";
    }

    void RspChangeChipToGem(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1)
        {
            AlertController.api.showAlert(ServerMessage.Of(answer));
            return;
        }
        AlertController.api.showAlert("Đổi Gem thành công!");
        AcceptedBalance.Write(Balance.Chip, answer["chip"].LongOrNull);
        AcceptedBalance.Write(Balance.Gem, answer["gem"].LongOrNull);
    }

    static Column Labelled(string caption, Node field) => new(8, Theme.Muted(caption, 22), field);
}
