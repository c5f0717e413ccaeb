namespace Tavrell.Domain.Lottery;

/// <summary>
/// One day's draw as the results feed gives it: the special and the first prize one number each, the second to the seventh
/// prize several numbers joined by "|" (blanks around them may remain).
/// </summary>
public sealed record DataResultLottery(
    string DacBiet = "", string GiaiNhat = "", string GiaiNhi = "", string GiaiBa = "", string GiaiTu = "", string GiaiNam = "",
    string GiaiSau = "", string GiaiBay = "")
{
    /// <summary>The eight prize texts, from the special prize to the seventh.</summary>
    public IReadOnlyList<string> Prizes => [DacBiet, GiaiNhat, GiaiNhi, GiaiBa, GiaiTu, GiaiNam, GiaiSau, GiaiBay];

    public static DataResultLottery FromPrizes(IReadOnlyList<string> prizes) =>
        new(prizes[0], prizes[1], prizes[2], prizes[3], prizes[4], prizes[5], prizes[6], prizes[7]);
}
