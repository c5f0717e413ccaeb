namespace Tavrell.Domain.Shop;

/// <summary>A card that gold buys, and a chip offer.</summary>
public sealed record CardForGold(int FaceValue, int Gold);

public sealed record ChipsForGold(int Gold, int Chips);

/// <summary>The answer of "/game/exchange": carriers and cards for gold, each card's VIP limit, and chips for gold, in the answer's order.</summary>
public sealed record ExchangeOffers(IReadOnlyList<string> Providers, IReadOnlyList<CardForGold> Cards, IReadOnlyList<int> VipLimits, IReadOnlyList<ChipsForGold> Chips)
{
    public static ExchangeOffers Read(string text)
    {
        var answer = JsonTree.Parse(text);
        var card = answer["gold_to_card"];
        var providers = card["provider"].Items.Select(id => id.Text).Where(id => id != "").ToList();
        var cards = providers.Count == 0 ? [] : card["rate"].Members
            .Where(rate => Packed.ToInt(rate.Key) is not null && rate.Value.IntOrNull is not null)
            .Select(rate => new CardForGold(Packed.ToInt(rate.Key)!.Value, rate.Value.Int)).ToList();
        // Every level that the answer names, and at least one for each card; a level missing among them takes nothing.
        var levels = Math.Max(cards.Count, answer["vip_exchange_card"].Items.Count());
        var limits = Enumerable.Range(0, levels).Select(i => answer["vip_exchange_card"][i].Int).ToList();
        var chips = answer["gold_to_chip"].Members
            .Where(offer => Packed.ToInt(offer.Key) is not null && offer.Value.IntOrNull is not null)
            .Select(offer => new ChipsForGold(Packed.ToInt(offer.Key)!.Value, offer.Value.Int)).ToList();
        return new(providers, cards, limits, chips);
    }

    /// <summary>
    /// The VIP level that a card row names on its lock, or null for no lock. A player whose level allows the card sees none; another sees
    /// the lowest level that allows it, or, at a level of 1 or more, the row's position plus one when no level does. A level above every
    /// level named takes what the highest named one takes.
    /// </summary>
    public int? LockLevel(int index, int vipLevel)
    {
        var faceValue = Cards[index].FaceValue;
        int Limit(int level) => level < 1 ? 0 : level <= VipLimits.Count ? VipLimits[level - 1] : VipLimits.LastOrDefault();
        if (vipLevel >= 1 && faceValue <= Limit(vipLevel)) return null;
        var lowest = Enumerable.Range(1, VipLimits.Count).Cast<int?>().FirstOrDefault(level => Limit(level!.Value) >= faceValue);
        return lowest ?? (vipLevel >= 1 ? index + 1 : null);
    }
}

/// <summary>The answer of an exchange: a success has no "code" and carries the balances in "items"; anything else changes nothing.</summary>
public sealed record ExchangeAnswer(bool Succeeded, string Message, long? Chip, long? Gold, int? VipPoint)
{
    public static ExchangeAnswer Read(string text)
    {
        var answer = JsonTree.Parse(text);
        var items = answer["items"];
        return answer.IsObject && answer["code"].Text == ""
            ? new(true, answer["message"].Text, items["chip"].LongOrNull, items["gold"].LongOrNull, items["vippoint"].IntOrNull)
            : new(false, answer.Exists ? answer["message"].Text : ConstText.ErrorConnectionLow, null, null, null);
    }
}
