using Tavrell.DevServer.Account;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Estates;

/// <summary>
/// Chips kept apart from the playing balance, behind a four-digit code that is stored hashed. A deposit or a withdrawal is one
/// transaction and uses one of the day's turns; the turns grow with the VIP level. Tries at the code are limited as those at a
/// password's name are, by account, and are checked apart from the sign-ins.
/// </summary>
public sealed class Safe
{
    public const int VipRequired = 1;

    public const string NoTurns = "Bạn đã hết lượt giao dịch trong ngày!", WrongCode = "Mật khẩu két sắt không đúng.";

    /// <summary>
    /// Tries at the code of one account in <see cref="SignInService.GuessPeriod"/>. A code is tried only from its own account, so this
    /// limit holds a guesser to it from any address; one address's count would only shut out the others behind it, who never failed.
    /// </summary>
    public const int GuessesPerAccount = SignInService.GuessesPerName;

    readonly GameServer server;
    readonly GuessLimit byAccount;

    public Safe(GameServer server)
    {
        this.server = server;
        byAccount = new(server, "safe code", GuessesPerAccount, SignInService.GuessPeriod);
        server.Db.Define("""
            create table if not exists safes (
                account integer primary key references accounts, secret text not null, email text, chips integer not null,
                day integer, used integer)
            """);
        server.Web.Post("/userbank/getinfo", Read);
        server.Web.Post("/userbank/createsecret", Create);
        server.Web.Post("/userbank/forgotSecret", _ =>
            new { status = "-1", msg = "Máy chủ thử nghiệm không gửi thư, nên mã két sắt không được gửi lại. Mã cũ vẫn dùng được." });
        server.Zone.On(MoneyCommands.DEPOSIT_BANK, (player, request) => player.Send(Deposit(player, request)));
        server.Zone.On(MoneyCommands.WITHDRAW_BANK, (player, request) => Withdraw(player, request, MoneyCommands.WITHDRAW_BANK));
        // At a table the withdrawal comes through the table's room.
        server.Zone.OnEveryRoom(MoneyCommands.WITHDRAW_BANK_IN_ROOM, (player, request) =>
            Withdraw(player, request, MoneyCommands.WITHDRAW_BANK_IN_ROOM));
    }

    /// <summary>Deposits and withdrawals a day: two, and one more for each VIP level.</summary>
    public static int TurnsOf(int vipLevel) => 2 + vipLevel;

    object Read(ApiCall call)
    {
        var account = call.Account;
        if (account.VipLevel < VipRequired) return new { status = "-2", vip_required = VipRequired };
        if (!HasCode(account.Id)) return new { status = "-1" };
        return new
        {
            status = "1",
            chip = Packed.Write(server.Ledger.Balance(account.Id)),
            bank = Packed.Write(Kept(account.Id)),
            turn = Packed.Write(TurnsLeft(account)),
        };
    }

    object Create(ApiCall call)
    {
        var account = call.Account;
        var (secret, email) = (call["secret"], call["email"].Trim());
        if (account.VipLevel < VipRequired || HasCode(account.Id) || !SafeCode.IsWellFormed(secret) || email == "")
            return new { status = "-1", msg = "Không tạo được mã két sắt." };
        return WebService.After(server.CodeWork.Run(() => PasswordHash.Of(secret, server.Options.PasswordHashRounds)), hash =>
        {
            if (HasCode(account.Id)) return new { status = "-1", msg = "Không tạo được mã két sắt." };
            server.Db.Execute($"insert into safes values ({account.Id}, {hash}, {email}, 0, {server.Clock.Today()}, 0)");
            return new { status = "1", msg = "Tạo mã két sắt thành công." };
        });
    }

