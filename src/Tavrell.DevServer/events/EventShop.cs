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
        shelf.Stock("event", EventPacks.All.Select(pack => new ShelfProduct(
            pack.inapp_id, $"{Utilities.GetStringVipPointByLong(pack.amount)} chip sự kiện",
            Utilities.FormatVietnamCurrency((long)pack.inapp) + "đ")));
        server.Web.Post("/eventtop/paymentrate", _ => EventPacks.All);
        server.Web.Post("/eventtop/inapp", BuyInStore);
        server.Web.Post("/eventtop/cardcharging", BuyWithCard);
    }

    public static string Thanks(long chips) => $"Bạn đã mua thành công {Utilities.GetStringVipPointByLong(chips)} chip sự kiện!";

    object BuyInStore(ApiCall call)
    {
        if (EventPacks.ForProduct(call["product_id"]) is not { } pack) return new { status = 0, msg = Refused };
        var receipt = server.Feature<StoreShelf>().Take(call, EventPacks.All.Select(known => known.inapp_id));
        return receipt switch
        {
            Receipt.New => Credit(call.Account.Id, pack.amount),
            Receipt.AlreadyCredited => new { status = 1, msg = StoreTopUps.AlreadyCredited },
            _ => new { status = 0, msg = Refused },
        };
    }

    object BuyWithCard(ApiCall call)
    {
        object answer = null!;
        var refusal = server.Feature<CardDesk>().Charge(call, "Sự kiện", dong =>
        {
            if (EventPacks.ForCard(dong) is not { } pack) return false;
            answer = Credit(call.Account.Id, pack.amount);
            return true;
        });
        return refusal is null ? answer : new { status = 0, msg = refusal };
    }

    object Credit(string accountId, long chips)
    {
        server.Db.Transaction(() =>
        {
            server.Ledger.Post("event pack", new Posting(accountId, chips, Currency.EventChip));
            server.Feature<EventHall>().Enrol(accountId);
        });
        return new { status = 1, msg = Thanks(chips) };
    }
}
