namespace Tavrell.Domain.Shop;

/// <summary>A milestone of the accumulated top-ups and its reward.</summary>
public sealed record Milestone(long Target, long Chip, int Wheel);

/// <summary>
/// The answer of "/users/getpaymentaccumulation": the milestones always, and the player's total and claimed milestones when "status" is
/// 1; otherwise a total of 0 and no claims.
/// </summary>
public sealed record AccumulationAnswer(long Total, IReadOnlyList<int>? Claimed, IReadOnlyList<Milestone> Milestones)
{
    /// <summary>Null for an answer without its array of milestones: nothing came, or nothing that can be read.</summary>
    public static AccumulationAnswer? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        if (!answer["config"].IsArray)
            return null;
        var mine = answer["status"].Int == 1;
        var claimed = mine && answer["receive_index"].IsArray ? answer["receive_index"].Items.Select(index => index.Int).ToList() : null;
        return new(
            mine ? answer["total"].Long : 0, claimed,
            [.. answer["config"].Items.Select(entry => new Milestone(entry["total"].Long, entry["chip"].Long, entry["wheel"].Int))]);
    }

    /// <summary>Reached, and not named by the claims.</summary>
    public bool CanClaim(int index) => IsReached(index) && Claimed?.Contains(index) != true;

    public bool IsReached(int index) => Total >= Milestones[index].Target;

    /// <summary>The refusal texts of a claim, by status.</summary>
    public static string Refusal(int status) => status switch
    {
        -1 => "Chưa có mốc tích lũy nào",
        -2 => "Đã nhận mốc này rồi",
        -3 => "Mốc tích lũy chưa được thiết lập",
        -4 => "Chưa đủ điều kiện nhận mốc",
        _ => "Không Thể Nhận Thưởng",
    };
}

/// <summary>The answer of a claim: what was given and the player's amounts after it, each null when the answer lacks it.</summary>
public sealed record ClaimAnswer(int Status, long BonusChip, int BonusWheel, long? FinalChip, int? FinalWheel)
{
    public const int AlreadyClaimed = -2;

    public bool IsGiven => Status == 1;

    public static ClaimAnswer Read(string text)
    {
        var answer = JsonTree.Parse(text);
        return new(
            answer.Exists ? answer["status"].Int : 0, answer["bonus"]["chip"].Long, answer["bonus"]["wheel"].Int,
            answer["final"]["chip"].LongOrNull, answer["final"]["wheel"].IntOrNull);
    }
}

/// <summary>
/// The answer of "/event/giftcode". An accepted code names what it gave; the player's chips and turns after it may be missing, and are
/// then null. Null for an answer that names nothing.
/// </summary>
public sealed record GiftCodeAnswer(bool Refused, string Message, long ChipReceive, int WheelReceive, long? Chip, int? Wheel)
{
    public static GiftCodeAnswer? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        if (!answer.IsObject) return null;
        if (answer["status"].Int == -1) return new(true, answer["msg"].Text, 0, 0, null, null);
        return (answer["chip_receive"].LongOrNull, answer["wheel_receive"].IntOrNull) is ({ } chipReceive, { } wheelReceive)
            ? new(false, "", chipReceive, wheelReceive, answer["chip"].LongOrNull, answer["wheel"].IntOrNull)
            : null;
    }

    /// <summary>"1000 chip và 2 vòng quay đặc biệt", either part alone, or empty.</summary>
    public string RewardText => string.Join(" và ", new[]
    {
        ChipReceive > 0 ? $"{Packed.Write(ChipReceive)} chip" : "",
        WheelReceive > 0 ? $"{Packed.Write(WheelReceive)} vòng quay đặc biệt" : "",
    }.Where(part => part != ""));
}
