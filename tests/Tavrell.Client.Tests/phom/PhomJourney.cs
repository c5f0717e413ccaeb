/*
 * Gives the Phom tests a signed-in player, short names for what the board shows, and steps that
 * play a turn. Deal seats the others, fixes the deck and starts the hand; Discard and Press then
 * act through the player's screen, while Plays sends another person's commands straight to the
 * server. The board properties look the board up again at each use, but Table stays null until
 * Deal or the test itself sets it.
 */
using Tavrell.Client.Phom;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Phom;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Phom;

/// <summary>A signed-in player, and the steps of playing Phom against scripted people.</summary>
public abstract class PhomJourney : IDisposable
{
    protected const long Chips = 10_000_000, Stake = TestTables.Stake;

    protected Journey Game { get; } = new Journey().AtHome(chips: Chips, vipLevel: 3);

    protected PhomTable Table { get; set; } = null!;

    protected PhomBoard Board => Game.One<PhomBoard>();

    protected PhomPlayerSlot Me => Board.PlayerSlot;

    protected List<string> Buttons => Me.ButtonsZone.TextsShown();

    /// <summary>
    /// A selected card is drawn higher than the rest, so a Y above zero marks it.
    /// </summary>
    protected string Raised => Names(Me.HandZone.Cards.Where(card => card.Y > 0).Select(card => card.Id));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Names(IEnumerable<int> cards) => string.Join(' ', cards.Select(CardNumber.Name));

    protected PhomCard Card(string name) => Board.Deck.Cards[CardNumber.Named(name)[0]];

    /// <param name="deck">Nine cards for each player, then the starter's tenth and the stock.</param>
    protected void Deal(TestPeer[] others, params string[] deck)
    {
        Table = (PhomTable)Game.SitDown(GAMEID.Phom, 0, others);
        // The deck must be fixed before the start button is clicked, or the hand is dealt without
        // it.
        Table.Arrange([.. deck.Select(CardNumber.Named)]);
        Game.Click("Bắt đầu");
        Game.Until(() => Me.HandZone.Cards.Count > 0, seconds: 2);
        Game.Step(0.2);
    }

    protected void Press(string button)
    {
        Game.Click(button);
        Game.Step(1);
    }

    protected void Discard(string card)
    {
        Game.ClickCards(card);
        Press("Đánh");
    }

    /// <summary>A whole turn: eats or draws, lays down and sends where that is due, and discards.</summary>
    protected void Plays(TestPeer peer, string discard, string eatWith = "")
    {
        Move(peer, eatWith == "" ? "DrawCard" : "MeldCards", ("EatenCardIds", CardNumber.Named(eatWith)));
        Move(peer, "LayDown");
        // Read after LayDown has been handled, because laying down can change which cards may be
        // sent.
        Move(peer, "SendCards", ("SelectedCardIds", Table.Game.Sendable.ToArray()));
        Move(peer, "Discard", ("DiscardedCardId", CardNumber.Named(discard)[0]));
        Game.Step(1.2);
    }

    void Move(TestPeer peer, string command, params (string, object)[] values)
    {
        // The turn number is taken afresh for each command, so a script need not count turns.
        peer.SendRoom(command, [("Round", Table.Game.TurnNumber), .. values]);
        Game.Step();
    }
}
