/*
 * Offers the packs of EventPacks by two routes, a store checkout on StoreShelf and a scratch card
 * charged by CardDesk. Both routes find the pack first and then pass their account and chip amount
 * to Credit, which posts to the ledger and enrols the player through EventHall. A text that comes
 * back is a refusal and goes into the web answer with status 0.
 */
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Events;

/// <summary>
/// Sells event chips by store purchase and scratch card. A credited purchase also enrols the player in the event, in the same
/// transaction; a store token sent again is answered without crediting.
/// </summary>
public sealed class EventShop
{
    public const string Refused = "Giao dịch không hợp lệ.";

    readonly GameServer server;

    public EventShop(GameServer server)
    {
        this.server = server;
        var shelf = server.Feature<StoreShelf>();
        shelf.Sell("/eventtop/inapp", "event", EventPacks.All.Select(pack => new ShelfProduct(
            pack.inapp_id, $"{Utilities.GetStringVipPointByLong(pack.amount)} chip sự kiện",
            Utilities.FormatVietnamCurrency((long)pack.inapp) + "đ")), BuyInStore);
        server.Web.Post("/eventtop/paymentrate", _ => EventPacks.All);
        server.Web.Post("/eventtop/cardcharging", BuyWithCard);
    }

    public static string Thanks(long chips) => $"Bạn đã mua thành công {Utilities.GetStringVipPointByLong(chips)} chip sự kiện!";

    object BuyInStore(StoreShelf.Checkout checkout)
    {
        // A checkout without a product looks up an empty id, which matches no pack, so it is
        // refused before its receipt is taken.
        if (EventPacks.ForProduct(checkout.Product?.Id ?? "") is not { } pack) return new { status = 0, msg = Refused };
        var (receipt, refusal) = checkout.Take(() => Credit(checkout.Call.Account.Id, pack.amount));
        // The refusal is tested first, so its message is the answer whatever the receipt says.
        return receipt switch
        {
            _ when refusal is not null => new { status = 0, msg = refusal },
            Receipt.New => new { status = 1, msg = Thanks(pack.amount) },
            Receipt.AlreadyCredited => new { status = 1, msg = StoreTopUps.AlreadyCredited },
            _ => new { status = 0, msg = Refused },
        };
    }

    object BuyWithCard(ApiCall call)
    {
        // Set only when the face value names a pack: a 50,000 card makes it 300,000.
        var chips = 0L;
        var refusal = server.Feature<CardDesk>().Charge(call, "Sự kiện", dong =>
            EventPacks.ForCard(dong) is { } pack ? Credit(call.Account.Id, chips = pack.amount) : CardDesk.WrongFaceValue);
        return refusal is null ? new { status = 1, msg = Thanks(chips) } : new { status = 0, msg = refusal };
    }

    /// <summary>
    /// Null means credited.
    /// </summary>
    string? Credit(string accountId, long chips) =>
        server.Ledger.Give("event pack", [new Posting(accountId, chips, Currency.EventChip)], () => server.Feature<EventHall>().Enrol(accountId));
}
