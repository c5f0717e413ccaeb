/*
 * Sends a card of each face value down each path and compares the account before and after. A card
 * that buys nothing there must leave the holdings alone and remain usable, which a top-up through
 * cardcharging2 then proves; a card that was spent must be refused by that same top-up.
 */
using Tavrell.DevServer.Shop;
using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Tests.Shop;

/// <summary>Every path that takes a scratch card, with every face value that the form offers.</summary>
public sealed class CardPathTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Path, hammer type, and the face values that buy nothing on that path. An empty list means
    /// that all of them buy something.
    /// </summary>
    public static TheoryData<string, string, string[]> Paths => new()
    {
        { "/payment/cardcharging2", "", [] },
        { "/payment/gemCard", "", [] },
        { "/payment/xamcard", "", [] },
        { "/eventtop/cardcharging", "", ["10000", "500000"] },
        { "/payment/wheelcard", "", ["200000", "500000"] },
        { "/payment/hammercard", "silver_hammer", ["10000"] },
        { "/payment/hammercard", "gold_hammer", ["10000", "20000"] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_card_is_spent_only_when_its_face_value_buys_something_and_is_refused_untouched_otherwise(
        string path, string hammer, string[] buysNothing)
    {
        var lan = host.SignIn("lananh88", chips: 0);
        // The index goes into the code, so no two cards in a run are the same.
        foreach (var (index, faceValue) in ScratchCards.FaceValues.Index())
        {
            (string, object)[] card = [("cardprice", faceValue), ("cardtype", "viettel"), ("code", $"5550{index}1234567"), ("serial", "98765432100"),
                ("hammer_type", hammer)];
            // Taken anew for each card, since the ones before it changed the account. The rows are
            // sorted, and b or h before the key keeps balances and hammers apart, so equal texts
            // mean equal holdings.
            var before = Holdings(lan.AccountId);
            var answer = lan.Post(path, card);
            var after = Holdings(lan.AccountId);

            if (buysNothing.Contains(faceValue))
            {
                // Some paths answer with msg and others with sms, so sms is read when msg is
                // empty. The face value is on both sides to name the failing card.
                Assert.Equal((faceValue, "0", CardDesk.WrongFaceValue),
                    (faceValue, answer["status"].Text, answer["msg"].Text is { Length: > 0 } msg ? msg : answer["sms"].Text));
                Assert.Equal(before, after);
                // The card was not spent: it still tops up.
                Assert.Equal((faceValue, "1"), (faceValue, lan.Post("/payment/cardcharging2", card)["status"].Text));
            }
            else
            {
                Assert.Equal((faceValue, "1"), (faceValue, answer["status"].Text));
                Assert.NotEqual(before, after);
                // Refusing the second use shows that the first one really used up the card.
                Assert.Equal((faceValue, "0"), (faceValue, lan.Post("/payment/cardcharging2", card)["status"].Text));
            }
        }
    }

    /// <summary>Every balance of the account and its hammers, as one text to compare.</summary>
    string Holdings(string accountId) => string.Join(' ', host.Server.Db.Query(
        $"select 'b' || currency, amount from balances where account = {accountId} union all select 'h' || kind, count from hammers where account = {accountId} order by 1",
        row => $"{row.GetString(0)}={row.GetInt64(1)}"));
}
