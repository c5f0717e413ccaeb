using Tavrell.Domain.Dice;

namespace Tavrell.Client;

/// <summary>The stake buttons of the rooms, in the order of their picture indexes. All but the chosen one are dimmed.</summary>
public sealed class StakeBar : Row
{
    const float Diameter = 88;

    static readonly SKColor Dimmed = Colours.Rgb(0x9A9090);
    static readonly BoxStyle Halo = Looks.Capsule(Palette.Gold);

    /// <param name="chosen">The stake that starts chosen; its button is the one shown as chosen.</param>
    public StakeBar(long chosen = TaiXiuConst.BET_MONEY_3) : base(gap: 4)
    {
        ChoosingBetMoney = chosen;
        foreach (var amount in TXUtil.Stakes)
        {
            var chip = new ValueChip(amount, Diameter);
            var button = Add(new Button { Name = $"Stake {chip.Caption.Text}" }.Sized(Diameter + 14).Holding(chip));
            button.Clicked = () => OnBetMoneyButtonClick(button, chip.Caption.Text);
        }
        Select(BetButtons[Math.Max(0, TXUtil.Stakes.IndexOf(chosen))]);
    }

    public long ChoosingBetMoney { get; private set; }

    public event Action<long>? Chosen;

    public IReadOnlyList<Node> BetButtons => Children;

    void OnBetMoneyButtonClick(Button button, string label)
    {
        SoundManager.PlayClick();
        Select(button);
        ChoosingBetMoney = TXUtil.ConvertShortTextToMoney(label) ?? ChoosingBetMoney;
        Chosen?.Invoke(ChoosingBetMoney);
    }

    void Select(Node chosen)
    {
        foreach (var button in BetButtons)
            (button.Tint, button.Background) = button == chosen ? (SKColors.White, Halo) : (Dimmed, null);
    }
}
