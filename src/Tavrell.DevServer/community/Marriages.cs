/*
 * Keeps genders, proposals and marriages in three tables and serves them through the /married web
 * routes that the constructor registers. Propose takes payment and stores a proposal, Letters
 * shows it to its target, and Answer either removes it with a refund or turns it into a marriage,
 * which Divorce deletes. The tables are the only state: each call reads them afresh through
 * GenderOf and MarriageOf. Publish copies the result to the zone's player, so it has to run after
 * a change to a gender or marriage is written.
 */
namespace Tavrell.DevServer.Community;

/// <summary>
/// Genders, proposals and marriages. A single player proposes to a friend of the other gender with a ring and a letter, paying the
/// restaurant fee and the ring; the friend accepts (they marry) or declines (the ring's price goes back). Either partner divorces.
/// </summary>
public sealed class Marriages
{
    /// <summary>
    /// Charged on top of the ring, and not returned on a refusal: a ruby proposal costs
    /// 5,050,000,000 chips, and declining it pays back 50,000,000.
    /// </summary>
    public const long RestaurantFee = 5_000_000_000;
    public const int LongestLetter = 200;
    /// <summary>
    /// Stored in the genders table and taken as they are from the client's "gender" field; 0 stands
    /// for no gender chosen yet.
    /// </summary>
    const int Man = 1, Woman = 2;

    /// <summary>
    /// Proposals and marriages store the ring's id alone, and price and image are looked up here
    /// later. If an id is removed while rows still use it, the lookup gives an empty tuple: a
    /// refund of 0 and no picture.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, string Name, long Price, string Image)> Rings =
    [
        ("ring-ruby", "Nhẫn Hồng Ngọc", 50_000_000, "/files/assets/ring/ruby.png"),
        ("ring-jade", "Nhẫn Ngọc Bích", 200_000_000, "/files/assets/ring/jade.png"),
        ("ring-diamond", "Nhẫn Kim Cương", 1_000_000_000, "/files/assets/ring/diamond.png"),
    ];

    readonly GameServer server;
    readonly Friends friends;

    public Marriages(GameServer server, Friends friends)
    {
        (this.server, this.friends) = (server, friends);
        // In marriages, ck holds the man's account and vk the woman's. A proposal instead keeps
        // who asked whom, and the man is worked out when it is read or accepted.
        server.Db.Define("""
            create table if not exists genders (account integer primary key references accounts, gender integer);
            create table if not exists marriages (id text primary key, ck integer, vk integer, ring text, message text);
            create table if not exists proposals (
                id text primary key, proposer integer references accounts, target integer references accounts, ring text, message text)
            """);
        // Computer players get their gender from their place in the roster, so the roster must
        // exist before this class is made. "insert or ignore" leaves a row from an earlier start
        // as it is.
        server.Db.Transaction(() =>
        {
            foreach (var (index, computer) in server.Roster.All.Index())
                server.Db.Execute($"insert or ignore into genders values ({computer.AccountId}, {(Roster.IsWoman(index) ? Woman : Man)})");
        });
        // Publish skips accounts that are not in the zone, so a change made while a player was
        // away reaches their variables at login.
        server.Zone.LoggedIn += Publish;
        server.Web.Post("/married/getmymarried", call => Status(call.Account.Id));
        server.Web.Post("/married/ring", _ => Rings.Select(ring => new { _id = Ref(ring.Id), name = ring.Name, price = ring.Price, image = ring.Image }));
        // A missing gender becomes 0, which UpdateGender refuses.
        server.Web.Post("/married/updategender", call => UpdateGender(call.Account.Id, call.Int("gender") ?? 0));
        // The "fr-" put before the account id here is what Propose expects and strips from its
        // target.
        server.Web.Post("/married/getfriend", call => friends.Of(call.Account.Id).Select(id => new
        {
            _id = Ref("fr-" + id),
            user_id = id,
            user_name = server.Accounts.Find(id)?.Name ?? "",
        }));
        server.Web.Post("/married/married", call => Propose(call.Account, call["target"], call["ring_id"], call["message"]));
        server.Web.Post("/married/getmarriedinvitation", call => Letters(call.Account.Id));
        // A missing reply becomes 0, which is neither yes (1) nor no (-1), so Answer leaves the
        // proposal untouched.
        server.Web.Post("/married/responsemarried", call => Answer(call.Account.Id, call["invitation_id"], call.Int("reply") ?? 0));
        server.Web.Post("/married/divorce", call => Divorce(call.Account.Id));
    }

