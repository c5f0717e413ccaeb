using Tavrell.Domain.Dice;

namespace Tavrell.Client.BaCay;

/// <summary>The tray in the middle of the felt, and the chips that fly into it and out to the winners.</summary>
public sealed class BaiCaoPot : Node
{
    const float FlightSeconds = 0.5f, ChipSize = 76;

    readonly Label TxtTotalBet = Theme.Money("", 30);
    readonly Node ChipTotal;

    public BaiCaoPot() => ChipTotal = Add(new Picture("BaCay/Pot").Hidden().Holding(
        new Row(10, new Picture(Theme.ChipPicture).Sized(32), TxtTotalBet) { Background = Looks.Plate, Padding = new(20, 4), Y = -78 }));

    /// <summary>Holds the flying chips. The table places it, so that they pass over the cards.</summary>
    public Node containerChipAni { get; } = new();

    /// <summary>A chip of the table's stake flies in from every seat; the total shows when they have landed.</summary>
    public void CollectMoneyStartGame(IEnumerable<Node> seats, long betMoneyTable, long totalBetMoney)
    {
        foreach (var seat in seats)
            AniCollectMoneyStartGame(betMoneyTable, seat);
        this.Run(ShowTotalBetAfterAniCollectMoney(totalBetMoney));
    }

    public void animationChipWin(long money, Node seat) => Fly(money, Vector2.Zero, seat.WorldPosition);

    /// <summary>Takes the tray away, even one that was about to show.</summary>
    public void Hide()
    {
        this.StopRoutines();
        ChipTotal.Shown = false;
    }

    void AniCollectMoneyStartGame(long money, Node seat) => Fly(money, seat.WorldPosition, WorldPosition);

    IEnumerable<Wait> ShowTotalBetAfterAniCollectMoney(long totalBetMoney)
    {
        yield return Wait.Seconds(FlightSeconds);
        (TxtTotalBet.Text, ChipTotal.Shown) = (TXUtil.ConvertMoneyToShortText(totalBetMoney), true);
        ChipTotal.Pop();
    }

    void Fly(long amount, Vector2 from, Vector2 to)
    {
        var chip = containerChipAni.Add(new ValueChip(amount, ChipSize));
        chip.WorldPosition = from;
        chip.MoveToWorld(to, FlightSeconds).Then(chip.Destroy);
    }
}
