namespace Tavrell.DevServer.Account;

/// <summary>What each VIP level gives.</summary>
static class VipPackages
{
    // Light, to read on the dark chat bubbles. Three levels share a colour.
    static readonly string[] ChatColours = ["255,246,227", "143,235,255", "140,240,170", "255,216,102", "255,160,200", "255,150,110"];

    public static IEnumerable<object> Catalogue => Enumerable.Range(0, VipLevels.Thresholds.Count + 1).Select(level => new
    {
        name = $"VIP {level}",
        min = Packed.Write(Start(level)),
        max = Packed.Write(level < VipLevels.Thresholds.Count ? Start(level + 1) : Start(level)),
        benefit = new
        {
            bonus = new { chip = Packed.Write(DailyGift(level) * 10) },
            bonus_daily = new { chip = Packed.Write(DailyGift(level)) },
            chip_commission = Packed.Write(Shop.TopUps.BonusPercent(level)),
            max_transfer_perday = Packed.Write(DailyChipGifts(level)),
            max_transfer_gem_perday = Packed.Write(DailyGemGifts(level)),
            color = ChatColours[(level + 2) / 3],
            transfer_fee = TransferFee(level),
            post_news_gem = NoticeGems(level),
            post_news_chip = Packed.Write(NoticeChips(level)),
        },
    });

    /// <summary>The chips that the player may give away each day; none at level 0.</summary>
    public static long DailyChipGifts(int level) => level * 50_000_000L;

    public static long DailyGemGifts(int level) => level * 50L;

    /// <summary>The share of a gift, in percent, that the house keeps.</summary>
    public static int TransferFee(int level) => level switch { < 4 => 5, < 8 => 3, _ => 2 };

    /// <summary>The price of a notice on the board, in gems or else in chips.</summary>
    public static int NoticeGems(int level) => level < 5 ? 5 : 3;

    public static int NoticeChips(int level) => level < 5 ? 2_000_000 : 1_000_000;

    public static long DailyGift(int level) => 100_000L * level * level;

    static long Start(int level) => level == 0 ? 0 : VipLevels.Thresholds[level - 1];
}
