namespace Tavrell.Domain.Events;

/// <summary>A mission as the server keeps it for the player.</summary>
/// <param name="status">0 not finished, 1 finished and not claimed, 2 claimed.</param>
/// <param name="type">1 is a mission done by visiting the page <paramref name="additional_data"/>.</param>
public sealed record Mission(
    string id, string name, int current, int require, int chip, int circle, int status, int type, string additional_data)
{
    public const int LinkType = 1, NotFinished = 0, Finished = 1, Claimed = 2;

    public bool IsLink => type == LinkType;

    public bool CanClaim => status == Finished || (status == NotFinished && IsLink);

    /// <summary>
    /// The mission once its reward was given: done all the way, as the server keeps it from then on, even for a link mission whose
    /// visit is the claim itself.
    /// </summary>
    public Mission Claim() => this with { status = Claimed, current = Math.Max(current, require) };

    /// <summary>The refusal of a claim, by the answer's result; null for success.</summary>
    public static string? Refusal(int result) => result switch
    {
        1 => null,
        -1 => "Nhiệm Vụ Chưa Hoàn Thành",
        -2 => "Nhiệm Vụ Không Tồn Tại",
        -3 => "Đã Nhận Thưởng Rồi",
        _ => "Không Thể Nhận Thưởng",
    };
}
