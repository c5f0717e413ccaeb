namespace Tavrell.Client.Dice;

/// <summary>The row under the table: cup mode, the chips, and the buttons that clear and place the stake.</summary>
public sealed class LuckyControls : Row
{
    static readonly long[] Amounts = [1_000, 5_000, 10_000, 100_000, 500_000, 1_000_000, 10_000_000];

    readonly Switch maskBtn = new() { Name = "Cup" };

    public LuckyControls(LuckySlip slip) : base(gap: 14)
    {
        maskBtn.Changed += _ => SoundManager.PlayClick();
        Add(new Column(0, maskBtn, Theme.Text("Nặn bát", 21)).Wide(150));
        AddRange(Amounts.Select(amount => new ValueChip(amount, 88)).Select(chip =>
            new Button(() => slip.ChooseMoney(chip.Amount)) { Name = $"Stake {chip.Caption.Text}" }.Holding(chip)));
        AddRange(
            Theme.SecondaryButton("Tất cả", slip.ChooseAll, 170),
            Theme.CancelButton("Hủy", slip.ClearBet, 150),
            Theme.PrimaryButton("Đặt cược", slip.Bet, 230));
        foreach (var button in Children.OfType<Button>())
            button.Clicked += SoundManager.PlayClick;
    }

    /// <summary>The next dice are rolled under the cup.</summary>
    public bool isMask => maskBtn.IsOn;
}
