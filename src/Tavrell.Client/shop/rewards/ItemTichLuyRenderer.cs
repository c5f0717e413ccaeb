using Tavrell.Client.Home;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>One milestone of the accumulated top-ups: its target, its reward and whether it can be claimed.</summary>
sealed class ItemTichLuyRenderer : Row
{
    readonly Label txtTarget = Theme.Money("", 30), txtChipReceive = Theme.Money("", 28), txtVongQuay = Theme.Strong("", 28);
    readonly Label txtDaNhan = new Label("Đã nhận", 26, Palette.Jade.From, Weight.Bold).Hidden();
    readonly TextButton btnReceive;
    readonly ProgressBar progress = new(170, 14);
    readonly BaseGiftReceive panelReceiveGift;
    readonly int index;

    public ItemTichLuyRenderer(AccumulationAnswer data, int index, BaseGiftReceive panelReceiveGift) : base(24)
    {
        (this.index, this.panelReceiveGift) = (index, panelReceiveGift);
        (Size, Padding, Name) = (new(1000, 96), new(28, 0), $"Milestone{index}");
        var milestone = data.Milestones[index];
        (txtTarget.Text, txtChipReceive.Text, txtVongQuay.Text) =
            (Utilities.FormatVietnamCurrency(milestone.Target), Utilities.FormatVietnamCurrency(milestone.Chip), Packed.Write(milestone.Wheel));
        btnReceive = Theme.PrimaryButton("Nhận", ReceiveGift, 180, 60).Hidden();
        AddRange(
            new Column(2, Theme.Muted("Mốc nạp", 20), txtTarget) { Width = 260 },
            new Row(8, new Picture(Theme.ChipPicture).Sized(40), txtChipReceive) { Width = 280 },
            new Row(8, new Picture("Shop/WheelTurn").Sized(40), txtVongQuay).Growing(),
            new Node { Size = new(190, 64) }.Holding(btnReceive, txtDaNhan, progress));
        StatusReceive(data);
    }

    void StatusReceive(AccumulationAnswer data)
    {
        btnReceive.Shown = data.CanClaim(index);
        txtDaNhan.Shown = data.IsReached(index) && !btnReceive.Shown;
        // A milestone not yet reached shows how far the total has come towards it.
        var target = data.Milestones[index].Target;
        (progress.Shown, progress.FillAmount) = (!data.IsReached(index), target > 0 ? Math.Clamp((float)data.Total / target, 0, 1) : 1);
    }

    void ReceiveGift()
    {
        SoundManager.PlayClick();
        var before = (btnReceive.Shown, txtDaNhan.Shown);
        (btnReceive.Shown, txtDaNhan.Shown) = (false, true);
        API.Instance.ReceiveNapTichLuy(index, answer => ResReceive(answer, before));
    }

    /// <summary>A refusal puts the row back as it was, unless the milestone was claimed already.</summary>
    void ResReceive(string text, (bool Button, bool Label) before)
    {
        var answer = ClaimAnswer.Read(text);
        if (answer.IsGiven)
        {
            panelReceiveGift.Init(answer.BonusChip, answer.BonusWheel, this, isAnimate: true);
            if (answer.FinalWheel is { } wheel) ISpecialWheel.Take(wheel);
            // The home header shows the reward when the popup closes, which destroys this row and its hold.
            if (IsLive) Run.Headers.Hold(this, "accumulation reward");
            AcceptedBalance.Write(Balance.Chip, answer.FinalChip);
            return;
        }
        if (answer.Status != ClaimAnswer.AlreadyClaimed) (btnReceive.Shown, txtDaNhan.Shown) = before;
        AlertController.api.showAlert(AccumulationAnswer.Refusal(answer.Status));
    }
}
