/*
 * Stores letters in one table, lists and removes them over the web, and pays out their gifts on a
 * zone command. SendGift books the enclosed amounts as held in the ledger, and Claim books them
 * out again while crediting the player, so the held total follows the unclaimed letters. The
 * claimed flag links the methods: Claim pays only while it is 0, and Remove refuses a letter with
 * a gift until it is 1. Letters are looked up by id together with account, so a player reaches
 * only their own.
 */
using System.Globalization;

namespace Tavrell.DevServer.Community;

/// <summary>
/// Letters to a player, some with chips or gems inside. A gift is claimed once, in the same transaction that credits it, and a letter
/// is not deleted while its gift waits, so that no gift leaves the books unclaimed.
/// </summary>
public sealed class Inbox
{
    readonly GameServer server;

    public Inbox(GameServer server)
    {
        this.server = server;
        // With autoincrement, ids rise and aren't reused, so id order is order of arrival and an
        // old id can't come to mean a newer letter.
        server.Db.Define("""
            create table if not exists inbox (id integer primary key autoincrement, account integer references accounts,
                title text, body text, from_name text, chip integer, gem integer, claimed integer, is_read integer, at integer)
            """);
        server.Web.Post("/users/inbox", call => List(call.Account.Id));
        server.Web.Post("/users/removeinbox", call => Remove(call.Account.Id, call["remove_id"]));
        server.Zone.On(CommandKey.RECEIVE_INBOX, (player, request) =>
            player.Send(Claim(player.AccountId, request.GetString("inbox_id") ?? "")));
    }

    /// <summary>Puts a letter into an account's inbox.</summary>
    public void Send(string accountId, string title, string body, string fromName) => Send(accountId, title, body, fromName, 0, 0);

    /// <summary>Puts a letter with chips or gems inside into an account's inbox, in the transaction that paid for them.</summary>
    public void SendGift(string reason, string accountId, string title, string body, string fromName, long chips, long gems)
    {
        // Claim releases these same amounts. Called outside the paying transaction, a failure in
        // between could leave held amounts without a letter, or a payment without either.
        server.Ledger.Held(reason, chips);
        server.Ledger.Held(reason, gems, Currency.Gem);
        Send(accountId, title, body, fromName, chips, gems);
    }

    /// <summary>
    /// Each letter starts unclaimed and unread, even one with no gift, which is why Remove tests
    /// the amounts as well as the flag.
    /// </summary>
    void Send(string accountId, string title, string body, string fromName, long chips, long gems)
    {
        var at = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        server.Db.Execute($"insert into inbox values (null, {accountId}, {title}, {body}, {fromName}, {chips}, {gems}, 0, 0, {at})");
    }

    public const string GiftWaits = "Thư còn quà chưa nhận: hãy nhận quà trước khi xóa thư.";

    object Remove(string accountId, string letterId)
    {
        // The condition sits in the delete itself, so check and removal are one step. The id is
        // the primary key, so at most one row goes.
        if (server.Db.Execute($"delete from inbox where id = {letterId} and account = {accountId} and (claimed = 1 or chip + gem = 0)") == 1)
            return new { status = 1 };
        // A letter that is still there after the delete failed must hold an unclaimed gift;
        // otherwise the id is unknown or belongs to another account.
        var waits = server.Db.Number($"select count(*) from inbox where id = {letterId} and account = {accountId}") == 1;
        return new { status = 0, msg = waits ? GiftWaits : "Không tìm thấy thư." };
    }

    /// <summary>
    /// A letter counts until List shows it or Claim pays it out.
    /// </summary>
    public int Unread(string accountId) => (int)server.Db.Number($"select count(*) from inbox where account = {accountId} and is_read = 0");

    /// <summary>Newest first. Listing the letters reads them all.</summary>
    object List(string accountId)
    {
        // The items entry is null without a gift; otherwise its status is the claimed flag, so a
        // claimed gift stays visible. Times are stored as Unix seconds and shown in the server
        // clock's zone, with the invariant culture keeping the separators fixed.
        var letters = server.Db.Query(
            $"select id, title, body, from_name, chip, gem, claimed, at from inbox where account = {accountId} order by id desc",
            row => new Dictionary<string, object?>
            {
                ["id"] = row.GetString(0),
                ["title"] = row.GetString(1),
                ["desc"] = row.GetString(2),
                ["from_name"] = row.GetString(3),
                ["items"] = row.GetInt64(4) + row.GetInt64(5) == 0
                    ? null
                    : new { chip = row.GetInt64(4), gem = row.GetInt64(5), status = row.GetInt32(6) },
                ["created_date"] = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(7)), server.Clock.LocalTimeZone)
                    .ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture),
            });
        // Marks every letter of the account, so Unread is 0 until the next one arrives.
        server.Db.Execute($"update inbox set is_read = 1 where account = {accountId}");
        return letters;
    }

    GamePacket Claim(string accountId, string letterId)
    {
        var answer = new GamePacket(CommandKey.RECEIVE_INBOX);
        // The query finds only an unclaimed gift in the player's own letter. Since chip + gem must
        // be above 0, a found row can't equal the default (0, 0), which therefore means no row.
        var gift = server.Db.Query(
            $"select chip, gem from inbox where id = {letterId} and account = {accountId} and claimed = 0 and chip + gem > 0",
            row => (Chips: row.GetInt64(0), Gems: row.GetInt64(1))).FirstOrDefault();
        // An unknown id, another player's letter and a letter without a gift get this same answer.
        if (gift == default) return answer.Put("status", 0).Put("msg", "Quà trong thư này đã được nhận rồi!");
        // Give returns null on success and otherwise a message, which goes to the player while the
        // letter stays unclaimed for another try.
        if (server.Ledger.Give("inbox gift", [new Posting(accountId, gift.Chips), new Posting(accountId, gift.Gems, Currency.Gem)], () =>
            {
                // Marking the letter and releasing the held amounts belong to the credit: apart
                // from it, a gift could be paid twice or lost. A letter of 98,000 chips credits
                // 98,000 and lowers the held chips by as much.
                server.Db.Execute($"update inbox set claimed = 1, is_read = 1 where id = {letterId}");
                server.Ledger.Held("inbox gift", -gift.Chips);
                server.Ledger.Held("inbox gift", -gift.Gems, Currency.Gem);
            }) is { } full)
            return answer.Put("status", 0).Put("msg", full);
        // The receive field has room for one number, the chips if there are any and otherwise the
        // gems; chip and gem are the balances after the credit.
        return answer.Put("status", 1).Put("receive", gift.Chips > 0 ? gift.Chips : gift.Gems)
            .Put("chip", server.Ledger.Balance(accountId)).Put("gem", server.Ledger.Balance(accountId, Currency.Gem));
    }
}
