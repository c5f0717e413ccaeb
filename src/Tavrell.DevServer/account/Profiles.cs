/*
 * Handles what players change about their own account, in three flows: contact fields with the
 * avatar, the password, and the display name. The first two share one path and are told apart by
 * whether a pwd field was sent. Password hashing runs as slow work and finishes in a continuation,
 * so state read before it has to be checked again there.
 */
using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Account;

/// <summary>What players can change about themselves: contact fields, avatar, password and display name.</summary>
public sealed class Profiles
{
    public const int RenameFee = 1_000_000;
    const int MaxContactLength = 100;

    readonly GameServer server;

    public Profiles(GameServer server)
    {
        this.server = server;
        server.Web.Alias("/files/avatar/default.png", "/files/avatar/" + StockAvatars[0]);
        server.Web.Post("/users/update", call => call.Has("pwd") ? ChangePassword(call) : Update(call));
        server.Web.Post("/userinfo/initchangeusername", _ => new { change_name_fee = RenameFee });
        server.Web.Post("/userinfo/changeUsername", Rename);
    }

    /// <summary>
    /// Gives avatar1.png to avatar16.png. New accounts draw from this list too, and Update accepts
    /// no other picture.
    /// </summary>
    public static IReadOnlyList<string> StockAvatars { get; } = [.. Enumerable.Range(1, 16).Select(number => $"avatar{number}.png")];

    public static object Info(UserAccount account) =>
        new { fullname = account.FullName, phone = account.Phone, email = account.Email, cmnd = account.Cmnd };

    /// <summary>
    /// All three contact fields are overwritten, so one sent empty is cleared, and an empty email
    /// skips the format check. An avatar outside the stock list is no error: the old one stays.
    /// </summary>
    object Update(ApiCall call)
    {
        var (phone, email, cmnd, avatar) = (call["phone"], call["email"], call["cmnd"], call["avatar"]);
        if (new[] { phone, email, cmnd }.Any(text => text.Length > MaxContactLength)) return Refusal("Thông tin quá dài.");
        if (email != "" && !Credentials.LooksLikeEmail(email)) return Refusal("Email không hợp lệ.");
        var account = server.Accounts.Update(call.Account.Id, old => old with
        {
            Phone = phone,
            Email = email,
            Cmnd = cmnd,
            Avatar = StockAvatars.Contains(avatar) ? avatar : old.Avatar,
        });
        return new { info = Info(account), avatar = account.Avatar };
    }

    object ChangePassword(ApiCall call)
    {
        var (id, current, password) = (call.Account.Id, call["old_pwd"], call["pwd"]);
        if (server.Accounts.PasswordHashOf(id) is not { } stored) return Refusal("Tài khoản này không dùng mật khẩu.");
        // The call has no repeated password, so the new one is passed twice. The complaint is held
        // back until the old password has proved right.
        var complaint = Credentials.CheckPasswordChange(current, password, password);
        // The new hash is made only when it will be kept; null when the old password is wrong, empty when the new one is refused.
        var checkedAndMade = server.SlowWork.Run(() =>
            !PasswordHash.Matches(stored, current) ? null : complaint is null ? PasswordHash.Of(password, server.Options.PasswordHashRounds) : "");
        return WebService.After(checkedAndMade, hash =>
        {
            // The stored hash is read again because another change may have been made while this
            // one was being hashed; the old password was then checked against a hash that no
            // longer counts.
            if (hash is null || server.Accounts.PasswordHashOf(id) != stored) return Refusal("Mật khẩu cũ không đúng.");
            if (complaint is not null) return Refusal(complaint);
            server.Accounts.SetPasswordHash(id, hash);
            // Signs the account out everywhere except in the session that made the change.
            server.Tokens.RevokeAll(id, exceptKey: call.Token);
            return new { status = 1 };
        });
    }

    object Rename(ApiCall call)
    {
        var (id, name) = (call.Account.Id, UserAccount.Composed(call["username"]));
        // The first complaint found is the one told. The player's own current name is tested
        // separately, because exceptId leaves that account out of the taken check and the fee
        // would otherwise buy no change.
        var complaint = Credentials.CheckNewName(name, server.Ledger.Balance(id), RenameFee)
            ?? (!Newcomers.IsFit(name) ? "Tên chứa ký tự không hợp lệ." : null)
            ?? (name == call.Account.Name || server.Accounts.IsNameTaken(name, exceptId: id) ? "Tên này đã có người sử dụng." : null);
        if (complaint is not null) return new { status = 0, msg = complaint };
        server.Ledger.Post("name change", new Posting(id, -RenameFee));
        // Only the display name changes; SignInName stays, so the player signs in as before.
        server.Accounts.Update(id, account => account with { Name = name });
        return new { status = 1, chip = server.Ledger.Balance(id), name, name_key = name };
    }

    static object Refusal(string message) => new { code = 400, message };
}
