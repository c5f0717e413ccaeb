/*
 * Sells places on a public notice board and shows its latest entries. One zone command returns the
 * board with the reader's own prices, the other goes to Post, which tidies the text, checks VIP
 * level and balance, charges gems or chips, stores the notice and sends it to the people in the
 * zone. Notice builds the same entry for the list and for the live message, so both look alike to
 * clients.
 */
using System.Globalization;
using Tavrell.DevServer.Account;

namespace Tavrell.DevServer.Community;

/// <summary>Paid notices that everybody reads. The newest come first; a new one is sent to everybody who is logged in.</summary>
public sealed class NoticeBoard
{
    /// <summary>
    /// Shown limits only what the board sends; older rows stay in the table.
    /// </summary>
    public const int VipRequired = 1, LongestNotice = 200, Shown = 50;

    readonly GameServer server;

    public NoticeBoard(GameServer server)
    {
        this.server = server;
        // The growing id gives the newest-first order, so notices from the same second still keep
        // their sequence. "at" holds Unix seconds.
        server.Db.Define("""
            create table if not exists notices (id integer primary key autoincrement, account integer references accounts,
                message text, at integer)
            """);
        server.Zone.On(CommandKey.GET_POST_NEW, (player, _) => player.Send(Board(player.Account.VipLevel)));
        // Refused also serves as the command's own refusal answer, so those replies have the same
        // form as Post's.
        server.Zone.On(CommandKey.POST_NEW, Post, refusal: Refused);
    }

    GamePacket Board(int level)
    {
        var answer = new GamePacket(CommandKey.GET_POST_NEW).Put("vip_required", VipRequired)
            .Put("gem_required", VipPackages.NoticeGems(level)).Put("chip_required", VipPackages.NoticeChips(level));
        // Names and VIP levels are looked up when the board is read, so an old notice shows its
        // author's present ones.
        answer.param["Message"] = new DataArray(server.Db.Query(
            $"select account, message, at from notices order by id desc limit {Shown}",
            row => Notice(row.GetString(0), row.GetString(1), row.GetInt64(2))));
        return answer;
    }

    void Post(Player poster, GamePacket request)
    {
        var account = poster.Account;
        // A missing message becomes "", which is refused below like a blank one.
        var text = request.GetString("Message") is { } typed ? Tidy(typed) : "";
        // Only the two ways of paying that the board offers; a missing, unknown or mistyped one charges nothing.
        if (request.param["buytype"] switch { 1 => Currency.Gem, 2 => Currency.Chip, _ => (Currency?)null } is not { } currency)
        {
            poster.Send(Refused("Hình Thức Thanh Toán Không Hợp Lệ!"));
            return;
        }
        var price = currency == Currency.Gem ? VipPackages.NoticeGems(account.VipLevel) : VipPackages.NoticeChips(account.VipLevel);
        // Compared beforehand so that the refusal can name the currency that is short; TryBuy
        // still has the last word.
        var spendable = currency == Currency.Gem ? server.Ledger.Balance(account.Id, Currency.Gem) : server.Ledger.Balance(account.Id);
        var refusal = account.VipLevel < VipRequired ? $"Bạn Cần Đạt Vip {VipRequired} Để Đăng Tin!"
            : text == "" ? "Nội Dung Tin Không Được Để Trống!"
            : spendable < price ? (currency == Currency.Gem ? "Bạn Không Đủ Gem Để Đăng Tin!" : "Bạn Không Đủ Chip Để Đăng Tin!")
            : null;
        // Taken once, so the stored row and the message sent out carry the same time.
        var at = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (refusal is null && !server.Ledger.TryBuy("notice", account.Id, price, currency,
                () => server.Db.Execute($"insert into notices values (null, {account.Id}, {text}, {at})")))
            refusal = "Bạn Không Đủ Số Dư Để Đăng Tin!";
        if (refusal is not null)
        {
            poster.Send(Refused(refusal));
            return;
        }
        foreach (var reader in server.Zone.People)
        {
            // Each reader gets a separate packet, because the poster's copy also carries the new
            // balance, which nobody else should see.
            var notice = new GamePacket(CommandKey.POST_NEW).Put("status", 1).Put("uid", poster.Id);
            notice.param["Message"] = Notice(account.Id, text, at);
            if (reader == poster) notice.Put(currency == Currency.Gem ? "gem" : "chip", server.Ledger.Balance(account.Id, currency));
            reader.Send(notice);
        }
    }

    /// <summary>Keeps line breaks, turns other control characters into blanks and cuts what is too long.</summary>
    static string Tidy(string text)
    {
        // The cut comes first, so replaced characters count towards the 200. "a", tab, "b" becomes
        // "a b".
        var kept = string.Concat(text.Take(LongestNotice).Select(c => c == '\n' || !char.IsControl(c) ? c : ' '));
        return string.IsNullOrWhiteSpace(kept) ? "" : kept;
    }

    DataObject Notice(string accountId, string message, long at)
    {
        // The time is turned from Unix seconds into the server clock's local zone and written like
        // 05/03/2024 14:07, whatever the machine's culture.
        var account = server.Accounts[accountId];
        return new DataObject
        {
            ["created_date"] = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(at), server.Clock.LocalTimeZone)
                .ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture),
            ["message"] = message,
            ["vip"] = account.VipLevel,
            ["username"] = account.Name,
        };
    }

    static GamePacket Refused(string reason) => new GamePacket(CommandKey.POST_NEW).Put("status", -1).Put("Message", reason);
}
