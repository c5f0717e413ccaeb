using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Account;

/// <summary>Names and starting money of new accounts.</summary>
sealed class Newcomers(GameServer server)
{
    const long Chips = 50_000_000, FewChips = 100_000, ManyChips = 6_000_000_000, Gems = 500, Gold = 1_000, VipPoints = 150_000;
    const int Suggestions = 6;

    /// <summary>
    /// A name that begins with "ngheo" starts low on chips, one with "daigia" with billions (for a wedding or a clan war), and one
    /// with "tanthu" at VIP 0, to try the screens for them.
    /// </summary>
    public UserAccount Create(UserAccount draft, string? passwordHash = null)
    {
        bool Begins(string prefix) => draft.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        var points = Begins("tanthu") ? 0 : VipPoints;
        var account = server.Accounts.Create(
            draft with { Avatar = server.Random.Pick(Profiles.StockAvatars), VipCollect = points }, passwordHash);
        server.Ledger.Post(
            "welcome gift",
            new Posting(account.Id, Begins("ngheo") ? FewChips : Begins("daigia") ? ManyChips : Chips),
            new Posting(account.Id, Gems, Currency.Gem),
            new Posting(account.Id, Gold, Currency.Gold),
            new Posting(account.Id, points, Currency.VipPoint),
            new Posting(account.Id, Estates.FortuneTelling.WelcomeSticks, Currency.FortuneStick));
        return account;
    }

    /// <summary>Whether a composed name may be chosen; one that would look like another is refused as taken.</summary>
    public static bool IsFit(string name) =>
        name.Length is > 0 and <= Credentials.MaxChosenName && name == name.Trim() && UserAccount.IsPlainText(name)
        && UserAccount.IsShowable(name);

    public bool IsFree(string name) => IsFit(name) && !server.Accounts.IsNameTaken(name);

    /// <summary>Free names like the wanted one, which comes first when it is free itself.</summary>
    public List<string> Suggest(string wanted)
    {
        var stem = string.Concat(wanted.Where(char.IsLetterOrDigit).Take(12));
        List<string> names = IsFree(wanted) ? [wanted] : [];
        while (names.Count < Suggestions)
        {
            if (Numbered(stem == "" ? "Khach" : stem) is var name && !names.Contains(name)) names.Add(name);
        }
        return names;
    }

    public string Numbered(string stem)
    {
        for (var bound = 10_000; ; bound += 1_000)
        {
            if (stem + Packed.Write(server.Random.Next(1_000, bound)) is var name && IsFree(name)) return name;
        }
    }
}
