/*
 * Serves the gift terms over the web and carries out gifts sent as a zone command. Give first asks
 * Refusal for a reason to decline, then works out the fee and lets the ledger debit the giver.
 * Within that purchase it records the amount for the day's limit and has Inbox hold the remainder
 * in a letter. The receiver is credited only on claiming the letter, so Give never touches the
 * receiver's balance.
 */
using Tavrell.DevServer.Account;

namespace Tavrell.DevServer.Community;

/// <summary>
/// Chips and gems given to a player by name. The giver pays the whole amount, the house keeps its fee, and the rest waits in the
/// receiver's inbox: the debit, the letter and the day's count are one transaction.
/// </summary>
public sealed class Gifts
{
    /// <summary>
    /// The kept amounts are what the giver must have left after a gift; the smallest amounts are
    /// the least that one gift may be.
    /// </summary>
    public const long KeptChips = 5_000_000, SmallestChipGift = 100_000, KeptGems = 10, SmallestGemGift = 1;

    /// <summary>
    /// Names both the giver's debit and the amount held in the letter, so the two sides match in
    /// the ledger.
    /// </summary>
    const string GiftReason = "gift";

    readonly GameServer server;

    public Gifts(GameServer server)
    {
        this.server = server;
        server.Db.Define(
            "create table if not exists gifts (day integer, account integer references accounts, currency integer, amount integer)");
        // Here min_chip and min_gem are the balances to keep, and the smallest gifts are in
        // min_transfer and min_gem_transfer. They come from the constants that Refusal checks, so
        // the terms shown and the terms applied agree.
        server.Web.Post("/transfer/init", call => new
        {
            min_chip = KeptChips,
            transfer_fee = VipPackages.TransferFee(call.Account.VipLevel),
            min_transfer = SmallestChipGift,
            min_gem = KeptGems,
            transfer_gem_fee = VipPackages.TransferFee(call.Account.VipLevel),
            min_gem_transfer = SmallestGemGift,
        });
        server.Zone.On(CommandKey.TRANSFER_ITEM, (player, request) => player.Send(Give(player, request)));
    }

    GamePacket Give(Player giver, GamePacket request)
    {
        var answer = new GamePacket(CommandKey.TRANSFER_ITEM);
        // Any type other than "gem", including a missing one, counts as chips.
        var currency = request.GetString("type") == "gem" ? Currency.Gem : Currency.Chip;
        var (amount, name) = (request.GetLong("amount"), request.GetString("to_user_name") ?? "");
        if (Refusal(giver, currency, amount, name) is { } refusal) return answer.Put("status", 0).Put("msg", refusal);

        var account = giver.Account;
        // Within the day's limit the fee can always be held; were it not, the gift would deliver nothing rather than too much.
        var delivered = amount - (Amount.Percent(amount, VipPackages.TransferFee(account.VipLevel)) ?? amount);
        // Not null here, because Refusal has already looked up the same name and declined if
        // nobody was found.
        var receiver = server.Accounts.FindByName(name)!;
        var given = server.Ledger.TryBuy(GiftReason, account.Id, amount, currency, () =>
        {
            // Records the whole amount, fee included, so the fee uses up the daily limit too.
            server.Db.Execute($"insert into gifts values ({server.Clock.Today()}, {account.Id}, {currency}, {amount})");
            // The other currency is zero, so a letter from here holds chips or gems, not both.
            var (chips, gems) = currency == Currency.Chip ? (delivered, 0L) : (0L, delivered);
            var what = currency == Currency.Chip ? "Chip" : "Gem";
            var (title, body) = ($"Quà tặng từ {account.Name}", $"{account.Name} gửi tặng bạn {what}.");
            server.Feature<Inbox>().SendGift(GiftReason, receiver.Id, title, body, account.Name, chips, gems);
        });
        if (!given) return answer.Put("status", 0).Put("msg", "Số dư của bạn không đủ để tặng.");
        return answer.Put("status", 1).Put(currency == Currency.Chip ? "chip" : "gem", server.Ledger.Balance(account.Id, currency));
    }

    /// <summary>
    /// Returns the message for the first rule broken, or null if the gift may go ahead.
    /// </summary>
    string? Refusal(Player giver, Currency currency, long amount, string name)
    {
        var account = giver.Account;
        var (kept, smallest, daily) = currency == Currency.Chip
            ? (KeptChips, SmallestChipGift, VipPackages.DailyChipGifts(account.VipLevel))
            : (KeptGems, SmallestGemGift, VipPackages.DailyGemGifts(account.VipLevel));
        var balance = currency == Currency.Chip ? server.Ledger.Balance(account.Id) : server.Ledger.Balance(account.Id, currency);
        // Summed per currency, so chips and gems have separate daily limits.
        var givenToday = server.Db.Number(
            $"select sum(amount) from gifts where day = {server.Clock.Today()} and account = {account.Id} and currency = {currency}");
        if (server.Accounts.FindByName(name) is not { } receiver || receiver.Id == account.Id) return "Không tìm thấy người được tặng.";
        if (daily == 0) return "Bạn Phải Đạt Vip 1 Trở Lên Mới Có Thể Tặng Được!";
        // This also stops zero and negative amounts before the limit and balance checks below.
        if (amount < smallest) return $"Số Tặng Phải Lớn Hơn {Utilities.GetStringMoneyByLong(smallest)} !";
        if (!Amount.Within(givenToday, amount, daily)) return "Bạn đã dùng hết hạn mức tặng của hôm nay.";
        // Exactly the kept amount may remain: with 5,100,000 chips a gift of 100,000 passes, with
        // 5,099,999 it is refused.
        return balance - amount < kept ? $"Số Còn Lại Sau Khi Chuyển Phải Lớn Hơn {Utilities.GetStringMoneyByLong(kept)} !" : null;
    }
}
