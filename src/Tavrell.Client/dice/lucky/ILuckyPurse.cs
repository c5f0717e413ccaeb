using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The money that the small game is played with: the chips, or in the event's edition the event chips and points.</summary>
public interface ILuckyPurse
{
    /// <summary>Setting it also shows it.</summary>
    long Balance { get; set; }

    /// <summary>A round's pay-out carries the player's points as a fifth value.</summary>
    bool PaysPoints => false;

    /// <summary>Asks the server for the balance that an accepted answer lacked.</summary>
    void AskBalance() => SFS.Instance.SendZoneRefreshData();

    /// <summary>Takes the balances of a round's pay-out, once its winnings are shown.</summary>
    void Settle(LuckyPayout payout) => Balance = payout.Balance;
}
