/*
 * Runs one Ba Cay table from the deal to the payout. StartGame reads the results of the whole hand
 * into dataEndGame, starts the countdown and the deal, and sends the stakes to the pot. EndGame
 * reads nothing from its own packet: it stops what is still moving, uncovers the cards and plays
 * out the stored results seat by seat. The seats, the deck and the hand's beginning and end come
 * from the base controller.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Client.Cards;
using Tavrell.Domain.BaCay;

namespace Tavrell.Client.BaCay;

/// <summary>The Ba Cay table. The start of a hand brings all its results, which the table keeps to itself until the end.</summary>
public sealed class BaiCaoRoomController : DeckTableController<BaiCaoBasePlayer>
{
    /// <summary>
    /// Each opponent's position picks an entry of Layouts in BaiCaoEnemyPlayer, which has five; a
    /// sixth would be out of range.
    /// </summary>
    const int Opponents = 5;

    readonly Dealer dealer = new Dealer(BaiCaoPlayer.CardScale).At(-250, 0);
    readonly BaiCaoPot pot = new BaiCaoPot().At(0, 20);
    readonly RevealCountDown reveal = new RevealCountDown().At(0, -150);
    List<BaiCaoResult> dataEndGame = [];

    public BaiCaoRoomController() : base(
        new TableRules("BÀI CÀO", ConstText.NotifyExitBaiCao), GameScene.BaiCaoScence,
        [new BaiCaoPlayer(), .. Enumerable.Range(1, Opponents).Select(at => new BaiCaoEnemyPlayer(at))])
    {
        View.Board.AddRange(pot, reveal);
        View.Front.AddRange(dealer, pot.containerChipAni);
        AtOnce(CommandKey.START_GAME, StartGame);
        Queued(CommandKey.END_GAME, _ => EndGame());
    }

    /// <summary>
    /// The own seat is first in the list handed to the base constructor.
    /// </summary>
    BaiCaoBasePlayer player => Seats[0];

    IEnumerable<BaiCaoEnemyPlayer> enemies => Seats.OfType<BaiCaoEnemyPlayer>();

    protected override void ClearTable()
    {
        dealer.Clear();
        pot.Hide();
        reveal.Stop();
    }

    /// <summary>The fuller the table, the quicker the deal.</summary>
    static float SecondsBetweenCards(int players) => (7 - players) * 0.1f;

    void StartGame(GamePacket packet)
    {
        // Without its hands the hand is still under way on the server, and its end has nothing to show.
        var data = packet.GetSFSArray(BaiCaoParamKey.Data);
        if (data is null)
            Stage.Log.LogWarning("A deal came without its hands");
        BeginHand();
        // Entries that give no result are dropped. Without data the list becomes empty, so the
        // results of the last hand cannot show again.
        dataEndGame = [.. (data?.Objects ?? []).Select(entry => BaiCaoResult.Read(key => entry[key])).OfType<BaiCaoResult>()];
        // Whole division: 10500 becomes 10, and the countdown then starts at 9.
        reveal.showTimeNextTurn(packet.GetLong(BaiCaoParamKey.TimeWaiting) / 1000);
        DealCard();

        // Money also comes and goes away from the table, as with a level's bonus.
        foreach (var result in dataEndGame)
        {
            if (result.ChipsBefore is { } before && GetPlayerBySFSId(result.SfsId) is { } seat)
                seat.chip = before;
        }
        var players = Seats.Where(seat => seat.actived).ToList();
        // Comes after the chips are set above, because ShowBet subtracts the bet from the seat's
        // count.
        players.ForEach(seat => seat.ShowBet(packet.GetLong(BaiCaoParamKey.BetMoney)));
        pot.CollectMoneyStartGame(players, CASH_IN, packet.GetLong(BaiCaoParamKey.TotalBetMoney));
    }

    void DealCard()
    {
        // With no result for the own seat, an empty hand is dealt to it.
        var own = deck.InOrder(dataEndGame.Find(result => result.SfsId == MyInfo.SFS_ID)?.Cards ?? []);
        List<DealTarget> targets =
            [.. enemies.Where(enemy => enemy.actived).Select(enemy => new DealTarget(enemy.sampleCard, enemy.showSampleCardByIndex))];
        // The own seat is counted too: three opponents make 4 players and (7 - 4) * 0.1 = 0.3
        // seconds between cards, a full table of 6 only 0.1.
        dealer.Run(dealer.DealCard(BaiCaoPoints.HandSize, own, player.cardGroup, targets, SecondsBetweenCards(targets.Count + 1)));
    }

    void EndGame()
    {
        // The end may overtake the deal.
        ClearTable();
        // Own cards that the interrupted deal had not yet shown are turned visible here.
        player.cardGroup.Cards.ForEach(card => card.Shown = true);
        foreach (var enemy in enemies)
            enemy.hideSampleCard();
        EndHand();
        foreach (var result in dataEndGame)
        {
            // A result whose player no longer has a seat is passed over.
            if (GetPlayerBySFSId(result.SfsId) is { } seat)
                ShowResult(seat, result);
        }
    }

    void ShowResult(BaiCaoBasePlayer seat, BaiCaoResult result)
    {
        // A change of 0 is neither win nor loss: no sound, no gold points and no flying chip,
        // though the result is still set on the seat.
        if (seat.IsOwn && result.Change != 0)
            SoundManager.PlaySound(result.Change > 0 ? SoundManager.WIN : SoundManager.LOSE);
        seat.setResult(result.Change);
        if (result.Point is { } point)
            seat.showPoint(point, won: result.Change > 0);
        if (result.Change > 0)
            pot.animationChipWin(result.Change, seat);
        seat.ChangeMoney(result.Change, result.FinalChips);
        (seat as BaiCaoEnemyPlayer)?.ShowEnemyCards(result.Cards.Select(id => deck.cards[id]));
    }
}
