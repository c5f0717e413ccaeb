/*
 * Sends a member's request for a rescue, and builds, checks and sends a donation to the clan
 * vault. The amount steps feed AddChipQuyenGop, QuyenGop checks the sum and sends it, and both
 * write through SetAmount, so the number and its label stay equal. Replies are not handled here:
 * the AnswersAwaited passed in is told of each donation sent, and the panel that shares it matches
 * the reply.
 */
namespace Tavrell.Client.Community;

/// <summary>A member's own two actions: asking the clan for a rescue, and giving chips to its vault.</summary>
public sealed class CuuTroController : Node
{
    public const long ChipToiThieuQuyenGop = 1_000_000, ChipToiThieuGiuLai = 10_000_000;

    static readonly long[] Amounts = [1_000_000, 5_000_000, 10_000_000, 100_000_000];

    readonly Label TxtChipQuyenGop = Theme.Money("0", 40);

    readonly AnswersAwaited donations;

    /// <param name="donations">The donations on their way, whose answers the clan panel hears.</param>
    public CuuTroController(AnswersAwaited donations)
    {
        this.donations = donations;
        ViewQuyenGop = new Dialog("QUYÊN GÓP")
        {
            Body = new Column(24,
            Theme.Muted("Góp chip vào bang khố cho anh em cùng dùng.", 24),
            new Node { Background = Looks.Well }.Sized(420, 80).Holding(TxtChipQuyenGop),
            Theme.AmountSteps(Amounts, AddChipQuyenGop, 150, gap: 14),
            new Row(20, Theme.QuietButton("Đặt lại", () => SetAmount(0), 200), Theme.PrimaryButton("Quyên góp", QuyenGop, 240))),
        };
        ViewQuyenGop.CloseButton.Clicked = HideViewQuyenGop;
        Add(ViewQuyenGop);
    }

    public Dialog ViewQuyenGop { get; }

    /// <summary>The donation being built.</summary>
    public long chipCuuTro { get; private set; }

    public void XinCuuTro()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.REQUEST_CUU_TRO));
    }

    public void ShowViewQuyenGop()
    {
        SoundManager.PlayClick();
        // Every opening starts from zero, so an amount left in a closed dialog cannot be sent
        // later.
        SetAmount(0);
        ViewQuyenGop.Show();
    }

    public void HideViewQuyenGop() => SoundManager.ClickThen(ViewQuyenGop.Hide);

    public void AddChipQuyenGop(long value)
    {
        SoundManager.PlayClick();
        SetAmount(chipCuuTro + value);
    }

    public void QuyenGop()
    {
        SoundManager.PlayClick();
        if (chipCuuTro < ChipToiThieuQuyenGop)
        {
            AlertController.api.showAlert("Số Tiền Quyên Góp Tối Thiểu Là 1M");
            return;
        }
        // At least 10M must stay with the player: with 12M, giving 5M would leave 7M and is
        // refused, while giving 2M leaves exactly 10M and passes.
        if (MyInfo.CHIP - chipCuuTro < ChipToiThieuGiuLai)
        {
            AlertController.api.showAlert("Số Tiền Còn Lại Trong Tài Khoản Tối Thiểu Phải Là 10M");
            return;
        }
        // Recorded before the packet leaves, so the reply finds a donation waiting.
        donations.Sent();
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.CONTRIBUTE_CLAN).Put("chip", chipCuuTro));
        SetAmount(0);
    }

    void SetAmount(long amount)
    {
        chipCuuTro = amount;
        TxtChipQuyenGop.Text = amount == 0 ? "0" : Utilities.GetStringMoneyByLongBigSmall(amount);
    }
}