    public int GenderOf(string accountId) => (int)server.Db.Number($"select gender from genders where account = {accountId}");

    object Status(string accountId)
    {
        // The client gets a list with one marriage or none.
        var married = MarriageOf(accountId) is { } marriage ? new[] { Describe(marriage) } : [];
        return new { gender = GenderOf(accountId), married };
    }

    object UpdateGender(string accountId, int gender)
    {
        if (gender is not (Man or Woman)) return new { status = -1, msg = "Giới tính không hợp lệ." };
        // ck and vk are fixed by gender at the wedding, so a later change would leave the partners
        // in the wrong columns.
        if (MarriageOf(accountId) is not null) return new { status = -1, msg = "Bạn đã có gia đình nên không thể thay đổi giới tính." };
        server.Db.Execute($"insert or replace into genders values ({accountId}, {gender})");
        Publish(accountId);
        return new { status = 1, msg = "Đã cập nhật giới tính." };
    }

    object Propose(UserAccount proposer, string target, string ringId, string message)
    {
        // "fr-123" gives the account id parsed from "123"; a target without the prefix, or one
        // that does not parse, becomes "" and is refused below as no friend.
        var friendId = target.StartsWith("fr-", StringComparison.Ordinal) ? AccountIds.Parse(target[3..]) ?? "" : "";
        var ring = Rings.FirstOrDefault(ring => ring.Id == ringId);
        var (mine, theirs) = (GenderOf(proposer.Id), GenderOf(friendId));
        // The first reason that applies wins, and null means that the proposal may go ahead. An
        // unknown ring id is noticed by its null Id, since FirstOrDefault then returns an empty
        // tuple; this must stay ahead of the payment, where its price would count as 0.
        var refusal = mine == 0 ? "Bạn cần chọn giới tính trước khi cầu hôn."
            : MarriageOf(proposer.Id) is not null ? "Bạn đã có gia đình nên không thể cầu hôn người khác."
            : friendId == "" || !friends.AreFriends(proposer.Id, friendId) ? "Người này không có trong danh sách bạn bè."
            : theirs == 0 || theirs == mine ? "Người ấy cần chọn giới tính khác với bạn trước khi được cầu hôn."
            : MarriageOf(friendId) is not null ? "Người ấy đã có gia đình."
            : Waiting(proposer.Id, friendId) ? "Bạn đã gửi lời cầu hôn tới người ấy, hãy chờ câu trả lời."
            : ring.Id is null ? "Nhẫn không hợp lệ."
            : message.Length > LongestLetter ? "Lời nhắn quá dài." : null;
        if (refusal is not null) return new { status = "0", msg = refusal };
        // Answer cuts off this three-character prefix to form the marriage's id, so its length
        // must not change alone.
        var id = "pr-" + Packed.Write(server.Random.NextInt64(1_000_000_000, 9_999_999_999));
        // The insert is handed to the purchase instead of being run on its own, which ties the
        // stored proposal to the payment.
        var paid = server.Ledger.TryBuy("proposal", proposer.Id, RestaurantFee + ring.Price, Currency.Chip, () =>
            server.Db.Execute($"insert into proposals values ({id}, {proposer.Id}, {friendId}, {ring.Id}, {message})"));
        if (!paid) return new { status = "0", msg = "Bạn không đủ chip để cầu hôn." };
        // Read after the purchase, so the client sees the balance with fee and ring already taken
        // off.
        return new { status = "1", chip = server.Ledger.Balance(proposer.Id), msg = "Lời cầu hôn đã được gửi tới " + server.Accounts.Find(friendId)?.Name + "!" };
    }

