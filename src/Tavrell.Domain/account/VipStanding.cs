namespace Tavrell.Domain.Account;

/// <summary>How far a player is through a VIP level and what it gives. A number that the catalogue lacks leaves its text empty.</summary>
public sealed class VipStanding(GoiVip? package, int level, string levelName, long collected)
{
    readonly long? min = Packed.ToLong(package?.MinPoint ?? "");
    readonly long? max = Packed.ToLong(package?.MaxPoint ?? "");

    public string PointMin => min is { } points ? Utilities.GetStringVipPointByLong(points) : "";

    public string PointMax => max is { } points ? Utilities.GetStringVipPointByLong(points) : "";

    /// <summary>From 0 to 1. The differences are taken as fractions, which no pair of longs can wrap round.</summary>
    public float Progress => (min, max) is ({ } from, { } to)
        ? to == from ? (collected >= to ? 1 : 0) : (float)Math.Clamp(((double)collected - from) / ((double)to - from), 0, 1)
        : 0;

    public string ThuongDatMoc =>
        Reward(package?.ThuongDatMoc, chips => $"Nhận ngay {Utilities.GetStringMoneyByLong(chips)} Chip khi đặt mốc {levelName}");

    public string ThuongNgay => Reward(package?.ThuongNgay, chips => $"Nhận {Utilities.GetStringMoneyByLong(chips)} Chip mỗi ngày");

    public string ThuongPhanTram =>
        Reward(package?.ThuongPhanTram, percent => $"Tặng thêm {Utilities.GetStringVipPointByLong(percent)} % Chip mỗi lần nạp Chip");

    string Reward(string? amount, Func<long, string> describe) =>
        level >= 1 && Packed.ToLong(amount ?? "") is { } value ? describe(value) : "";
}
