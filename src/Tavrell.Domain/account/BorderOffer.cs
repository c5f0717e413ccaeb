namespace Tavrell.Domain.Account;

/// <summary>The outcome of a border purchase; the values are the "status" of the web answer.</summary>
public enum BorderSale
{
    Sold = 1,
    AlreadyOwned = -1,
    NoSuchBorder = -2,
    VipTooLow = -3,
    TooFewChips = -4,
    TooFewGems = -5,
}

/// <summary>An avatar border as the shop sells it.</summary>
public sealed record BorderOffer(int Id, int Vip, long Price)
{
    const int FirstForGems = 8;

    /// <summary>The id decides the currency, whichever price the catalogue filled.</summary>
    public bool ByGem => Id >= FirstForGems;

    /// <summary>The borders from id 1 that the player lacks; one without a record or without its price is left out.</summary>
    public static IEnumerable<BorderOffer> List(IReadOnlyDictionary<string, BoderAvatar> catalogue, IReadOnlyCollection<int> owned)
    {
        for (var id = 1; id < catalogue.Count; id++)
        {
            if (!owned.Contains(id) && catalogue.TryGetValue(Packed.Write(id), out var record)
                && Packed.ToInt(record.vip_require) is { } vip && Packed.ToLong(id >= FirstForGems ? record.gem : record.chip) is { } price)
                yield return new BorderOffer(id, vip, price);
        }
    }

    public BorderSale Check(int vip, long chips, long gems, bool exists, bool owned)
    {
        if (vip < Vip) return BorderSale.VipTooLow;
        if ((ByGem ? gems : chips) < Price) return ByGem ? BorderSale.TooFewGems : BorderSale.TooFewChips;
        return !exists ? BorderSale.NoSuchBorder : owned ? BorderSale.AlreadyOwned : BorderSale.Sold;
    }

    /// <summary>Null for a status that means nothing.</summary>
    public string? Describe(BorderSale sale) => sale switch
    {
        BorderSale.Sold => "Giao dịch thành công!",
        BorderSale.AlreadyOwned => "Bạn đã sở hữu khung Avatar này!",
        BorderSale.NoSuchBorder => "Khung Avatar không tồn tại!",
        BorderSale.VipTooLow => $"Bạn cần đạt VIP {Vip} để được sỡ hữu khung Avatar này!",
        BorderSale.TooFewChips => "Không đủ CHIP!",
        BorderSale.TooFewGems => "Không đủ GEM!",
        _ => null,
    };
}