    /// <summary>A proposal is sent once: while it waits, another to the same friend would only pay the fee again.</summary>
    bool Waiting(string proposerId, string targetId) =>
        server.Db.Number($"select count(*) from proposals where proposer = {proposerId} and target = {targetId}") > 0;

    /// <summary>
    /// Lists the proposals addressed to this account, normally oldest first, as rowid grows with
    /// each insert. Account columns are integers in the table and are turned into the string ids
    /// used elsewhere.
    /// </summary>
    IEnumerable<object> Letters(string accountId) => server.Db.Query(
        $"select id, proposer, ring, message from proposals where target = {accountId} order by rowid",
        row => (Id: row.GetString(0), Proposer: row.GetValue(1).ToString() ?? "", Ring: row.GetString(2), Message: row.GetString(3)))
        .Select(letter =>
        {
            // The roles follow the proposer's present gender: a man who asks is ck and the reader
            // vk, otherwise the reader is ck.
            var (ck, vk) = GenderOf(letter.Proposer) == Man ? (letter.Proposer, accountId) : (accountId, letter.Proposer);
            var ring = Rings.FirstOrDefault(ring => ring.Id == letter.Ring);
            return new
            {
                _id = Ref(letter.Id),
                ck = Ref(ck),
                vk = Ref(vk),
                user_request = Ref(letter.Proposer),
                ck_name = NameOf(ck),
                vk_name = NameOf(vk),
                message = letter.Message,
                ring_id = Ref(letter.Ring),
                ring_url = ring.Image ?? "",
            };
        });

    /// <summary>
    /// Settles a proposal: -1 deletes it and refunds the ring, 1 marries the two. A refused
    /// acceptance returns before anything is deleted, so the proposal stays and can still be
    /// declined for the refund.
    /// </summary>
    object Answer(string accountId, string invitationId, int reply)
    {
        // Matching the target as well as the id lets only the friend who was asked answer.
        var letter = server.Db.Query($"select proposer, ring from proposals where id = {invitationId} and target = {accountId}",
            row => (Proposer: row.GetValue(0).ToString() ?? "", Ring: row.GetString(1))).FirstOrDefault();
        // With no matching row the tuple is empty and its Proposer null, as when a proposal has
        // already been answered.
        if (letter.Proposer is null || reply is not (1 or -1)) return new { status = 0, msg = "Lời cầu hôn không còn." };
        var ring = Rings.FirstOrDefault(ring => ring.Id == letter.Ring);
        if (reply == -1)
        {
            // Deletion and refund share a transaction, so a proposal cannot vanish without its
            // refund or stay open for a second one.
            server.Db.Transaction(() =>
            {
                server.Db.Execute($"delete from proposals where id = {invitationId}");
                // The answer is the other player's: a proposer whose balance cannot hold the whole ring gets what it can.
                server.Ledger.PayOut("declined proposal", new Posting(letter.Proposer, ring.Price));
            });
            return new { status = 1, msg = "Bạn đã từ chối lời cầu hôn." };
        }
        // Either partner may have changed since the proposal: both are checked again at the moment they marry.
        if (MarriageOf(accountId) is not null || MarriageOf(letter.Proposer) is not null)
            return new { status = 0, msg = "Một trong hai bạn đã có gia đình." };
        // UpdateGender stops only married players, so either gender may have changed while the
        // proposal waited.
        var (proposers, own) = (GenderOf(letter.Proposer), GenderOf(accountId));
        if (proposers == 0 || own == 0 || proposers == own)
            return new { status = 0, msg = "Hai bạn cần có giới tính khác nhau để nên duyên." };
        if (!friends.AreFriends(accountId, letter.Proposer)) return new { status = 0, msg = "Người này không còn trong danh sách bạn bè." };
        // The genders are known to differ and neither is 0, so exactly one of the two is the man.
        var (ck, vk) = GenderOf(letter.Proposer) == Man ? (letter.Proposer, accountId) : (accountId, letter.Proposer);
        // Must be read before the transaction below deletes the row that holds it.
        var message = server.Db.Text($"select message from proposals where id = {invitationId}") ?? "";
        // The proposal becomes the marriage in one step: "pr-" at the start of its id is replaced
        // by "mr-" and the rest is kept.
        server.Db.Transaction(() =>
        {
            server.Db.Execute($"delete from proposals where id = {invitationId}");
            server.Db.Execute($"insert into marriages values ({"mr-" + invitationId[3..]}, {ck}, {vk}, {letter.Ring}, {message})");
        });
        Publish(ck);
        Publish(vk);
        return new { status = 1, msg = $"Chúc mừng {NameOf(ck)} và {NameOf(vk)} đã nên duyên vợ chồng!" };
    }

