using Tavrell.Client.Tests.Cards;
using Tavrell.Client.XiToLieng;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.XiToLieng;

/// <summary>
/// Table information that does not list the player seats the others from server seat 0, as though the player sat there, and
/// still puts nobody else in the player's own seat.
/// </summary>
public abstract class SeatsWithoutTheOwnRecord<TRoom>(GAMEID id, int seats) : ScriptedTable<TRoom>(id) where TRoom : BettingTableController
{
    static readonly SeatRecord Mai = new(7003, "id-mai", "mai", 1_000_000, "avatar1.png", 60_000, 3, "-1", "");

    [Fact]
    public void EveryOtherSeatIsPlacedFromServerSeatZero()
    {
        var byServerSeat = new SeatRecord?[seats];
        (byServerSeat[0], byServerSeat[1], byServerSeat[^1]) = (Mai, Lan, Hoa);
        Seat(byServerSeat);
        Game.Step(0.5);

        Assert.Equal(
            [null, Lan.SfsId, .. Enumerable.Repeat<int?>(null, seats - 3), Hoa.SfsId],
            Room.Seats.Select(seat => seat.Occupant?.SfsId));
    }
}

public sealed class XiToSeatsWithoutTheOwnRecord() : SeatsWithoutTheOwnRecord<XTInGameController>(GAMEID.XiTo, 5);

public sealed class LiengSeatsWithoutTheOwnRecord() : SeatsWithoutTheOwnRecord<LiengInGameController>(GAMEID.Lieng, 6);
