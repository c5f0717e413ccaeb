using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>Makes the chips of both rooms and flies them onto the places.</summary>
public sealed class TaiXiuBetChipManager(StakeBar stakes)
{
    const float SideShift = 0.1f * Stage.UnitsPerWorldUnit, StackedScale = 0.7f;

    static readonly Vector2[] OtherPlayerPlaces =
        [new(-780, 250), new(-780, 30), new(-780, -190), new(780, 250), new(780, 30), new(780, -190), new(-250, 400), new(250, 400)];

    // In the colours of the stake buttons. The chips of a split index the same list by denomination, so only a label tells a chip's worth.
    static readonly Sprite[] sprites = [.. TXUtil.Stakes.Append(TaiXiuConst.BET_MONEY_8).Select(amount => ValueChip.Blank(amount))];
    static readonly Sprite[] spriteEnemy = [.. TXUtil.Stakes.Select(amount => ValueChip.Blank(amount, muted: true))];

    /// <summary>The chip is not placed yet.</summary>
    public static TaiXiuBetChip CreateBetChip(int index, string text, bool isBot) =>
        new((isBot ? spriteEnemy : sprites)[index], text, isBot);

    /// <summary>The chips that show a sum of money, made as they are asked for: one group per denomination, the largest first.</summary>
    public static IEnumerable<IEnumerable<TaiXiuBetChip>> Split(long money) => TXUtil.ConvertMoneyToNumOfAllChipTypes(money)
        .Select((count, index) => Enumerable.Range(0, (int)Math.Max(0, count))
            .Select(_ => CreateBetChip(index, TXUtil.ConvertIndexToChipText(index), isBot: false)))
        .Reverse();

    /// <summary>From its stake button onto the player's stack or the bots'.</summary>
    public void AnimatePlayerBetMoney(BetPlaceView place, long amount, bool isBot)
    {
        var index = TXUtil.ConvertBetMoneyToSpriteIndex(amount);
        var chip = place.Stack(isBot).Add(CreateBetChip(index, TXUtil.ConvertMoneyToShortText(amount), isBot));
        (chip.IsOwn, chip.WorldPosition) = (!isBot, stakes.BetButtons[index].WorldPosition);
        var top = new Vector2(isBot ? -SideShift : SideShift, Rise(place.Stack(isBot).Children.Count));
        chip.MoveTo(top, 0.2f).Then(() => chip.Scaled(StackedScale));
    }

    /// <summary>The player's earlier stake, at once and unstacked.</summary>
    public static void AnimatePlayerReBetMoney(BetPlaceView place, long money)
    {
        foreach (var chip in Split(money).SelectMany(group => group))
            place.Stack(isBot: false).Add(chip).IsOwn = true;
    }

    /// <summary>Other players' new stakes, chip by chip from the edge of the mat.</summary>
    public static IEnumerable<Wait> AnimateAllPlayerBetMoreMoney(BetPlaceView place, long difference)
    {
        yield return Wait.Seconds(0.01);
        foreach (var group in Split(difference))
        {
            foreach (var chip in group)
            {
                place.Stack(isBot: false).Add(chip).WorldPosition = OtherPlayerPlaces[Stage.Random.Next(OtherPlayerPlaces.Length)];
                chip.MoveTo(new Vector2(0, Rise(place.Chips.Count() + (place.OwnTotal.Shown ? 1 : 0))), 0.7f);
                yield return Pause();
            }
            yield return Pause();
        }

        static Wait Pause() => Wait.Seconds(Stage.Random.NextDouble() * 0.3);
    }

    static float Rise(int stacked) => stacked > 16 ? 45 : 3 * stacked;
}
