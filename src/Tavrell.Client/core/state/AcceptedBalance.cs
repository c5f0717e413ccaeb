namespace Tavrell.Client;

/// <summary>
/// The balance that an accepted answer carries. An answer that the server accepted but that lacks its balance still counts as
/// accepted (the screen shows its success), changes no balance, and asks the server for the balance instead, so that a gift, an
/// order or a stake that went through is never shown as one that failed.
/// </summary>
public static class AcceptedBalance
{
    /// <summary>Writes <paramref name="amount"/>, or asks the server when the answer had none: the screen's own way to read that
    /// balance again where it has one, else "122" for the chips. The other balances have no refresh of their own: a missing one
    /// stays as it was until an answer carries it.</summary>
    public static void Write(Balance kind, long? amount, Action? askServer = null)
    {
        if (amount is not { } value)
        {
            if (askServer is not null) askServer();
            else if (kind == Balance.Chip) SFS.Instance.SendZoneRefreshData();
            return;
        }
        if (kind == Balance.Chip) MyInfo.CHIP = value;   // keeps the lobby's low-money offer
        else Run.Wallet.Write(kind, value);
    }
}
