using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.TienLen;

/// <summary>How computer players choose their cards. Hands are in card order, and nobody looks at another's cards.</summary>
public static class TienLenMoves
{
    /// <summary>An opponent with this few cards is about to go out.</summary>
    const int DangerousCardCount = 3;

    /// <summary>The cards to play on the player's turn; null to pass.</summary>
    public static List<TLMNCard>? Choose(TienLenHand hand, TienLenPlayer player)
    {
        var fewestCards = hand.Players.Where(other => other != player && other.InPlay).Min(other => other.Cards.Count);
        return hand.IsNewRound ? Lead(hand, player, fewestCards) : Answer(hand, player, fewestCards <= DangerousCardCount);
    }

    public static List<TLMNCard>? FourPairCut(List<TLMNCard> cards, List<TLMNCard> table) =>
        Plays(cards).FirstOrDefault(play => TLMNUtilities.IsFourPairSequence(play) && Beats(play, table));

    static List<TLMNCard> Lead(TienLenHand hand, TienLenPlayer player, int fewestCards)
    {
        var groups = Groups(player.Cards).FindAll(group => hand.CanPlay(player, group));
        return fewestCards == 1
            ? groups.MaxBy(group => (group.Count > 1, group[^1]))!
            : groups.MinBy(group => (TienLenStakes.IsBomb(group) && groups.Count > 2, group[0]))!;
    }

    static List<TLMNCard>? Answer(TienLenHand hand, TienLenPlayer player, bool inDanger)
    {
        int TurnsLeftAfter(List<TLMNCard> play) => Groups([.. player.Cards.Except(play)]).Count;

        var best = Plays(player.Cards).Where(play => Beats(play, hand.Table))
            .MinBy(play => (!TienLenStakes.IsBomb(play), play[^1].IsTwo, TurnsLeftAfter(play), play[^1]));
        if (best is null || inDanger || TienLenStakes.IsBomb(best))
            return best;
        var (now, after) = (Groups(player.Cards).Count, TurnsLeftAfter(best));
        var wastesATwo = best[^1].IsTwo && hand.Table[^1].Value < TLMNCard.Ace - 2 && after > 2;
        return wastesATwo || (after > now && player.HasPlayed) ? null : best;
    }

    static bool Beats(List<TLMNCard> play, List<TLMNCard> table) =>
        TLMNUtilities.CheckSendAbility(play, table, play, isNewRound: false, isFirstGame: false);

    /// <summary>Splits a hand into few plays: cuts first, then the longest plays.</summary>
    static List<List<TLMNCard>> Groups(List<TLMNCard> cards) =>
        Plays(cards).MaxBy(play => (TienLenStakes.IsBomb(play), play.Count)) is { } group
            ? [group, .. Groups([.. cards.Except(group)])]
            : [];

    /// <summary>Every play worth telling apart: only the top card's suit matters, so the others are the lowest of their values.</summary>
    static IEnumerable<List<TLMNCard>> Plays(List<TLMNCard> cards)
    {
        var byValue = cards.ToLookup(card => card.Value);
        foreach (var top in cards)
        {
            var below = byValue[top.Value].TakeWhile(top.Beats).ToList();
            for (var count = 0; count <= below.Count; count++)
                yield return [.. below[..count], top];

            List<TLMNCard> run = [top];
            for (var value = top.Value - 1; !top.IsTwo && byValue.Contains(value); value--)
            {
                run = [byValue[value].First(), .. run];
                if (run.Count >= 3)
                    yield return run;
            }

            List<TLMNCard> pairs = [.. below.Take(1), top];
            for (var value = top.Value - 1; below.Count > 0 && pairs.Count < 8 && byValue[value].Count() >= 2; value--)
            {
                pairs = [.. byValue[value].Take(2), .. pairs];
                if (pairs.Count >= 6)
                    yield return pairs;
            }
        }
    }
}
