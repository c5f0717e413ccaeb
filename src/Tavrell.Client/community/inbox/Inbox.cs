namespace Tavrell.Client.Community;

/// <summary>A letter of the inbox. A gift is chips, gems or both, as the server wrote the amounts.</summary>
/// <param name="Status">1 once the gift was claimed; 0 without a gift.</param>
/// <param name="CreatedDate">A date and a time separated by a blank, or "null".</param>
public sealed record Inbox(string Id, string Title, string Content, string Author, bool HaveItem, int Status, string Chip, string Gem,
    string CreatedDate)
{
    /// <summary>One element of the list's answer; an element that is no letter is none.</summary>
    public static Inbox? Read(JsonTree letter)
    {
        if (!letter.IsObject)
            return null;
        var items = letter["items"];
        var created = letter["created_date"].Exists ? letter["created_date"].Text : "null";
        return new(letter["id"].Text, letter["title"].Text, letter["desc"].Text, letter["from_name"].Text, items.Exists,
            items.Exists ? items["status"].Int : 0, items["chip"].Text, items["gem"].Text, created);
    }

    public bool HasChips => IsAmount(Chip);

    public bool HasGems => IsAmount(Gem);

    /// <summary>The gift as the detail names it: " Chip " after the chips, else " Gem " after the gems, else nothing.</summary>
    public string Gift => HasChips ? Chip + " Chip " : HasGems ? Gem + " Gem " : "";

    public (string Date, string Time) When => CreatedDate == "null"
        ? ("", "")
        : CreatedDate.Split(' ', 2) is [var date, var time] ? (date, time) : (CreatedDate, "");

    public string Body => HaveItem ? $"Bạn Được Tặng : {Gift} \nVới Tin Nhắn : {Content}" : Content;

    /// <summary>Whether there is a gift left to claim.</summary>
    public bool CanReceive => HaveItem && Status != 1;

    static bool IsAmount(string text) => text is not ("" or "null") && Packed.ToDouble(text) is not 0;
}
