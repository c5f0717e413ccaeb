/*
 * Turns up the player's own cards once the deal is over and opens the hand's one betting round.
 */
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The Lieng table: one deal of three cards, bets, and hands that the server names.</summary>
public sealed class LiengInGameController() : BettingTableController(BettingGame.Lieng, LiengConst.MAX_HANDCARDS)
{
    /// <summary>
    /// Lies below the 4 from which RaisePart4 may open a round.
    /// </summary>
    const int OnlyRound = 2;

    protected override void DealCardComplete(GamePacket start, int[] ownCards)
    {
        Seats[0].Hand.ShowHandCardsPlayer(ownCards);
        Turns.OpenRound(start.GetInt(ParamKey.USER_FIRST_RAISE), OnlyRound);
    }

    protected override void ShowClass(XTPlayerView seat, PlayerCards hand, GamePacket end)
    {
        // One single digit is a score: "7" becomes "7 ĐIỂM". Longer words pass unchanged.
        if (LiengCardType.ParseList(end.GetString(LiengConst.UserCardType)).Find(type => type.SfsId == hand.SfsId) is { Word: var word })
            seat.ShowResultPointLieng(word is [>= '0' and <= '9'] ? $"{word} ĐIỂM" : word);
    }
}
