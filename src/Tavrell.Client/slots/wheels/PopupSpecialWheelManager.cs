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
    public const double AnswerSeconds = 15;

    readonly WheelView wheel;
    readonly Label txtTurnCount = Theme.Money("0", 30).Named("Turns"), txtChipRequired = Theme.Money("0", 26).Named("ChipPrice");
    readonly Label txtChipUser = Theme.Money("", 26).Follows(Balance.Chip, shortForm: true);
    readonly Label txtGemUser = new("", 26, Palette.Gems, Weight.Bold), txtLuckyPlus = Theme.Muted("", 22);
    readonly BuyTurnPanel buyTurnPanel;
    readonly HoldSet<string> rolling = new();
    readonly AnswersAwaited<bool> spins = new();   // whether the spin was paid with chips
    readonly Queue<GamePacket> answered = new();
    Hold<string>? asked;
    GamePacket? spin;
    bool IsInited, recount;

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
            // Two ways to spin and neither is the answer: Return takes neither.
            Theme.SecondaryButton("Quay bằng chip", () => StartWheelOnClick(2), 300, 72).Named("SpinChips").With(spin => spin.IsForward = true),
            Theme.QuietButton("Mua lượt", openBuyTurn, 300, 64),
            new Row(10, new Picture(Theme.ChipPicture).Sized(32), txtChipUser),
            new Row(10, new Picture(Theme.GemPicture).Sized(32), txtGemUser),
            txtLuckyPlus)
        { Align = Align.Start };
        Body = new Row(36, wheel, side);
        CloseButton.Clicked = BtnBackOnClick;
        Add(buyTurnPanel);
        Run.Wallet.Follow(txtGemUser, Balance.Gem, gems => txtGemUser.Text = Packed.Write(gems));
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
        spins.Sent(type != 1);
        asked = rolling.TakeFor("asked", this, AnswerSeconds, () => AlertController.api.showAlert(ConstText.ErrorConnectionLow));
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.START_ROLL_SPEC_WHEEL).Put("wt", type));
    }

    /// <summary>
    /// The answer to the oldest spin on its way, however late: after the wait let go, or with the popup closed, its price, its turns
    /// and its prize still land. Its chips are written as it arrives, as no prize pays chips. The rest is played in the order asked,
    /// each answer after the wheel has given the prize of the one before, since the gems of a later answer already hold that prize.
    /// An answer that no spin awaits changes nothing.
    /// </summary>
    public void onStartWheelResponse(GamePacket packet)
    {
        if (!spins.TryTake(out var byChips)) return;
        if (!spins.Any) asked?.Dispose();
        WriteChips(packet, byChips);
        answered.Enqueue(packet);
        PlayAnswered();
    }

    /// <summary>
    /// The turns that the answer to a purchase, a gift code or a reward counts, also with the popup closed. A spin asked for before it
    /// is answered, or played, with the turns that were left before them, so once the spins have been shown the wheel asks again.
    /// </summary>
    public void ShowBoughtTurns(int turns)
    {
        ShowTurns(turns);
        recount |= spins.Any || spin is not null || answered.Count > 0;
    }

    public void ShowTurns(int turns)
    {
        MyInfo.SPEC_WHEEL = turns;
        txtTurnCount.Text = Packed.Write(turns);
        buyTurnPanel.ShowTurns(turns);
    }

    public void openBuyTurn() => buyTurnPanel.Show();

    void Play(GamePacket packet)
    {
        if (packet.ContainKey("gem")) MyInfo.GEM = packet.GetLong("gem");
        if (packet.GetString("msg") is { Length: > 0 } refusal)
        {
            AlertController.api.showAlert(refusal);
        }
        else if (packet.ContainKey("we"))
        {
            AlertController.api.showAlert("Bạn đã hết lượt! Bạn có thể mua thêm tại cửa hàng");
            openBuyTurn();
        }
        else if (TurnsTheWheel(packet))
        {
            spin = packet;
            rolling.TakeWhile("turning", wheel.SpinTo(WheelTargets.Special(packet.GetInt("wi"), Stage.Random),
                WheelSpin.Seconds(TimeWheel - 2, TimeWheel + 4), Ease.InOutQuint).Then(Prize));
            ShowTurns(packet.GetInt("w"));
        }
    }

    /// <summary>Whether the answer is a spin that the wheel can turn to: not refused, turns left, a sector of the wheel.</summary>
    static bool TurnsTheWheel(GamePacket packet) => packet.GetString("msg") is not { Length: > 0 } && !packet.ContainKey("we")
        && packet.ContainKey("wi") && packet.GetInt("wi") is >= 0 and < WheelTargets.SpecialSectors;

    /// <summary>The price of a chip-paid spin and the chips after paying. A spin paid with chips that turned the wheel but leaves the
    /// chips out has them asked for.</summary>
    static void WriteChips(GamePacket packet, bool byChips)
    {
        if (packet.ContainKey("wcr")) MyInfo.SPEC_WHEEL_CHIP_REQUIRED = packet.GetLong("wcr");
        if (byChips && TurnsTheWheel(packet)) AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        else if (packet.ContainKey("chip")) MyInfo.CHIP = packet.GetLong("chip");
    }

    void Prize()
    {
        var packet = spin!;
        ShowLuck(packet);
        txtChipRequired.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.SPEC_WHEEL_CHIP_REQUIRED);
        var prize = packet.GetInt("rt") == 1
            ? $"{packet.GetInt("grw")} kim cương"
            : $"1 thẻ cào {packet.GetString("tc")} {packet.GetInt("ca")} \n Bạn check hộp thư để nhận phần thưởng nhé";
        AlertController.api.showAlert("Chúc mừng bạn đã nhận được " + prize);
        GivePrize(packet);
        wheel.ShowWheelComplete();
        spin = null;
        PlayAnswered();
    }

    void PlayAnswered()
    {
        while (spin is null && answered.TryDequeue(out var next)) Play(next);
        if (!recount || spin is not null || spins.Any) return;
        recount = false;
        AskWheelData();
    }

    /// <summary>A card waits in the inbox; gems are added to the answer's, which were the balance before the prize.</summary>
    static void GivePrize(GamePacket packet)
    {
        if (packet.GetInt("rt") != 1) Community.PopupInboxManager.addNotification();
        if (packet.GetInt("grw") is > 0 and var gems) MyInfo.GEM = Saturating.Add(MyInfo.GEM, gems);
    }

    /// <summary>A spin answered with no wheel left to show it: its balances, its turns and its prize, without the show.</summary>
    static void Land(GamePacket packet, bool byChips)
    {
        WriteChips(packet, byChips);
        LandWritten(packet);
    }

    /// <summary>A spin whose chips were written as it arrived, its gems, turns and prize still to land.</summary>
    static void LandWritten(GamePacket packet)
    {
        if (packet.ContainKey("gem")) MyInfo.GEM = packet.GetLong("gem");
        if (!TurnsTheWheel(packet)) return;
        MyInfo.SPEC_WHEEL = packet.GetInt("w");
        GivePrize(packet);
    }

    // Left with the home screen while the wheel turns, or while answers wait to be played or are still on their way.
    protected override void OnDestroyed()
    {
        if (spin is { } turning) GivePrize(turning);
        foreach (var waiting in answered) LandWritten(waiting);
        spin = null;
        answered.Clear();
        spins.HandOver(CommandKey.START_ROLL_SPEC_WHEEL, Land);
        base.OnDestroyed();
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
