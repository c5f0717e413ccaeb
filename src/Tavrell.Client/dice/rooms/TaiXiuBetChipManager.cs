using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>Makes the chips of both rooms and flies them onto the places.</summary>
public sealed class TaiXiuBetChipManager(StakeBar stakes)
{
    const float SideShift = 0.1f * Stage.UnitsPerWorldUnit, StackedScale = 0.7f;

    static readonly Vector2[] OtherPlayerPlaces =
        [new(-780, 250), new(-780, 30), new(-780, -190), new(780, 250), new(780, 30), new(780, -190), new(-250, 400), new(250, 400)];

    /// <summary>The amounts of the chips that show a sum of money, one group per denomination, the largest first.</summary>
    public static IEnumerable<IEnumerable<long>> Split(long money) => TXUtil.ConvertMoneyToNumOfAllChipTypes(money)
        .Zip(TXUtil.Denominations, (count, amount) => Enumerable.Repeat(amount, (int)Math.Max(0, count)))
        .Reverse();

    public static TaiXiuBetChip CreateBetChip(Node parent, Vector2 from, long amount, bool isBot = false, bool isOwn = false) =>
        parent.Add(new TaiXiuBetChip(amount, isBot) { IsOwn = isOwn }).With(chip => chip.WorldPosition = from);

    /// <summary>From its stake button onto the player's stack or the bots'.</summary>
    public void Lay(BetPlaceView place, long amount, bool isBot)
    {
        var from = stakes[TXUtil.ConvertBetMoneyToSpriteIndex(amount)].WorldPosition;
        var chip = CreateBetChip(place.Stack(isBot), from, amount, isBot, isOwn: !isBot);
        var top = new Vector2(isBot ? -SideShift : SideShift, Rise(place.Stack(isBot).Children.Count));
        chip.MoveTo(top, 0.2f).Then(() => chip.Scaled(StackedScale));
    }

    /// <summary>The player's earlier stake, at once and unstacked.</summary>
    public static void AnimatePlayerReBetMoney(BetPlaceView place, long money)
    {
        foreach (var amount in Split(money).SelectMany(group => group))
            place.Stack(isBot: false).Add(new TaiXiuBetChip(amount, isBot: false) { IsOwn = true });
    }

    /// <summary>Other players' new stakes, chip by chip from the edge of the mat.</summary>
    public static IEnumerable<Wait> AnimateAllPlayerBetMoreMoney(BetPlaceView place, long difference)
    {
        yield return Wait.Seconds(0.01);
        foreach (var group in Split(difference))
        {
            foreach (var amount in group)
            {
                var chip = CreateBetChip(place.Stack(isBot: false), OtherPlayerPlaces[Stage.Random.Next(OtherPlayerPlaces.Length)], amount);
                chip.MoveTo(new Vector2(0, Rise(place.Chips.Count() + (place.OwnTotal.Shown ? 1 : 0))), 0.7f);
                yield return Pause();
            }
            yield return Pause();
        }

        static Wait Pause() => Wait.Seconds(Stage.Random.NextDouble() * 0.3);
    }

    static float Rise(int stacked) => stacked > 16 ? 45 : 3 * stacked;
}
