using Tavrell.DevServer.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.DevServer.MauBinh;

/// <summary>Deals, keeps everybody's arrangement, and ends the hand when all have finished or the time is up.</summary>
public sealed class MauBinhTable : CardTable
{
    /// <summary>The clients' deal and the last second of their timer, which reads 0.</summary>
    const double DealSeconds = 3;

    /// <summary>Lets the last one to finish think again.</summary>
    const double SecondThoughtSeconds = 2.5;

    const double LeastThinking = 7, MostThinking = 20;

    /// <summary>The next count-down is under way when the clients clear the table, and ends well after it.</summary>
    const double CountDownLead = 0.5;

    readonly Dictionary<Player, MBHand> hands = [];
    readonly HashSet<Player> finished = [];
    MauBinhSettlement settlement = null!;
    Alarm? showdown;

    public MauBinhTable(TableSetup setup) : base(setup)
    {
        OnMove(MBCommandKey.MOVE_CARD, Swap);
        OnMove(MBCommandKey.FINISH_MOVE, (player, _) => Finish(player));
        OnMove(MBCommandKey.UNFINISH_MOVE, (player, _) => ArrangeAgain(player));
    }

    protected override bool HasReadyFlag => true;

    protected override void StartHand()
    {
        hands.Clear();
        finished.Clear();
        settlement = new MauBinhSettlement(Hand, Stake);
        foreach (var player in Hand.Players)
        {
            hands[player] = MauBinhArranger.Tidy(Hand.Deck.Draw(MBHand.Size));
            Send(player, new GamePacket(CommandKey.START_GAME).Put(ParamKey.CARD_LIST, hands[player].Ids.ToArray()));
            if (player.IsComputer) Hand.After(Server.Random.Between(LeastThinking, MostThinking), () => ComputerArranges(player));
        }
        Hand.After(DealSeconds + MBHand.ArrangingSeconds, Showdown);
    }

    protected override void OnLeftHand(Player player, int seat)
    {
        settlement.Forfeit(player);
        if (Hand.Players.Count < 2) Showdown();
        else AwaitShowdown();
    }

    void ComputerArranges(Player player)
    {
        if (!IsInHand(player)) return;
        hands[player] = MauBinhArranger.Best(hands[player].Ids);
        Finish(player);
    }

    /// <summary>A refused swap is answered too, so that the client takes it back.</summary>
    void Swap(Player player, GamePacket request)
    {
        if (!finished.Contains(player) && request.param[ParamKey.CARD_1] is int first && request.param[ParamKey.CARD_2] is int second
            && MBHand.IsSlot(first) && MBHand.IsSlot(second))
        {
            hands[player] = hands[player].ExchangeCardUser(first, second);
        }
        Send(player, new GamePacket(MBCommandKey.MOVE_CARD).Put(ParamKey.CARD_LIST, hands[player].Pack()));
    }

    void Finish(Player player)
    {
        if (finished.Add(player)) Announce(MBCommandKey.FINISH_MOVE, player);
    }

    void ArrangeAgain(Player player)
    {
        if (finished.Remove(player)) Announce(MBCommandKey.UNFINISH_MOVE, player);
    }

    void Announce(string command, Player player)
    {
        Broadcast(new GamePacket(command).Put(ParamKey.USER_ID, player.Id));
        AwaitShowdown();
    }

    void AwaitShowdown()
    {
        showdown?.Cancel();
        if (Hand.Players.All(finished.Contains)) showdown = Hand.After(SecondThoughtSeconds, Showdown);
    }

    void Showdown()
    {
        var result = settlement.Close(hands);
        Broadcast(new GamePacket(MBCommandKey.FINISH_GAME).Put(ParamKey.RESULT_GAME, result.Pack()));
        var winners = Hand.Players.Where(player => result.Players.Any(part => part.SfsId == player.Id && part.Total?.Change > 0));
        EndHand(result.Seconds - CountDownLead, [.. winners], suspense: result.Seconds - MBResult.PhaseSeconds);
    }
}
