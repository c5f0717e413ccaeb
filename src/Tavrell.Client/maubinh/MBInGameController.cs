/*
 * Leads the table through a hand by answering the server's messages. RspStartGame clears the table
 * and flies the card backs out, DealCardComplete opens the arranging, and finish notices switch
 * each seat's marker or the player's own panel. PushFinishGame ends the arranging and hands the
 * outcome to MBResultPhases, which calls ShowChips with the totals. The outcome waits in unpaid,
 * so that either the totals or the next start can settle it.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The Mau Binh table. Only the deal holds its answers; the rest, results included, are applied as they arrive.</summary>
public sealed class MBInGameController : RosterTableController<MBPlayerView>
{
    static readonly TableRules MauBinhRules = new(ConstText.MauBinh, "Ván đánh chưa kết thúc. Thoát bàn sẽ bị trừ 6 chi mỗi nhà!")
    {
        NoChipsText = "Không đủ tiền chơi ván tiếp theo",
        HasDoorSounds = false,
    };

    readonly MBDeal deal;

    /// <summary>The outcome on display, until its totals have changed the chips.</summary>
    MBResult? unpaid;

    /// <summary>
    /// A view's position is its client seat and its index in MBLayout.Seats; seat 0 is the player's
    /// own.
    /// </summary>
    public MBInGameController() : base(MauBinhRules, MBLayout.Seats.Select((_, position) => new MBPlayerView(position)))
    {
        View.Board.AddRange(Seats.Select(seat => seat.Place));
        // Added after the places, so that the backs fly above what lies there.
        deal = View.Board.Add(new MBDeal());
        Arranging = View.Front.Add(new MBArranging(Seats[0].Place, RqFinishMove, RqUnFinishMove));
        // Here a removal notice that comes before the table information is dropped like any other answer.
        Queued(CommandKey.KickUser, HandlerOf(CommandKey.KickUser));
        Queued(CommandKey.START_GAME, RspStartGame);
        Queued(MBCommandKey.MOVE_CARD, Arranging.RspMoveCard);
        Queued(MBCommandKey.FINISH_MOVE, NoticeFinishMove);
        Queued(MBCommandKey.UNFINISH_MOVE, NoticeUnFinishMove);
        Queued(MBCommandKey.FINISH_GAME, PushFinishGame);
    }

    public MBArranging Arranging { get; }

    protected override string WaitingText => "Chờ bắt đầu ván mới";

    protected override string PlayingText => "Bàn đang chơi, vui lòng chờ giây lát";

    /// <summary>
    /// RspStartGame sets IsReady from IsJoined, so this holds those who had joined at the deal. It
    /// is evaluated anew at each use.
    /// </summary>
    IEnumerable<BaseUserInfo> PlayersInHand => InfoAll.OfType<BaseUserInfo>().Where(info => info.IsReady);

    protected override void OnPlayerExit(BaseUserInfo leaver)
    {
        // During the result the leaver's hand stays, as the phases still have to show it.
        if (State != TableState.Result)
            Seats[leaver.ClientPos].Place.Clear();
    }

    protected override void ClearTable()
    {
        ClearHand();
        View.ShowTableState(WaitingText);
        // Undoes the enlarging done by PushFinishGame.
        foreach (var seat in Seats)
            seat.Place.ShowHandCardSmallSize();
    }

    static void RqFinishMove() => Send(MBCommandKey.FINISH_MOVE);

    static void RqUnFinishMove() => Send(MBCommandKey.UNFINISH_MOVE);

    /// <summary>
    /// Without a valid hand the message is ignored and the table stays as it is.
    /// </summary>
    void RspStartGame(GamePacket packet)
    {
        if (MBHand.Of(packet.GetIntArray(ParamKey.CARD_LIST)) is not { } hand)
            return;
        // Settles the last outcome if its totals have not been reached yet; otherwise unpaid is
        // null and nothing happens.
        ShowChips();
        BeginHand();
        ClearHand();
        foreach (var info in InfoAll.OfType<BaseUserInfo>())
            info.IsReady = info.IsJoined;
        // A player who has finished during the deal is shown so once the cards lie there.
        Queue.HoldWhile(QueueWait.Deal,
            deal.DealCard([.. PlayersInHand.Select(info => MBLayout.Seats[info.ClientPos].Arranging)], () => DealCardComplete(hand)));
    }

    void DealCardComplete(MBHand hand)
    {
        // Seat 0 is left out because its cards appear large in Arranging.
        foreach (var place in PlayersInHand.Where(info => info.ClientPos != 0).Select(info => Seats[info.ClientPos].Place))
        {
            // Null shows the cards face down.
            place.Hand.ShowHandCardsPlayers(null);
            place.SetEnableSorted(false);
        }
        Arranging.Begin(hand);
    }

    void NoticeFinishMove(GamePacket packet) => ShowFinished(packet, isFinished: true);

    void NoticeUnFinishMove(GamePacket packet) => ShowFinished(packet, isFinished: false);

    void ShowFinished(GamePacket packet, bool isFinished)
    {
        // A notice outside a running hand, or about a user who is not found here, has no effect.
        if (State != TableState.Started || InfoOf(packet.GetInt(ParamKey.USER_ID)) is not { } info)
            return;
        if (info.ClientPos == 0)
            Arranging.SetFinished(isFinished);
        else
            Seats[info.ClientPos].Place.SetEnableSorted(isFinished);
    }

    void PushFinishGame(GamePacket packet)
    {
        unpaid = MBResult.Parse(packet.GetString(ParamKey.RESULT_GAME));
        // Also stops a deal under way, whose completion would otherwise open the arranging over
        // the results.
        ClearHand();
        View.HideTableState();
        foreach (var seat in Seats)
            seat.Place.ShowHandCardBigSize();
        // ShowChips is passed as a callback, so the chips change with the totals and not when the
        // message arrives.
        ActionDelay(holdsAnswers: false, new MBResultPhases(unpaid, CASH_IN, PlaceOf, ShowChips).Play());
    }

    MBSeatHand? PlaceOf(int sfsId) => PosOf(sfsId) is { } position ? Seats[position].Place : null;

    void ShowChips()
    {
        foreach (var player in unpaid?.Players ?? [])
        {
            // Players without a total, or no longer found at the table, are skipped.
            if (player.Total is not { } total || InfoOf(player.SfsId) is not { } info)
                continue;
            // The assignment inside the call stores the new chips in the info and shows them at
            // once.
            Seats[info.ClientPos].UpdateChip(info.Chip = total.FinalChips);
            if (info.ClientPos == 0)
                MyInfo.CHIP = info.Chip;
        }
        // Makes a second call harmless: when a new start has already settled the outcome, the
        // totals phase finds nothing left to do.
        unpaid = null;
    }

    void ClearHand()
    {
        deal.Clear();
        Arranging.End();
        foreach (var seat in Seats)
            seat.Place.Clear();
    }
}
