/*
 * Collects a stake and a password and hands them to the owner, which sends the request. The stake
 * lives in chipCuoc and changes only through SetStake, so the number sent and the text shown
 * agree. The slider takes another path: its position goes to the owner, which answers through
 * ShowBetCurrent. OK does not close the popup, so a refusal can still appear in it through
 * ShowError.
 */
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Asks for the stake and the password of a new table. The amount buttons set the stake; the slider only shows amounts.</summary>
public sealed class PopupCreateRoom : Dialog
{
    const float BodyWidth = 680;

    /// <summary>
    /// Steps added to the present stake, not stakes to choose from: two taps on the first ask
    /// TableStakes.Add for 50,000 twice.
    /// </summary>
    static readonly int[] Amounts = [50_000, 500_000, 5_000_000, 50_000_000];

    readonly Label txtBet = Theme.Money("", 44), txtBetCurrent = Theme.Text("", 24).Wide(110), txtError = Theme.ErrorLine(BodyWidth);
    readonly Slider sliderbet = Theme.Slider(400, wholeNumbers: true);
    readonly TextField inputPassword = Theme.Field("Mật khẩu (không bắt buộc)", BodyWidth, masked: true);
    int chipCuoc;

    /// <param name="okOnClick">Gets the password and the stake.</param>
    /// <param name="valueBetChange">Gets the slider's position.</param>
    public PopupCreateRoom(Action cancelOnClick, Action<string, int> okOnClick, Action<int> valueBetChange) : base("TẠO BÀN")
    {
        sliderbet.SetRange(0, TableStakes.LastSliderPosition);
        // Subscribed after SetRange, because the owner's field for this popup is still unset
        // during construction and its handler uses that field.
        sliderbet.Changed += OnBetChange;
        inputPassword.Submitted += OkOnClick;
        CloseButton.Clicked = CancelOnClick;
        Body = new Column(18,
            new Row(16, Theme.Muted(ConstText.Bet, 26), FormPieces.ChipAmount(txtBet, 48), Theme.Link("Đặt lại", ResetChip))
            {
                Background = Looks.Well,
                Size = new(BodyWidth, 92),
                Padding = new(28, 0),
                Justify = Align.Fill,
            },
            new Row(16, Amounts.Select(amount =>
                Theme.QuietButton("+" + Utilities.GetStringMoneyByLongBigSmall(amount), () => AddChipQuyenGop(amount), 158, 60))),
            new Row(16, Theme.Muted("Tham khảo"), sliderbet, txtBetCurrent),
            inputPassword,
            txtError,
            FormPieces.CancelAndOk(CancelOnClick, OkOnClick));

        void OnBetChange(float value) => valueBetChange((int)value);

        void CancelOnClick() => SoundManager.ClickThen(cancelOnClick);

        void OkOnClick() => SoundManager.ClickThen(() => okOnClick(inputPassword.Text, chipCuoc));
    }

    /// <summary>An earlier refusal stays in the error line.</summary>
    public override void Show()
    {
        base.Show();
        (sliderbet.Value, inputPassword.Text) = (0, "");
        // Each opening starts again from a default that depends on the player's chips, while the
        // reset link goes to TableStakes.Lowest.
        SetStake(TableStakes.DefaultFor(MyInfo.CHIP));
    }

    public void ShowError(string text) => txtError.Text = text;

    public void ShowBetCurrent(string text) => txtBetCurrent.Text = text;

    void AddChipQuyenGop(int amount) => SetStake(TableStakes.Add(chipCuoc, amount));

    void ResetChip() => SetStake(TableStakes.Lowest);

    void SetStake(int stake) => (chipCuoc, txtBet.Text) = (stake, Utilities.GetStringMoneyByLongBigSmall(stake));
}
