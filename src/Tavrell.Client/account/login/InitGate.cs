using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The init answer's gates, in the order that they are tested: maintenance, the version, then the platform's switch.</summary>
static class InitGate
{
    /// <summary>The state that stops the login, or null when the answer lets it go on.</summary>
    public static SignInState? Refusal(InitGates gates, JsonTree promotion)
    {
        if (gates.IsOff) return new SignInState.InMaintenance();
        if (gates.IsOutdated) return new SignInState.Outdated(gates.UpdateAddress);
        // An answer that passed the version gate shows the promotion once more, even when maintenance stops it afterwards.
        MyInfo.PROMOTION_IN_APP = promotion;
        Stored.SetInt(PopupAlertManager.PromotionShownKey, -1);
        return gates.IsPlatformOff ? new SignInState.InMaintenance() : null;
    }

    /// <summary>Only "off" set to 1 counts, in the answers that the sign-up and the forgotten password ask for.</summary>
    public static bool IsMaintenance(string answer) => JsonTree.Parse(answer)["off"].Int == 1;
}
