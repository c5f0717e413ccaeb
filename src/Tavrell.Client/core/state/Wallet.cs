namespace Tavrell.Client;

/// <summary>The player's balances. Each has one writer, <see cref="Wallet"/>, reached through <c>MyInfo.CHIP</c> and its kin.</summary>
public enum Balance
{
    Chip,
    Gem,
    Gold,
    VipPoint,
    BarPoint,
    EventChip,
    EventPoint,
    Bank,
    Revenue,
}

/// <summary>One write of a balance. <paramref name="Confirmed"/> is false for an amount shown ahead of the server.</summary>
public readonly record struct BalanceChange(Balance Kind, long Before, long After, bool Confirmed)
{
    public bool Changed => Before != After;
}

/// <summary>
/// Holds every balance and tells its listeners of each write, so that a label follows its balance instead of being refreshed
/// after the write. An amount comes from a server's answer; the one exception, a change shown before the server has
/// confirmed it, is written through <see cref="Anticipate"/> and stays marked until the next answer's amount replaces it.
/// </summary>
public sealed class Wallet
{
    static readonly int Kinds = Enum.GetValues<Balance>().Length;

    readonly long[] amounts = new long[Kinds];
    readonly bool[] anticipated = new bool[Kinds];

    /// <summary>Every write, an unchanged amount included. Nodes use <see cref="Follow"/>, which ends with the node.</summary>
    public event Action<BalanceChange>? Written;

    public long this[Balance kind] => amounts[(int)kind];

    /// <summary>False while the amount holds a change that the server has not confirmed yet.</summary>
    public bool IsConfirmed(Balance kind) => !anticipated[(int)kind];

    /// <summary>Stores an amount that a server's answer carried.</summary>
    public void Write(Balance kind, long amount) => Store(kind, amount, confirmed: true);

    /// <summary>Shows a change before the server confirms it, such as a stake just placed.</summary>
    public void Anticipate(Balance kind, long change) => Store(kind, this[kind] + change, confirmed: false);

    /// <summary>Shows the balance now and after every write, for as long as <paramref name="owner"/> lives.</summary>
    public void Follow(Node owner, Balance kind, Action<long> show)
    {
        if (owner.IsDestroyed) return;
        show(this[kind]);
        void OnWritten(BalanceChange change)
        {
            if (change.Kind == kind) show(change.After);
        }
        Written += OnWritten;
        owner.Destroyed += () => Written -= OnWritten;
    }

    void Store(Balance kind, long amount, bool confirmed)
    {
        var change = new BalanceChange(kind, amounts[(int)kind], amount, confirmed);
        (amounts[(int)kind], anticipated[(int)kind]) = (amount, !confirmed);
        // A listener that fails is logged, and the others are still told.
        foreach (var listener in Written?.GetInvocationList() ?? [])
            Stage.Current.Guard((Action<BalanceChange>)listener, change);
    }
}

/// <summary>Labels that show a balance.</summary>
public static class BalanceLabels
{
    /// <summary>Keeps the label's text on the balance, in the long money text or the short one (5K).</summary>
    public static T Follows<T>(this T label, Balance kind, bool shortForm = false) where T : Label
    {
        Run.Wallet.Follow(label, kind, amount => label.Text = MoneyText(amount, shortForm));
        return label;
    }

    /// <summary>A header's figure: it follows the balance like <see cref="Follows{T}"/>, but waits while a screen holds the headers.</summary>
    public static T FollowsInHeader<T>(this T label, Balance kind, bool shortForm = false) where T : Label
    {
        Run.Headers.Follow(label, kind, amount => label.Text = MoneyText(amount, shortForm));
        return label;
    }

    public static string MoneyText(long amount, bool shortForm) =>
        shortForm ? Utilities.GetStringMoneyByLongBigSmall(amount) : Utilities.GetStringMoneyByLong(amount);
}
