/*
 * Sets up a connected game at a table where the test sends the server's packets. The constructor
 * opens the table and its scene; a derived class then calls Seat to fill the places and Push for
 * whatever follows. The Tien len version adds Deal and Play for its own commands.
 */
using Tavrell.Client.TienLen;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Cards;

/// <summary>A table at which the test plays the server's part, for answers that the real one sends rarely or never.</summary>
public abstract class ScriptedTable<TRoom> : IDisposable where TRoom : class
{
    protected static readonly SeatRecord Lan = Guest(7001, "lan"), Hoa = Guest(7002, "hoa");

    protected ScriptedTable(GAMEID id)
    {
        // The server's own table information is dropped before the table opens, so the only
        // seating the client receives is the one a test pushes.
        Game.Wire.Edit("10", _ => null);
        Game.Server.OpenTable(id, [Game.Player]);
        Game.Step();
        GameHelper.currentGid = (int)id;
        GameHelper.ChangeScene((int)id);
        Game.Step(0.1);
        // Me carries the id of the live session, by which the client can find the player among the
        // records.
        Me = Guest(Game.Me.SFS_ID, "toi");
    }

    protected Journey Game { get; } = new Journey().Connected();

    protected SeatRecord Me { get; }

    protected TRoom Room => Game.One<TRoom>();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected void Push(string command, params (string Key, object Value)[] values) =>
        Game.Push(values.Aggregate(new GamePacket(command), (packet, value) => packet.Put(value.Key, value.Value)));

    /// <summary>
    /// The index in the array is the server seat, and null leaves it empty. The player's id and
    /// name go out in h and hn even if he is not listed.
    /// </summary>
    protected void Seat(params SeatRecord?[] byServerSeat) =>
        Push("10", ("rid", 5), ("h", Me.SfsId), ("bm", 50_000L), ("hn", Me.Name), ("ui", SeatRecord.PackSeats(byServerSeat)));

    static SeatRecord Guest(int id, string name) => new(id, $"id-{name}", name, 1_000_000, "avatar1.png", 60_000, 3, "-1", "");
}

/// <summary>A scripted table of Tien len.</summary>
public abstract class ScriptedTable() : ScriptedTable<TLMNRoomController>(GAMEID.TLMN)
{
    /// <summary>Seats the player, Lan and Hoa, and deals the player this hand.</summary>
    protected void Deal(string hand = "3s 4c 4d 5s 6c 7d 7h 9c 9d 9h Js Ks 2h", SeatRecord? leader = null)
    {
        Seat(Me, Lan, Hoa);
        // Only the first dollar sign marks the interpolation; the one inside is sent as it stands,
        // giving 7001$150000.
        Push("8", ("cl", CardNumber.Join(CardNumber.Named(hand))), ("ua", (leader ?? Lan).SfsId), ("chip", $"{Lan.SfsId}$150000"));
        Game.Step(1.5);
    }

    /// <summary>
    /// Without a next player ua is -1. The cards go out as a list of numbers here, while Deal joins
    /// them into one text.
    /// </summary>
    protected void Play(SeatRecord player, string cards, SeatRecord? next, params (string Key, object Value)[] more) =>
        Push("12", [("uid", player.SfsId), ("cl", CardNumber.Named(cards)), ("ua", next?.SfsId ?? -1), .. more]);
}
