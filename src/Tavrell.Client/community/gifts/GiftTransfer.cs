using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// A gift on its way: the request "transferitem", and its answer. Every gift screen hears that answer, so each takes only the one to
/// its own request. A paid gift writes the balance that the answer carries.
/// </summary>
sealed class GiftTransfer(GiftCurrency currency)
{
    bool awaitingAnswer;

    string Kind => currency == GiftCurrency.Chip ? "chip" : "gem";

    public void Send(string receiver, long amount)
    {
        awaitingAnswer = true;
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.TRANSFER_ITEM)
            .Put("type", Kind).Put("amount", amount).Put("to_user_name", receiver));
    }

    /// <summary>Takes the answer to this gift; other packets, and answers to other screens' gifts, pass by.</summary>
    public void OnAnswer(GamePacket packet)
    {
        if (packet.cmd != CommandKey.TRANSFER_ITEM || !awaitingAnswer) return;
        awaitingAnswer = false;
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return;
        }
        if (packet.param[Kind] is not long balance) return;
        if (currency == GiftCurrency.Chip) MyInfo.CHIP = balance;
        else MyInfo.GEM = balance;
        var name = currency == GiftCurrency.Chip ? "Chip" : "Gem";
        AlertController.api.showAlert($"Tặng {name} Thành Công, {name} Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!");
    }
}
