using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.Tests.Cards;

/// <summary>
/// The smallest game that uses the whole table base: all stake, show one card in turn, and the highest number takes the pot.
/// </summary>
sealed class HighCardTable : CardTable
{
    public const double TurnSeconds = 15, ResultSeconds = 11;

    readonly Dictionary<Player, int> cards = [];
    readonly HashSet<Player> shown = [];

    HighCardTable(TableSetup setup, bool hasReadyFlag) : base(setup)
    {
        HasReadyFlag = hasReadyFlag;
        OnMove("show", (player, _) => Show(player));
    }

    protected override bool HasReadyFlag { get; }

    Player? Turn => Hand.Players.FirstOrDefault(player => !shown.Contains(player));

    /// <summary>Takes the place of two real games: one whose client can watch a hand and one whose client cannot.</summary>
    public static void Offer(TestServer host)
    {
        host.Server.Feature<Lobby>().Offer(GAMEID.TLMN, stakesRequired: 10, setup => new HighCardTable(setup, hasReadyFlag: false));
        host.Server.Feature<Lobby>().Offer(GAMEID.XiTo, stakesRequired: 10, setup => new HighCardTable(setup, hasReadyFlag: true));
    }

    protected override void StartHand()
    {
        shown.Clear();
        foreach (var player in Hand.Players)
        {
            Hand.Purse.Stake(player, Stake);
            Send(player, new GamePacket("8").Put("cid", cards[player] = Hand.Deck.Draw()));
        }
        MoveOn();
    }

    protected override void OnLeftHand(Player player, int seat) => MoveOn();

    void Show(Player player)
    {
        if (player == Turn && shown.Add(player)) MoveOn();
    }

    void MoveOn()
    {
        if (Hand.Players.Count > 1 && Turn is { } next)
        {
            Hand.StartTurn(next, TurnSeconds, timedOut: () => Show(next), computerMoves: () => Show(next));
            return;
        }
        var winner = Hand.Players.MaxBy(player => cards[player])!;
        Hand.Purse.Settle(new SeatAmount(winner.Id, Hand.Purse.Pot));
        Broadcast(new GamePacket("15").Put("uid", winner.Id));
        EndHand(ResultSeconds, winner);
    }
}
