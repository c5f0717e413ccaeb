using Tavrell.Client.Home;
using Tavrell.Client.Shop;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>
/// The special wheel over the home screen: eighteen prizes of gems or phone cards, a spin paid with a turn or with chips, and turns
/// bought in the store or with a scratch card. The server names the sector; a card prize waits in the inbox.
/// </summary>
public sealed class PopupSpecialWheelManager : Dialog, ISpecialWheel
{
    const float TimeWheel = 7;
    const double AnswerSeconds = 15;

    readonly WheelView wheel;
    readonly Label txtTurnCount = Theme.Money("0", 30).Named("Turns"), txtChipRequired = Theme.Money("0", 26).Named("ChipPrice");
    readonly Label txtChipUser = Theme.Money("", 26), txtGemUser = new("", 26, Palette.Gems, Weight.Bold), txtLuckyPlus = Theme.Muted("", 22);
    readonly BuyTurnPanel buyTurnPanel;
    readonly HoldSet<string> rolling = new();
    Hold<string>? asked;
    GamePacket? spin;
    bool IsInited;

    public PopupSpecialWheelManager() : base("VÒNG QUAY ĐẶC BIỆT")
    {
        wheel = new WheelView("special", 230, [.. SpecialWheelPrizes.Table.Select((prize, sector) => new WheelSector(
            -20 * sector, prize.IsCard ? Utilities.GetStringMoneyByLongBigSmall(prize.CardValue) : $"{prize.Gems}",
            prize.IsCard ? "Icon/Phone" : Theme.GemPicture))]);
        buyTurnPanel = new BuyTurnPanel(this);
        var side = new Column(16,
            new Row(10, Theme.Muted("Lượt quay:", 24), txtTurnCount),
            Theme.PrimaryButton("Quay bằng lượt", () => StartWheelOnClick(1), 300, 72).Named("SpinTurn"),
            new Row(10, Theme.Muted("Giá quay:", 24), txtChipRequired),
            Theme.SecondaryButton("Quay bằng chip", () => StartWheelOnClick(2), 300, 72).Named("SpinChips"),
            Theme.QuietButton("Mua lượt", openBuyTurn, 300, 64),
            new Row(10, new Picture(Theme.ChipPicture).Sized(32), txtChipUser),
            new Row(10, new Picture(Theme.GemPicture).Sized(32), txtGemUser),
            txtLuckyPlus)
        { Align = Align.Start };
        Body = new Row(36, wheel, side);
        CloseButton.Clicked = BtnBackOnClick;
        Add(buyTurnPanel);
    }

    /// <summary>While a spin was asked for and not answered, or the wheel turns; a lost answer lets go after a while.</summary>
    public bool IsRolling => rolling.IsHeld;

    public Node Face => wheel.Face;

    public string productOne { get; private set; } = "";

    public string productFive { get; private set; } = "";

    public void showPopupSpecWhell()
    {
        Init();
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
    }

    public void Init()
    {
        Show();
        (txtChipUser.Text, txtGemUser.Text) = (Utilities.GetStringMoneyByLongBigSmall(MyInfo.CHIP), Packed.Write(MyInfo.GEM));
        if (IsInited) return;
        ShowTurns(MyInfo.SPEC_WHEEL);
        AskWheelData();
        IsInited = true;
    }

