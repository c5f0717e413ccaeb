namespace Tavrell.Domain.Shop;

/// <summary>A scratch-card top-up as the payment history lists it; the PIN is kept masked.</summary>
public sealed record CardHistoryEntry(string Time, string FaceValue, string Kind, string Status, string Pin, string Serial)
{
    public const string Empty = "->>>>Data empty";

    public static string StatusText(string status) => status switch
    {
        "1" => "Giao dịch thành công",
        "-1" => "Mã thẻ không đúng hoặc thẻ đã được sử dụng",
        _ => "",
    };

    /// <summary>The entries of "/users/paymenthistory", in order; the server's word for none is an empty list.</summary>
    public static FetchedList<CardHistoryEntry> Read(string answer) => answer == Empty ? FetchedList.Of<CardHistoryEntry>([]) :
        FetchedList.Read(answer, tree => tree["data"], entry => entry.IsObject ? new CardHistoryEntry(
            entry["created_date"].Text, entry["info"]["amount"].Text, entry["from"].Text, StatusText(entry["status"].Text),
            ScratchCards.Masked(entry["info"]["code"].Text), entry["info"]["serial"].Text) : null);

    public override string ToString() => $"{Time} {FaceValue} {Status}";
}
