/*
 * Runs the server's clock against a client that draws slowly, stalls or leaves, and checks that
 * turns, payments and the next hand still come out right. In the two tests with lan's nearly won
 * hand, he eats the discarded Kc with Jc Qc, which completes his third meld and ends the hand. The
 * player then loses six stakes: one for the eaten card and five for the outright win.
 */
using Tavrell.Client.Phom;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Phom;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Phom;

/// <summary>The server's clock does not wait for a slow or stalled client.</summary>
public sealed class PhomFallingBehindJourneys : PhomJourney
{
    const string Mine = "5h 6h 7h 7s 7c 9s 9c Kc 2c", NearlyWon = "As 2s 3s 5c 5d 5s Jc Qc 9h";

    [Fact]
    public void AtOneFrameASecondTheDealStillLeavesTheStarterTheFirstTurn()
    {
        Table = (PhomTable)Game.SitDown(GAMEID.Phom, computers: 3);
        Table.Arrange(CardNumber.Named(Mine));
        Game.Click("Bắt đầu");
        Game.FrameSeconds = 1;

        Game.UntilSees("Đánh", seconds: 5);
        Assert.Equal(1, Table.Game.TurnNumber);
    }

    [Fact]
    public void AfterAStallThroughTheResultsTheNewHandShowsAtOnceWithTheOldOnePaid()
    {
        var lan = Game.Server.SignIn("lan");
        Deal([lan], Mine, NearlyWon, "Qs");
        Table.Arrange(CardNumber.Named(Mine), CardNumber.Named(NearlyWon), CardNumber.Named("Qs"));
        Discard("Kc");

        lan.SendRoom("MeldCards", ("Round", 2), ("EatenCardIds", CardNumber.Named("Jc Qc")));
        // The server runs on past the results and into the next deal, where lan, now the starter,
        // throws the Qs in round 1.
        Game.Server.Advance(18);
        lan.SendRoom("Discard", ("Round", 1), ("DiscardedCardId", CardNumber.Named("Qs")[0]));

        Game.UntilSees("Bốc bài", seconds: 2);
        Assert.Equal((Chips - 6 * Stake, Chips - 6 * Stake, lan.Chips), (Game.Me.CHIP, Me.chip, Board.EnemySlots[0].chip));
        // My nine cards and lan's Qs; any card left over from the old hand would raise the count.
        Assert.Equal(10, Game.All<PhomCard>().Count);
    }

    [Fact]
    public void LeavingAsTheResultsBeginPaysThemAndDoesNotSitThemOut()
    {
        var lan = Game.Server.SignIn("lan");
        Deal([lan], Mine, NearlyWon, "Qs");
        Discard("Kc");
        lan.SendRoom("MeldCards", ("Round", 2), ("EatenCardIds", CardNumber.Named("Jc Qc")));
        Game.Step();

        Game.Click("Back");
        Game.UntilScene(GameScene.WaitingRoom, seconds: 1);
        Assert.Equal(Chips - 6 * Stake, Game.Me.CHIP);
    }
}
