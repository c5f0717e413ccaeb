/*
 * Plays Phom at a server table and checks what the packets tell the players. One test runs many
 * hands with computer players and checks cards, chips, the journal and hidden information after
 * each; the other arranges the cards for three people and tries wrong moves and a departure.
 * PlayerEndGameOK carries the results as text, which PhomUtil turns back into slots, with null for
 * a seat without a result.
 */
using Tavrell.DevServer.Phom;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.DevServer.Tests.Phom;

public sealed class PhomTableTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OverManyHandsEveryCardIsAccountedForNoneIsGivenAwayAndTheChipsAddUp(int computers)
    {
        var me = host.SignIn("lan", chips: 500_000_000);
        var table = (PhomTable)host.OpenTable(GAMEID.Phom, [me.Player], computers);
        // The computers get as much as the person, so that nobody runs short during the sixty
        // hands.
        foreach (var computer in table.Users.Skip(1)) host.Server.Roster.Fund(computer, 500_000_000);
        HashSet<string> seen = [];
        for (var hand = 1; hand <= 60; hand++)
        {
            me.SendRoom("GetGameRoomInfo");
            me.WaitFor("StartGameOK");
            // The person sends no move during the hand, so it also has to end without one.
            var results = PhomUtil.ConvertStringToSlots(me.WaitFor("PlayerEndGameOK").GetString("Slots")).OfType<PhomSlotRecord>().ToList();

            var cards = results.SelectMany(slot => slot.Combination.GetSortedCards()
                .Concat(slot.DiscardedCards).Concat(slot.UpperLaidDownCards).Concat(slot.LowerLaidDownCards)).ToList();
            Assert.True(CardNumber.AreValid(cards));
            // The deck holds 13 cards a player: nine dealt and four for the stock, 26 for two
            // players. What is not in a hand, discarded or laid down must still be in the stock.
            Assert.Equal(13 * results.Count, cards.Count + table.Game.StockSize);
            Assert.All(table.Game.Players.SelectMany(player => player.Laid), meld => Assert.True(PhomUtil.IsMeld(meld)));
            // A hand runs to four discards each unless somebody goes out early.
            Assert.True(PhomUtil.isSomeoneRummy(results) || results.TrueForAll(slot => slot.DiscardedCards.Count == 4));
            Assert.Single(results, slot => slot.IsWin);
            Assert.Equal(0, results.Sum(slot => slot.ChangedMoneyInfo));
            var eatenAway = me.Inbox.Where(packet => packet.cmd == "MeldCardsOK").Sum(eat => eat.GetLong("changedMoney"));
            var reason = $"{table.Name} table {table.Id} hand {hand}";
            // The hand's journal entries must add up to a twentieth of the chips that left players
            // through eating: 50 for 1,000.
            Assert.Equal(-eatenAway / 20, host.Server.Db.Number($"select coalesce(sum(amount), 0) from journal where reason = {reason}"));
            // The person must not learn which card another player drew.
            Assert.All(me.Inbox.Where(packet => packet.cmd == "DrawCardOK" && packet.GetInt("DrawnCardSlotId") != me.Id),
                draw => Assert.Equal((-1, ""), (draw.GetInt("DrawnCardId"), draw.GetString("Combination"))));
            seen.UnionWith([.. me.Inbox.Select(packet => packet.cmd), .. results.Select(slot => slot.EndGameStatusInfo)]);
            // Cleared only after the checks above, which read the whole hand's packets.
            me.Inbox.Clear();
        }
        // Shows that the hands really reached eating, laying down, sending and these endings;
        // otherwise the checks above could pass without meeting them.
        Assert.Superset(new HashSet<string> { "MeldCardsOK", "LayDownOK", "SendCardsOK", "2", "9", "10" }, seen);
    }

    [Fact]
    public void MovesOutOfTurnOrOfAnEarlierTurnDoNothingAndALeaverPassesTheTurnOn()
    {
        var (lan, hoa, mai) = (host.SignIn("lan"), host.SignIn("hoa"), host.SignIn("mai"));
        var table = (PhomTable)host.OpenTable(GAMEID.Phom, [lan.Player, hoa.Player, mai.Player]);
        // Lan holds As, card 0, and Hoa the other aces, 13 and 26, that can eat it.
        table.Arrange(CardNumber.Named("As 2s 5c 6c 8d 9d Jh Qh Ks"), CardNumber.Named("Ac Ad 3s 4s 7c 7d 10h 10s Kc"));
        Array.ForEach([lan, hoa, mai], peer => peer.SendRoom("GetGameRoomInfo"));
        mai.WaitFor("StartGameOK");

        // Four moves that must change nothing: Hoa out of turn, a draw when Lan has to discard, a
        // discard for round 0, and a card that Lan does not hold.
        hoa.SendRoom("Discard", ("Round", 1), ("DiscardedCardId", 0));
        lan.SendRoom("DrawCard", ("Round", 1));
        lan.SendRoom("Discard", ("Round", 0), ("DiscardedCardId", 0));
        lan.SendRoom("Discard", ("Round", 1), ("DiscardedCardId", 13));
        Assert.True(lan.Has("DiscardNG") && !mai.Has("DiscardOK") && !mai.Has("DrawCardOK"));

        lan.SendRoom("Discard", ("Round", 1), ("DiscardedCardId", 0));
        // Only the player whose turn it is gets the hint about eating.
        Assert.Equal(["13_26", ""], new[] { hoa, mai }.Select(peer => peer.Take("StartTurnOK").GetString("RecommendedEatenCardIds")));
        var chips = hoa.Chips;
        hoa.SendRoom("110");
        Assert.Equal(chips - 4 * TestTables.Stake, hoa.Take("110").GetLong("chip"));
        // The leaver hears 110 and those who stay hear NoticeExit.
        Assert.Equal((hoa.Id, false), (mai.Take("NoticeExit").GetInt("ExitedPlayerId"), mai.Has("110")));
        Assert.Equal(mai.Id, mai.Take("StartTurnOK").GetInt("StartTurnSlotId"));

        var results = PhomUtil.ConvertStringToSlots(mai.WaitFor("PlayerEndGameOK").GetString("Slots"));
        // The leaver has no slot any more, so the changes of those who stay add up to the 4 stakes
        // paid on leaving, not to 0.
        Assert.Equal(4 * TestTables.Stake, results.Sum(slot => slot?.ChangedMoneyInfo));
    }
}
