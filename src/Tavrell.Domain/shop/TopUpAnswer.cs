namespace Tavrell.Domain.Shop;

/// <summary>The player's balances after a top-up, as the answer gives them.</summary>
/// <param name="Amount">Chips or gems, by what was bought.</param>
public sealed record TopUpBalances(long Amount, long Gold, int VipPoint)
{
    /// <summary>Null unless all three are there.</summary>
    public static TopUpBalances? Read(JsonTree items, string currency) =>
        (items[currency].LongOrNull, items["gold"].LongOrNull, items["vippoint"].IntOrNull) is ({ } amount, { } gold, { } vip)
            ? new(amount, gold, vip)
            : null;
}

/// <summary>
/// The answer to a store purchase or a scratch card. It credits only when its status is 1 and its balances can be read: an empty or
/// unreadable answer reports nothing and changes nothing.
/// </summary>
/// <param name="Refusal">The text of a refused store purchase, which comes in "sms".</param>
public sealed record TopUpAnswer(string Status, TopUpBalances? Balances, string Message, string UpgradeVip, string Refusal)
{
    public const string Chip = "chip", Gem = "gem";

    public bool IsCredited => Status == "1" && Balances is not null;

    /// <summary>The store's answers nest the balances one level deeper than the cards'.</summary>
    public static TopUpAnswer Store(string text, string currency) => Read(JsonTree.Parse(text), tree => tree["items"]["items"], currency);

    public static TopUpAnswer Card(string text, string currency) => Read(JsonTree.Parse(text), tree => tree["items"], currency);

    static TopUpAnswer Read(JsonTree answer, Func<JsonTree, JsonTree> items, string currency) => new(
        answer["status"].Text, TopUpBalances.Read(items(answer), currency), answer["msg"].Text, answer["msg_upgrade_vip"].Text,
        answer["sms"].Text);
}