    /// <summary>The turns, prices and packs, answered as "145".</summary>
    public static void AskWheelData() => SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.GET_SPEC_WHEEL).Put("os", "android"));

    public void resGetSpecWheel(GamePacket packet)
    {
        ShowTurns(packet.GetInt("w"));
        if (packet.ContainKey("wcr"))
        {
            MyInfo.SPEC_WHEEL_CHIP_REQUIRED = packet.GetLong("wcr");
            txtChipRequired.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.SPEC_WHEEL_CHIP_REQUIRED);
        }
        ShowLuck(packet);
        productOne = packet.GetSFSObject("wp1")?.GetString("pid") ?? productOne;
        productFive = packet.GetSFSObject("wp5")?.GetString("pid") ?? productFive;
    }

    public void StartWheelOnClick(int type)
    {
        if (IsRolling) return;
        SoundManager.PlayClick();
        if (type != 1 && MyInfo.CHIP < MyInfo.SPEC_WHEEL_CHIP_REQUIRED)
        {
            AlertController.api.showAlert("Bạn đã hết chip! bạn có thể mua thêm tại cửa hàng",
                () => Stage.Find<ITopUpPopup>()?.Show(false));
            return;
        }
        if (type == 1 && MyInfo.SPEC_WHEEL < 1)
        {
            AlertController.api.showAlert("Bạn đã hết lượt! bạn có thể mua thêm tại cửa hàng", openBuyTurn);
            return;
        }
        asked = rolling.TakeFor("asked", this, AnswerSeconds, () => AlertController.api.showAlert(ConstText.ErrorConnectionLow));
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.START_ROLL_SPEC_WHEEL).Put("wt", type));
    }

    public void onStartWheelResponse(GamePacket packet)
    {
        // Only the answer to the spin asked for turns the wheel; a late or repeated one writes the balances and no more.
        var awaited = asked is { IsHeld: true };
        asked?.Dispose();
        if (packet.ContainKey("wcr")) MyInfo.SPEC_WHEEL_CHIP_REQUIRED = packet.GetLong("wcr");
        if (packet.ContainKey("chip"))
        {
            MyInfo.CHIP = packet.GetLong("chip");
            txtChipUser.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.CHIP);
        }
        if (packet.ContainKey("gem"))
        {
            MyInfo.GEM = packet.GetLong("gem");
            txtGemUser.Text = Packed.Write(MyInfo.GEM);
        }
        if (packet.GetString("msg") is { Length: > 0 } refusal)
        {
            AlertController.api.showAlert(refusal);
            return;
        }
        if (packet.ContainKey("we"))
        {
            AlertController.api.showAlert("Bạn đã hết lượt! Bạn có thể mua thêm tại cửa hàng");
            openBuyTurn();
            return;
        }
        var sector = packet.GetInt("wi");
        if (!awaited || !packet.ContainKey("wi") || sector is < 0 or >= WheelTargets.SpecialSectors)
            return;
        spin = packet;
        rolling.TakeWhile("turning", wheel.SpinTo(
            WheelTargets.Special(sector, Stage.Random), WheelSpin.Seconds(TimeWheel - 2, TimeWheel + 4), Ease.InOutQuint).Then(Prize));
        ShowTurns(packet.GetInt("w"));
    }

    public void ShowTurns(int turns)
    {
        MyInfo.SPEC_WHEEL = turns;
        txtTurnCount.Text = Packed.Write(turns);
        buyTurnPanel.ShowTurns(turns);
    }

    public void openBuyTurn() => buyTurnPanel.Show();

    void Prize()
    {
        var packet = spin!;
        ShowLuck(packet);
        txtChipRequired.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.SPEC_WHEEL_CHIP_REQUIRED);
        string prize;
        if (packet.GetInt("rt") == 1)
        {
            prize = $"{packet.GetInt("grw")} kim cương";
        }
        else
        {
            prize = $"1 thẻ cào {packet.GetString("tc")} {packet.GetInt("ca")} \n Bạn check hộp thư để nhận phần thưởng nhé";
            Community.PopupInboxManager.addNotification();
        }
        AlertController.api.showAlert("Chúc mừng bạn đã nhận được " + prize);
        // The answer's gems were the balance before the prize, which is added here.
        if (packet.GetInt("grw") is > 0 and var gems)
        {
            MyInfo.GEM += gems;
            txtGemUser.Text = Packed.Write(MyInfo.GEM);
        }
        wheel.ShowWheelComplete();
    }

    void ShowLuck(GamePacket packet)
    {
        if (!packet.ContainKey("lp")) return;
        MyInfo.LUCKY_SPEC_WHEEL = packet.GetInt("lp");
        txtLuckyPlus.Text = $"+{MyInfo.LUCKY_SPEC_WHEEL}% May Mắn";
    }

    // Also while a spin is under way: one whose answer never comes must not keep the popup on screen.
    void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        Hide();
    }
}
