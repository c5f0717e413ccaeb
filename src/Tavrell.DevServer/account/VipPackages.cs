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
            max_transfer_perday = Packed.Write(level * 50_000_000L),
            max_transfer_gem_perday = Packed.Write(level * 50),
            color = ChatColours[(level + 2) / 3],
        },
    });

    public static long DailyGift(int level) => 100_000L * level * level;

    static long Start(int level) => level == 0 ? 0 : VipLevels.Thresholds[level - 1];
}
