using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// Gifts on their way: the request "transferitem", and its answers. Every gift screen hears those answers, so each takes only the
/// answers to its own requests, one for each gift sent. A paid gift writes the balance that the answer carries.
/// </summary>
sealed class GiftTransfer(GiftCurrency currency)
{
    readonly AnswersAwaited gifts = new();

    string Kind => currency == GiftCurrency.Chip ? "chip" : "gem";

    public void Send(string receiver, long amount)
    {
        gifts.Sent();
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.TRANSFER_ITEM)
            .Put("type", Kind).Put("amount", amount).Put("to_user_name", receiver));
    }

    /// <summary>Takes the answer to one of these gifts; other packets, and answers to other screens' gifts, pass by.</summary>
    public void OnAnswer(GamePacket packet)
    {
        if (packet.cmd == CommandKey.TRANSFER_ITEM && gifts.TryTake()) Land(packet);
    }

    /// <summary>The screen no longer hears: gifts still on their way are answered all the same.</summary>
    public void HandOver() => gifts.HandOver(CommandKey.TRANSFER_ITEM, Land);

    void Land(GamePacket packet)
    {
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return;
        }
        AcceptedBalance.Write(currency == GiftCurrency.Chip ? Balance.Chip : Balance.Gem, packet.param[Kind] as long?);
        var name = currency == GiftCurrency.Chip ? "Chip" : "Gem";
        AlertController.api.showAlert($"Tặng {name} Thành Công, {name} Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
    }
}
