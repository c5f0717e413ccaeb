using Tavrell.Client.Home;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// Takes a gift code that the operators hand out. An accepted code flies its chips to the home counter, which ends on the server's
/// balance, and two seconds later names what was received; an accepted code whose answer lacks the balance is thanked all the same.
/// </summary>
public sealed class PanelGiftCode : Dialog
{
    public const string Path = "Modules/PanelGiftCode";
    const int Coins = 20;
    const float ThanksDelay = 2;

    readonly Label txtChipUser = Theme.Money("", 30);
    readonly TextField txtGiftCode = Theme.Field("Nhập mã quà tặng", 520);

    public PanelGiftCode() : base("MÃ QUÀ TẶNG")
    {
        txtGiftCode.MaxLength = 40;
        Body = new Column(
            24,
            new Picture("Home/GiftBox").Sized(120),
            new Row(10, Theme.Muted("Chip của bạn:", 26), txtChipUser),
            txtGiftCode,
            Theme.PrimaryButton("Nhận quà", BtnOKOnClick, 260).AsDefault());
        CloseButton.Clicked = Destroy;
        Run.Wallet.Follow(this, Balance.Chip, chips => txtChipUser.Text = Packed.Write(chips));
        Shown = true;
    }

    public void BtnOKOnClick()
    {
        SoundManager.PlayClick();
        if (txtGiftCode.Text == "") return;
        API.Instance.UseGiftCode(txtGiftCode.Text, RspGiftCodeCallback);
    }

    void RspGiftCodeCallback(string text)
    {
        if (GiftCodeAnswer.Read(text) is not { } answer) return;
        if (answer.Refused)
        {
            AlertController.api.showAlert(answer.Message);
            return;
        }
        var origin = new Vector2(Stage.UnitsPerWorldUnit);
        if (Stage.Find<IRewardAnimator>() is { } coins && HomeViewV2.api is { } home)
        {
            var flown = (int)Math.Clamp(answer.ChipReceive, 0, int.MaxValue);
            coins.playGold(flown, Coins, origin, home.getGoldTranform(), () => home.UpdateChip(Utilities.GetStringMoneyByLong(MyInfo.CHIP)), isAddChip: false);
        }
        if (answer.Wheel is { } wheel) ISpecialWheel.Take(wheel);
        AcceptedBalance.Write(Balance.Chip, answer.Chip);
        // The run's alert outlives this panel, so the thanks come even when the panel was closed.
        AlertController.api.After(ThanksDelay, () => AlertController.api.showAlert("Bạn vừa nhận được " + answer.RewardText));
    }
}
