using Tavrell.Client.Dice;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The event's Tai Xiu game: the small game played with event chips, paying event points too. The lobby's join brings it up; the
/// player's exit, or the end of the event once the dice on screen are done, takes the player back to the lobby.
/// </summary>
public sealed class LuckyControllerEvent : Node, ILuckyPurse, IForegroundListener
{
    const double EndRetrySeconds = 2;

    readonly EventController eventController;
    readonly LuckyGame game;

    public LuckyControllerEvent(EventController eventController)
    {
        this.eventController = eventController;
        game = new LuckyGame(this);
        game.SideChosen += PlayBetAnimation;
        var header = new DiceHeader("TÀI XỈU SỰ KIỆN", "Cược chip sự kiện, nhận điểm", Close, game.Panels.Buttons);
        var txtUserName = Theme.Name(200, 26, Align.End).With(name => name.Text = MyInfo.NAME);
        var chips = MoneyPill.Chips(width: 230);
        chips.Icon.Sprite = "Event/Coins";
        chips.Amount.FollowsInHeader(Balance.EventChip, shortForm: true);
        var points = new Row(8, new Picture("Icon/Star").Sized(40), Theme.Money("0", 27).FollowsInHeader(Balance.EventPoint, shortForm: true))
        {
            Background = Looks.Pill,
            Size = new(190, 56),
            Padding = new(10, 0, 20, 0),
        };
        var player = new Row(16, txtUserName, chips, points).Anchored(Anchor.Top, -58, 24);
        Size = Stage.CanvasSize;
        AddRange(header, player, game, game.Panels);
    }

    long ILuckyPurse.Balance
    {
        get => MyInfo.CHIP_EVENT;
        set => MyInfo.CHIP_EVENT = value;
    }

    bool ILuckyPurse.PaysPoints => true;

    // The event chips have no refresh of their own in the game: the next bet or pay-out carries them.
    void ILuckyPurse.AskBalance() { }

    void ILuckyPurse.Settle(LuckyPayout payout) =>
        (MyInfo.CHIP_EVENT, MyInfo.POINT_EVENT) = (payout.Balance, payout.Points ?? MyInfo.POINT_EVENT);

    /// <summary>Out of sight the round goes on without the player: the game forgets what it showed and waits for the next notice.</summary>
    public void OnMinimised() => game.Reset();

    public void RequestJoinTaiXiuMiniRoom()
    {
        SoundManager.PlayClick();
        GameHelper.currentGid = (int)GAMEID.TaiXiuMini;
        SFS.Instance.SendRoomRequest(new GamePacket(EventCommandKey.JOIN_EVENT_TAIXIU_GAME).Put(EventParamKey.Gid, (int)GAMEID.TaiXiuMini));
        LoadingManager.Instance.ENABLE = true;
    }

    /// <summary>The server's "241": the panel shows, with nothing known of the round yet. Repeated, it leaves the round shown.</summary>
    public void ShowPanel()
    {
        if (Shown) return;
        Shown = true;
        game.Reset();
    }

    /// <summary>The server's "jge": the game starts over and asks for the round.</summary>
    public void ShowTaiXiuMiniEvent()
    {
        game.BettingClosed = false;
        game.Reset();
        game.ShowAlert("Chờ Tí Nhé...");
        SFS.Instance.SendRoomRequest(new GamePacket(LuckyMiniCommandKey.GetLuckyGameInfo));
    }

    /// <summary>Only while the panel shows.</summary>
    public void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case EventCommandKey.END_EVENT_NOTICE:
                game.BettingClosed = true;
                return;
            case EventCommandKey.END_EVENT:
                EndEvent(true);
                return;
            case LuckyMiniCommandKey.USER_EXIT:
                EndEvent(false);
                return;
            case EventCommandKey.GET_EVENT_TOP_HEAD:
                eventController.GetEventTopHead(packet);
                return;
            case LuckyMiniCommandKey.JOIN_LUCKY_MINi_GAME:
                LoadingManager.Instance.ENABLE = false;
                return;
            default:
                game.OnSFSResponse(packet);
                return;
        }
    }

    /// <summary>Goes back to the lobby once the dice and winnings on their way have been shown.</summary>
    void EndEvent(bool isEndEvent)
    {
        if (game.isAnimationDicing)
        {
            this.After(EndRetrySeconds, () => EndEvent(isEndEvent));
            return;
        }
        // Put away, the game keeps no clock running, nor another ending that waits for the dice.
        game.Reset();
        game.StopClocks();
        this.StopRoutines();
        Shown = false;
        eventController.InitEvent(isEndEvent);
    }

    void Close()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomRequest(new GamePacket(LuckyMiniCommandKey.USER_EXIT));
        LoadingManager.Instance.ENABLE = true;
    }

    /// <summary>The chosen side jumps, as a stake landing on it.</summary>
    void PlayBetAnimation(LuckySide side)
    {
        var view = game.SideView(side);
        view.StopTweens();
        view.Scaled(0.94f).ScaleTo(1, 0.35f, Ease.OutBack);
    }
}
