/*
 * Goes through the result records of the end packet, settles the money, rank and countdown of each
 * seat found, then shows the cards still held. The banners of immediate wins come last, from a
 * list of their own in the same packet.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>Shows the end of a hand on the seats. Records of players without a seat are skipped.</summary>
sealed class TLMNResults(Func<int, TLMNBasePlayer?> seatOf, Deck deck)
{
    public void Show(GamePacket packet)
    {
        var wonAsDealt = packet.ContainKey(ParamKey.IMMEDIATE_WIN_RESULT);
        foreach (var result in TLMNResult.ParseList(packet.GetString(ParamKey.RESULT_GAME)))
        {
            if (seatOf(result.SfsId) is not { } seat)
                continue;
            ShowMoney(seat, result);
            // After an ordinary hand each seat found shows its cards; after an immediate win only
            // opponents who gained money do.
            if (!wonAsDealt || (result.Change > 0 && !seat.IsOwn))
                ShowHeldCards(seat, result);
            // Still holding all thirteen cards means that the seat played none, which earns the
            // banner unless it ranks first.
            if (!wonAsDealt && result is { Rank: not 1, Cards.Length: CardNumber.Ranks })
                seat.immediateWinImage.Show(TLMNBanner.ThirteenCards);
        }
        ImmediateWin.ParseList(packet.GetString(ParamKey.IMMEDIATE_WIN_RESULT)).ForEach(ShowImmediateWinType);
    }

    void ShowImmediateWinType(ImmediateWin win) => seatOf(win.SfsId)?.immediateWinImage.Show(TLMNBanner.NameOf(win.Code));

    static void ShowMoney(TLMNBasePlayer seat, TLMNResult result)
    {
        if (seat.IsOwn && result.Change != 0)
            SoundManager.PlaySound(result.Change > 0 ? SoundManager.WIN : SoundManager.LOSE);
        seat.StopCountDownTime();
        seat.setResult(result.Change);
        seat.rankImage.Show(result.Rank);
        seat.ChangeMoney(result.Change);
    }

    void ShowHeldCards(TLMNBasePlayer seat, TLMNResult result)
    {
        (seat as TLMNEnemyPlayer)?.ShowEnemyCards(result.Cards.Select(id => deck.cards[id]));
        seat.HighLightCards(result.GetSpecialCardsList());
    }
}