    GamePacket Deposit(Player player, GamePacket request)
    {
        var (answer, account, amount) = (new GamePacket(MoneyCommands.DEPOSIT_BANK), player.Account, request.GetLong(ParamKey.CHIP));
        if (Refusal(account, amount) is { } refusal) return Refused(answer, refusal);
        if (amount > server.Ledger.Balance(account.Id)) return Refused(answer, "Bạn không đủ chip để gửi vào két.");
        if (Amount.Sum(Kept(account.Id), amount) is null) return Refused(answer, "Két sắt không giữ thêm được số chip này.");
        if (!server.Ledger.TryBuy("safe deposit", account.Id, amount, Currency.Chip, () => Move(account, amount, "safe deposit")))
            return Refused(answer, "Bạn không đủ chip để gửi vào két.");
        return Done(answer, account, $"Gửi {Utilities.GetStringMoneyByLong(amount)} chip vào két thành công.");
    }

    // The code is checked off the loop; what the check relies on is read again when its verdict comes. Every try counts from its
    // start, so that guesses sent together are counted together; one past the limit is told so, and when to try again, unchecked.
    void Withdraw(Player player, GamePacket request, string command)
    {
        var (answer, account, amount) = (new GamePacket(command), player.Account, request.GetLong(ParamKey.CHIP));
        if (Refusal(account, amount) is { } refusal)
        {
            player.Send(Refused(answer, refusal));
            return;
        }
        if (byAccount.Wait(account.Id) is { Ticks: > 0 } wait)
        {
            player.Send(Refused(answer, GuessLimit.TooMany(wait)));
            return;
        }
        byAccount.Take(account.Id);
        void GiveBack() => byAccount.GiveBack(account.Id);
        var hash = Code(account.Id)!;
        server.Scheduler.When(
            server.CodeWork.Run(() => PasswordHash.Matches(hash, request.GetString("secret") ?? "")),
            matches =>
            {
                if (!matches || Code(account.Id) != hash)
                {
                    player.Send(Refused(answer, WrongCode));
                    return;
                }
                GiveBack();
                player.Send(Withdraw(player.Account, amount, answer));
            },
            () =>
            {
                GiveBack();
                player.Send(Refused(answer, "Máy chủ đang bận. Vui lòng thử lại sau ít phút."));
            });
    }

    GamePacket Withdraw(UserAccount account, long amount, GamePacket answer)
    {
        if (Refusal(account, amount) is { } refusal) return Refused(answer, refusal);
        if (amount > Kept(account.Id)) return Refused(answer, "Số chip trong két không đủ để rút.");

        if (server.Ledger.Give("safe withdrawal", [new Posting(account.Id, amount)], () => Move(account, -amount, "safe withdrawal")) is { } full)
            return Refused(answer, full);
        return Done(answer, account, $"Rút {Utilities.GetStringMoneyByLong(amount)} chip khỏi két thành công.");
    }

    string? Refusal(UserAccount account, long amount)
    {
        if (account.VipLevel < VipRequired || !HasCode(account.Id)) return "Bạn chưa mở két sắt.";
        if (amount < 1) return "Mời bạn nhập số chip.";
        return TurnsLeft(account) < 1 ? NoTurns : null;
    }

    GamePacket Done(GamePacket answer, UserAccount account, string message) => answer
        .Put("status", 1).Put("msg", message)
        .Put(ParamKey.CHIP, server.Ledger.Balance(account.Id)).Put("bank", Kept(account.Id)).Put("turn", TurnsLeft(account));

    static GamePacket Refused(GamePacket answer, string message) => answer.Put("status", -1).Put("msg", message);

    void Move(UserAccount account, long chips, string reason)
    {
        server.Ledger.Held(reason, chips);
        var today = server.Clock.Today();
        server.Db.Execute($"""
            update safes set chips = chips + {chips}, used = case when day = {today} then used + 1 else 1 end, day = {today}
            where account = {account.Id}
            """);
    }

    string? Code(string accountId) => server.Db.Text($"select secret from safes where account = {accountId}");

    bool HasCode(string accountId) => server.Db.Number($"select count(*) from safes where account = {accountId}") > 0;

    long Kept(string accountId) => server.Db.Number($"select chips from safes where account = {accountId}");

    int TurnsLeft(UserAccount account)
    {
        var used = server.Db.Number($"select used from safes where account = {account.Id} and day = {server.Clock.Today()}");
        return (int)Math.Max(0, TurnsOf(account.VipLevel) - used);
    }
}
