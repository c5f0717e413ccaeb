namespace Tavrell.Domain.Shop;

/// <summary>The player's balances after a top-up, as the answer gives them; each is null when the answer lacks it.</summary>
/// <param name="Amount">Chips or gems, by what was bought.</param>
public sealed record TopUpBalances(long? Amount, long? Gold, int? VipPoint)
{
    public static TopUpBalances Read(JsonTree items, string currency) =>
        new(items[currency].LongOrNull, items["gold"].LongOrNull, items["vippoint"].IntOrNull);
}

/// <summary>
/// The answer to a store purchase or a scratch card. It credits when its status is 1, whether or not it carries the balances: an
/// empty or unreadable answer reports nothing and changes nothing.
/// </summary>
/// <param name="Refusal">The text of a refused store purchase, which comes in "sms".</param>
public sealed record TopUpAnswer(string Status, TopUpBalances Balances, string Message, string UpgradeVip, string Refusal)
{
    public const string Chip = "chip", Gem = "gem";

    public bool IsCredited => Status == "1";

    /// <summary>The store's answers nest the balances one level deeper than the cards'.</summary>
    public static TopUpAnswer Store(string text, string currency) => Read(JsonTree.Parse(text), tree => tree["items"]["items"], currency);

    public static TopUpAnswer Card(string text, string currency) => Read(JsonTree.Parse(text), tree => tree["items"], currency);

    static TopUpAnswer Read(JsonTree answer, Func<JsonTree, JsonTree> items, string currency) => new(
        answer["status"].Text, TopUpBalances.Read(items(answer), currency), answer["msg"].Text, answer["msg_upgrade_vip"].Text,
        answer["sms"].Text);
}
