using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Account;

/// <summary>The ways in: name and password, the device alone, the social stand-in, and sign-up.</summary>
public sealed class SignInService
{
    public const int AccountsPerDevice = 3;

    /// <summary>Tries at one sign-in name, and from one address, in <see cref="GuessPeriod"/>.</summary>
    public const int GuessesPerName = 10, GuessesPerAddress = 50;

    public static readonly TimeSpan GuessPeriod = TimeSpan.FromMinutes(15);

    /// <summary>How long a name that signed in rightly from an address passes that address's limit.</summary>
    public static readonly TimeSpan KnownPlaceKept = TimeSpan.FromDays(30);

    static readonly object Refused = new { code = SignInAnswer.WrongCredentials };

    readonly GameServer server;
    readonly Newcomers newcomers;
    readonly DailyGifts gifts;
    readonly GuessLimit byName, byAddress;
    readonly KnownPlaces known;
    readonly string decoy;

    public SignInService(GameServer server)
    {
        (this.server, newcomers, gifts) = (server, new Newcomers(server), new DailyGifts(server));
        (byName, byAddress) = (new(server, "sign-in name", GuessesPerName, GuessPeriod),
            new(server, "address", GuessesPerAddress, GuessPeriod));
        known = new(server.Scheduler, KnownPlaceKept);
        decoy = PasswordHash.Decoy(server.Options.PasswordHashRounds);
        Open("/users/login", call => call.Int("partner_type") == (int)LoginType.Facebook ? BySocialToken(call) : ByPassword(call));
        Open("/users/quicklogin", ByDevice);
        Open("/users/create", SignUp);
    }

    Accounts Accounts => server.Accounts;

    void Open(string path, Func<ApiCall, object> handle) =>
        server.Web.PostOpen(path, call => server.Feature<StartUpService>().InMaintenance ? StartUpService.Closed : handle(call));

    // An unknown name is checked against a decoy, so that the time of the answer does not tell which names exist. The address's count
    // is what stops one address from trying a password over many names, once each, which no name's count sees; a name that has signed
    // in rightly from the address is not counted there, so that what others behind the address got wrong does not shut its player out.
    object ByPassword(ApiCall call)
    {
        var (name, password) = (UserAccount.Composed(call["username"]), call["pwd"]);
        var nameKey = UserAccount.Folded(name)!;
        var counted = !known.Knows(nameKey, call.From);
        if (byName.Wait(nameKey) is { Ticks: > 0 } wait) return TooMany(GuessLimit.TooMany(wait));
        if (counted && byAddress.Wait(call.From) is { Ticks: > 0 } busy) return TooMany(TooManyFromAddress(busy));
        byName.Take(nameKey);
        if (counted) byAddress.Take(call.From);
        var id = Accounts.FindBySignInName(name)?.Id;
        var stored = id is null ? null : Accounts.PasswordHashOf(id);
        return WebService.After(server.SlowWork.Run(() => PasswordHash.Matches(stored ?? decoy, password)), matches =>
        {
            if (!matches || stored is null || Accounts.PasswordHashOf(id!) != stored) return Refused;
            byName.GiveBack(nameKey);
            if (counted) byAddress.GiveBack(call.From);
            known.Saw(nameKey, call.From);
            return Admit(Accounts[id!]);
        });
    }

    /// <summary>A try past a limit is not checked: it is refused like a wrong password, with a message that says why and for how long.</summary>
    static object TooMany(string message) => new { code = SignInAnswer.WrongCredentials, msg = message };

    static string TooManyFromAddress(TimeSpan wait) =>
        $"Có quá nhiều lần đăng nhập sai từ mạng này, hãy thử lại sau {GuessLimit.Minutes(wait)} phút.";

    // A device id opens only the guest account made for it, never one that has a password.
    object ByDevice(ApiCall call)
    {
        if (DeviceKey(call) is not { } device) return Refused;
        var guest = Accounts.OnDevice(device).Find(account => account.SignInName is null);
        return Admit(guest ?? newcomers.Create(new UserAccount(newcomers.Numbered("Khach")) { DeviceId = device }));
    }

    object BySocialToken(ApiCall call)
    {
        if (LocalSocialToken.Parse(call["accesstoken"]) is not { } token) return Refused;
        var socialId = Digest(token.Write());
        if (Accounts.FindBySocialId(socialId) is { } known) return Admit(known);

        var chosen = UserAccount.Composed(call["username"]);
        if (newcomers.IsFree(chosen))
            return Admit(newcomers.Create(new UserAccount(chosen) { SocialId = socialId, FullName = token.ProfileName }));
        var proposed = chosen == "" ? token.ProfileName : chosen;
        return new { status = -1, facebook_name = proposed, available_name = newcomers.Suggest(proposed) };
    }

    object SignUp(ApiCall call)
    {
        var (name, password) = (UserAccount.Composed(call["username"]), call["pwd"]);
        if (DeviceKey(call) is not { } device || Credentials.CheckSignIn(name, password) is not null || !newcomers.IsFree(name))
            return new { code = SignInAnswer.NameTaken };

        // Only a hash of each password is kept, so the player is told the name and has to type the password.
        if (Full(device) is { } full) return full;
        return WebService.After(server.SlowWork.Run(() => PasswordHash.Of(password, server.Options.PasswordHashRounds)), hash =>
        {
            if (!newcomers.IsFree(name)) return new { code = SignInAnswer.NameTaken };
            return Full(device) ?? new { id = newcomers.Create(new UserAccount(name) { SignInName = name, DeviceId = device }, hash).Id };
        });
    }

    object? Full(string device) =>
        Accounts.OnDevice(device).FindAll(account => account.SignInName is not null) is { Count: >= AccountsPerDevice } registered
            ? new { code = SignInAnswer.DeviceFull, user_name = registered[0].SignInName, pass = "" }
            : null;

    Dictionary<string, object> Admit(UserAccount account)
    {
        var (gift, revenue) = gifts.Claim(account);
        var token = server.Tokens.Issue(account.Id);
        long Balance(Currency currency) => server.Ledger.Balance(account.Id, currency);
        var answer = new Dictionary<string, object>
        {
            ["id"] = account.Id,
            ["username"] = account.Name,
            ["token"] = new { key = token.Key, expired_at = token.ExpiresAt.ToString("O", CultureInfo.InvariantCulture) },
            ["avatar"] = account.Avatar,
            ["vip_avatar_boder"] = account.Border,
            ["current_vip"] = account.VipLevel,
            ["items"] = new
            {
                chip = Balance(Currency.Chip),
                gem = Balance(Currency.Gem),
                gold = Balance(Currency.Gold),
                vippoint = Balance(Currency.VipPoint),
                vip_collect = account.VipCollect,
                xam = Balance(Currency.FortuneStick),
                bar_point = Balance(Currency.BarPoint),
            },
            ["info"] = Profiles.Info(account),
            ["unread_inbox"] = server.Feature<Community.Inbox>().Unread(account.Id),
            ["payment_status"] = 1,
        };
        if (gift + revenue > 0) answer["bonus"] = new { daily_vip = new { chip = gift }, revenue_assets_daily = new { chip = revenue } };
        return answer;
    }

    // A device id and a social token are as good as a password, so only their digests are stored.
    static string? DeviceKey(ApiCall call) => call["device_id"] is not "" and var id ? Digest(id) : null;

    static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