    /// <summary>
    /// Needs neither payment nor the other partner's consent. The record read here still holds both
    /// ids after the row is gone, so both players can be updated.
    /// </summary>
    object Divorce(string accountId)
    {
        if (MarriageOf(accountId) is not { } marriage) return new { status = 0, msg = "Bạn chưa có gia đình." };
        server.Db.Execute($"delete from marriages where id = {marriage.Id}");
        Publish(marriage.Ck);
        Publish(marriage.Vk);
        return new { status = 1, msg = "Hai bạn đã ly hôn." };
    }

    sealed record Marriage(string Id, string Ck, string Vk, string Ring, string Message);

    /// <summary>
    /// Looks in both columns, so either partner finds the same row, and gives null for somebody
    /// single. Propose and Answer keep to one marriage per account by checking this first.
    /// </summary>
    Marriage? MarriageOf(string accountId) => server.Db.Query(
        $"select id, ck, vk, ring, message from marriages where ck = {accountId} or vk = {accountId}",
        row => new Marriage(row.GetString(0), row.GetValue(1).ToString() ?? "", row.GetValue(2).ToString() ?? "", row.GetString(3), row.GetString(4)))
        .FirstOrDefault();

    object Describe(Marriage marriage) => new
    {
        _id = Ref(marriage.Id),
        ck = Ref(marriage.Ck),
        vk = Ref(marriage.Vk),
        ring_id = Ref(marriage.Ring),
        ck_name = NameOf(marriage.Ck),
        vk_name = NameOf(marriage.Vk),
        message = marriage.Message,
    };

    // What a player card and a seat show: the gender, the partner and the ring.
    void Publish(Player player) => Publish(player.AccountId);

    /// <summary>
    /// Does nothing for computer players and for accounts not in the zone. Gender 0 and a missing
    /// marriage are set as null; PlayerInfo reads a gender that is not a number as -1.
    /// </summary>
    void Publish(string accountId)
    {
        if (server.Zone.FindByAccount(accountId) is not { IsComputer: false } player) return;
        var marriage = MarriageOf(accountId);
        var gender = GenderOf(accountId);
        player.SetVariable("gender", gender == 0 ? null : gender);
        player.SetVariable("partner", marriage is null ? null : NameOf(marriage.Ck == accountId ? marriage.Vk : marriage.Ck));
        // Only the image's file name is sent: "/files/assets/ring/ruby.png" becomes "ruby.png".
        player.SetVariable("ringid", marriage is null ? null : Rings.FirstOrDefault(ring => ring.Id == marriage.Ring).Image?.Split('/')[^1]);
    }

    string NameOf(string accountId) => server.Accounts.Find(accountId)?.Name ?? "";

    /// <summary>
    /// Wraps an id in the form the replies use for references, so "ring-ruby" is sent as {"$id":
    /// "ring-ruby"}.
    /// </summary>
    static Dictionary<string, string> Ref(string id) => new() { ["$id"] = id };
}
