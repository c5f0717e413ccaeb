using Tavrell.Client.BaCay;
using Tavrell.Client.Cards;
using Tavrell.Client.MauBinh;
using Tavrell.Client.Phom;
using Tavrell.Client.TienLen;
using Tavrell.Client.XiToLieng;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Tests.Cards;

/// <summary>
/// Table information that does not list the player. Each table counts the others' seats from its own server seat as it stands
/// before he is found, and never puts somebody else in the player's own seat.
/// </summary>
public sealed class SeatsWithoutTheOwnRecord
{
    const int M = 7101, L = 7102, H = 7103;
    static readonly SeatRecord Mai = Guest(M, "mai"), Lan = Guest(L, "lan"), Hoa = Guest(H, "hoa");

    /// <summary>
    /// Who sits where, by client seat, when Mai, Lan and Hoa are listed at server seats 0, 1 and the last one. Tien len counts
    /// from server seat -1, so its last server seat has no place; the betting tables, Mau Binh and Ba Cay count from 0; Phom
    /// seats nobody and sends the player away.
    /// </summary>
    static readonly Dictionary<Type, (GAMEID Game, int?[] ByClientSeat)> Tables = new()
    {
        [typeof(TLMNRoomController)] = (GAMEID.TLMN, [null, M, L, null]),
        [typeof(MBInGameController)] = (GAMEID.MauBinh, [null, L, null, H]),
        [typeof(XTInGameController)] = (GAMEID.XiTo, [null, L, null, null, H]),
        [typeof(LiengInGameController)] = (GAMEID.Lieng, [null, L, null, null, null, H]),
        [typeof(BaiCaoRoomController)] = (GAMEID.BaiCao, [null, L, null, null, null, H]),
        [typeof(PhomRoomController)] = (GAMEID.Phom, [null, null, null, null]),
    };

    public static TheoryData<string> Names => [.. Tables.Keys.Select(table => table.Name)];

    [Fact]
    public void EveryCardTableOfTheClientIsListed()
    {
        var tables = typeof(TableController<>).Assembly.GetTypes().Where(type => !type.IsAbstract && IsCardTable(type));
        Assert.Equal(tables.Select(type => type.Name).Order(), Tables.Keys.Select(type => type.Name).Order());

        static bool IsCardTable(Type? type) =>
            type is not null && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(TableController<>) || IsCardTable(type.BaseType));
    }

    [Theory, MemberData(nameof(Names))]
    public void TheOthersArePlacedFromTheTablesOwnSeatBeforeThePlayerIsFound(string name)
    {
        var (id, expected) = Tables.Single(table => table.Key.Name == name).Value;
        using var table = new Table(id);
        var byServerSeat = new SeatRecord?[expected.Length];
        (byServerSeat[0], byServerSeat[1], byServerSeat[^1]) = (Mai, Lan, Hoa);
        table.List(id, byServerSeat);

        Assert.Equal(expected, table.Occupants());
    }

    static SeatRecord Guest(int id, string name) => new(id, $"id-{name}", name, 1_000_000, "avatar1.png", 60_000, 3, "-1", "");

    sealed class Table(GAMEID id) : ScriptedTable<SceneController>(id)
    {
        /// <summary>Sends the table information in the layout of the table's game; its host is the one at server seat 1.</summary>
        public void List(GAMEID id, SeatRecord?[] byServerSeat)
        {
            var host = byServerSeat[1]!;
            var slots = byServerSeat.Select(seat => seat is null ? null : new PhomSlotRecord(seat));
            if (id == GAMEID.Phom)
                Push("10", ("rid", 5), ("HostId", host.SfsId), ("BetMoney", 50_000L), ("hn", host.Name), ("TurnTime", 20_000L),
                    ("StartSlotId", host.SfsId), ("Slots", PhomSlotRecord.PackSeats(slots)));
            else
                Seat(byServerSeat);
            Game.Step(0.5);
        }

        public int?[] Occupants() => [.. Game.All<SeatView>().OrderBy(seat => seat.ClientPos).Select(seat => seat.Occupant?.SfsId)];
    }
}
