using Tavrell.Client.Tests.Cards;
using Tavrell.Client.XiToLieng;
using Tavrell.DevServer.XiToLieng;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.XiToLieng;

/// <summary>A player with ten million chips at a betting table whose other seats are played by the test.</summary>
public abstract class BettingJourney : IDisposable
{
    protected const long Chips = 10_000_000, Stake = TestTables.Stake;

    static readonly string[] Names = ["thuha_hn", "baotran", "lananh", "minhquan88", "hoanglong"];

    protected Journey Game { get; } = new Journey().AtHome(chips: Chips, vipLevel: 3);

    protected BettingTable Table { get; private set; } = null!;

    /// <summary>In the order of the client's seats 1 and up.</summary>
    protected TestPeer[] Others { get; private set; } = [];

    protected BettingTableController Room => Game.One<BettingTableController>();

    /// <summary>The captions of the turn's buttons; those that cannot be pressed are in brackets.</summary>
    protected string Buttons =>
        string.Join(", ", Room.Buttons.FindAll<TextButton>().Select(button => button.Enabled ? button.Text : $"({button.Text})"));

    protected IEnumerable<string> Tags => Room.Seats.Select(seat => string.Concat(seat.Hand.TextsShown()));

    protected int[] Ringed => [.. Room.Seats.Where(seat => seat.Ring.Shown).Select(seat => seat.ClientPos)];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Seats one player for each hand, the own first, and waits for the deal to begin.</summary>
    protected void Deal(GAMEID id, params string[] hands)
    {
        Others = [.. Names.Take(hands.Length - 1).Select(name => Game.Server.SignIn(name, Chips))];
        Table = (BettingTable)Game.SitDown(id, computers: 0, Others);
        Table.Arrange([.. hands.Select(CardNumber.Named)]);
        Game.Until(() => Room.BetGameCurrent.Shown);
    }

    protected void Press(string caption)
    {
        Game.Until(() => Room.Buttons.Shown);
        if (!Room.Buttons.TextsShown().Contains(caption))
            Press("Đặt tố");
        Game.Click(Room.Buttons.FindAll<TextButton>().Single(button => button.Text == caption));
        Game.Step(0.3);
    }

    /// <summary>The player of a seat acts when the turn has come to it on screen.</summary>
    protected void Move(int seat, string command, int code = 1)
    {
        Game.Until(() => Room.Seats[seat].Ring.Shown);
        Others[seat - 1].SendRoom(command, ("i", code));
        Game.Step(0.1);
    }

    protected void Call(params int[] seats) => Array.ForEach(seats, seat => Move(seat, "112"));

    protected void UntilResult() => Game.Until(() => Room.State == Client.Cards.TableState.Result, seconds: 300);

    protected void AssertSeatsShowTheServersChips()
    {
        Assert.All(Table.Users, user => Assert.Equal(user.Chips, Room.GetPlayerBySFSId(user.Id)!.chip));
        Assert.Equal(Game.Player.Chips, Game.Me.CHIP);
    }
}
