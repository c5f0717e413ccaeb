using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.TienLen;

/// <summary>A cut worth <paramref name="Stakes"/>. When it tops an earlier cut, that one is paid back first.</summary>
public sealed record Cut(TienLenPlayer Victim, TienLenPlayer Cutter, int Stakes, bool TopsEarlierCut);

/// <summary>What a play brought about besides lying on the table.</summary>
public sealed record PlayOutcome(Cut? Cut, IReadOnlyList<TienLenPlayer> FrozenOut);

/// <summary>The turns, rounds and ranks of one hand. It knows neither time nor money.</summary>
public sealed class TienLenHand(IReadOnlyList<TienLenPlayer> players, TienLenPlayer leader, bool isFirstGame, bool counting)
{
    TienLenPlayer lastToPlay = leader;
    Cut? lastCut;

    /// <summary>In seat order.</summary>
    public IReadOnlyList<TienLenPlayer> Players => players;

    /// <summary>Null while the table waits for <see cref="Cutters"/> and once the hand is over.</summary>
    public TienLenPlayer? Turn { get; private set; } = leader;

    /// <summary>The play to beat; empty at the start of a round.</summary>
    public List<TLMNCard> Table { get; private set; } = [];

    /// <summary>Those who may now cut with four pairs, whoever's turn is next.</summary>
    public IReadOnlyList<TienLenPlayer> Cutters { get; private set; } = [];

    public bool IsFirstGame { get; private set; } = isFirstGame;

    public bool IsNewRound => Table.Count == 0;

    public bool IsOver => !players.Any(player => player.InPlay);

    public bool CanPlay(TienLenPlayer player, List<TLMNCard> cards) =>
        (player == Turn || (Cutters.Contains(player) && TLMNUtilities.IsFourPairSequence(cards)))
        && cards.Distinct().Count(player.Cards.Contains) == cards.Count
        && TLMNUtilities.CheckSendAbility(player.Cards, Table, cards, IsNewRound, IsFirstGame);

    public bool CanPass(TienLenPlayer player) => player == Turn && !IsNewRound;

    public PlayOutcome Play(TienLenPlayer player, List<TLMNCard> cards)
    {
        lastCut = !IsNewRound && TienLenStakes.IsBomb(cards) && lastToPlay.InPlay
            ? new Cut(lastToPlay, player, TienLenStakes.Worth(Table) + (lastCut?.Stakes ?? 0), TopsEarlierCut: lastCut is not null)
            : null;
        (Table, lastToPlay, IsFirstGame, player.Passed) = ([.. cards], player, false, false);
        player.Cards.RemoveAll(cards.Contains);
        var outcome = new PlayOutcome(lastCut, player.Cards.Count == 0 ? Finish(player) : []);

        var holders = After(player).Where(other => other.InPlay && TienLenMoves.FourPairCut(other.Cards, Table) is not null).ToList();
        var waits = holders.Any(holder => holder != NextInRound(player));
        (Cutters, Turn) = (waits ? holders : [], null);
        if (!waits)
            MoveOn(player);
        return outcome;
    }

    public void Pass(TienLenPlayer player)
    {
        player.Passed = true;
        MoveOn(player);
    }

    /// <summary>Nobody cut in time: the turn goes where it would have gone.</summary>
    public void CloseCutWindow()
    {
        Cutters = [];
        MoveOn(lastToPlay);
    }

    public void Leave(TienLenPlayer player)
    {
        Forfeit(player);
        RankTheLastOne();
        Cutters = [.. Cutters.Where(cutter => cutter.InPlay)];
        if (player == Turn || IsOver)
            MoveOn(player);
    }

    List<TienLenPlayer> Finish(TienLenPlayer player)
    {
        player.Rank = FreeRanks().Min();
        var others = After(player).Where(other => other.InPlay).ToList();
        if (counting)
        {
            foreach (var other in others.OrderBy(other => other.Cards.Count))
                other.Rank = FreeRanks().Min();
            return [];
        }

        var frozen = others.FindAll(other => !other.HasPlayed);
        frozen.ForEach(Forfeit);
        RankTheLastOne();
        return frozen;
    }

    void Forfeit(TienLenPlayer player) => (player.Rank, player.Forfeited) = (FreeRanks().Max(), true);

    void RankTheLastOne()
    {
        if (players.Where(player => player.InPlay).ToList() is [var last])
            last.Rank = FreeRanks().Single();
    }

    void MoveOn(TienLenPlayer from)
    {
        Turn = IsNewRound ? After(from).FirstOrDefault(player => player.InPlay) : NextInRound(from);
        if (Turn is not null || IsOver)
            return;
        (Table, lastCut) = ([], null);
        foreach (var player in players)
            player.Passed = false;
        Turn = lastToPlay.InPlay ? lastToPlay : After(lastToPlay).First(player => player.InPlay);
    }

    TienLenPlayer? NextInRound(TienLenPlayer from) =>
        After(from).FirstOrDefault(player => player is { InPlay: true, Passed: false } && player != lastToPlay);

    IEnumerable<TienLenPlayer> After(TienLenPlayer player) =>
        players.SkipWhile(other => other != player).Skip(1).Concat(players.TakeWhile(other => other != player));

    IEnumerable<int> FreeRanks() => Enumerable.Range(1, players.Count).Except(players.Select(player => player.Rank));
}
