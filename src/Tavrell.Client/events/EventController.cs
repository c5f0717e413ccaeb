using Microsoft.Extensions.Logging;
using Tavrell.Client.Shop;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The event scene. Its lobby shows the player's event balances and the event's hours, and leads to the event's game, its shop, its
/// top list and its rules. The server decides who may play: a player must have bought event chips, and the event must be open.
/// </summary>
public sealed class EventController : SceneController
{
    readonly EventWaiting Waiting;
    readonly EventShopPanel Shop;
    readonly EventRules PanelThele = new();
    readonly TopEvent topEvent = new();
    readonly LuckyControllerEvent luckControllerEvent;
    readonly Button back;
    bool showsBalances;

    public EventController()
    {
        Waiting = new EventWaiting(OnClickJoinEvent, ShowShopEvent, ShowTopEvent, ShowTheLe);
        var popupCard = new PopupCardControll(new CardForm());
        Shop = new EventShopPanel(popupCard, PurchaseAnswered);
        Shop.CloseButton.Clicked = CloseShopEvent;
        topEvent.CloseButton.Clicked += CloseTopEvent;
        luckControllerEvent = new LuckyControllerEvent(this).Hidden();
        back = Theme.RoundButton("Icon/Back", BackHome).AsCancel().Anchored(Anchor.TopLeft, 24, 16);
        AddRange(new Backdrop(), back, new TickerBand(860).Anchored(Anchor.Top, 0, 37), Waiting, luckControllerEvent, Shop, PanelThele, topEvent, popupCard);
        Run.Wallet.Follow(this, Balance.EventChip, _ => ShowBalances());
        Run.Wallet.Follow(this, Balance.EventPoint, _ => ShowBalances());
    }

    /// <summary>The event is open, as far as this screen knows.</summary>
    public bool isStartEvent { get; private set; }

    public bool isJoinEvent { get; private set; }

    /// <summary>A shop purchase was answered since the shop last opened: closing it asks for the event state again.</summary>
    public bool isBuyShop { get; private set; }

    public TimeCountDownControllerEvent timeCountDownEvent => Waiting.timeCountDownEvent;

    public override void OnSFSResponse(GamePacket gp)
    {
        if (luckControllerEvent.Shown)
            luckControllerEvent.OnSFSResponse(gp);
        PanelThele.OnSFSResponse(gp);
        switch (gp.cmd)
        {
            case EventCommandKey.JOIN_EVENT_GAME:
                LoadingManager.Instance.ENABLE = false;
                GetEventInfo();
                break;
            case EventCommandKey.GET_EVENT_INFO:
                ResGetEventInfo(gp);
                break;
            case EventCommandKey.END_EVENT:
                EndEvent();
                break;
            case EventCommandKey.GET_EVENT_TOP_HEAD when !luckControllerEvent.Shown:
                GetEventTopHead(gp);
                break;
            case Domain.Dice.LuckyMiniCommandKey.JOIN_LUCKY_MINi_GAME:
                (Waiting.Shown, back.Shown) = (false, false);
                LoadingManager.Instance.ENABLE = false;
                luckControllerEvent.ShowPanel();
                break;
            case EventCommandKey.JOIN_EVENT_TAIXIU_GAME:
                luckControllerEvent.ShowTaiXiuMiniEvent();
                break;
        }
    }

    /// <summary>Starts the lobby over: after the player's exit from the game, or with the prize notice when the event has ended.</summary>
    public void InitEvent(bool isEndEvent)
    {
        if (!GameHelper.SignedInOrToLogin()) return;
        isStartEvent = false;
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        luckControllerEvent.Shown = false;
        (Waiting.Shown, back.Shown, Shop.Shown, PanelThele.Shown) = (true, true, false, false);
        topEvent.Close();
        Shop.HideRows();
        GameHelper.currentGid = (int)GAMEID.Event;
        SFS.Instance.SendZoneRequest(new GamePacket(EventCommandKey.JOIN_EVENT_GAME));
        LoadingManager.Instance.ENABLE = true;
        showsBalances = false;
        ShowBalances();
        Waiting.txtUserName.Text = MyInfo.NAME;
        if (isEndEvent)
            EndEvent();
    }

    public void GetEventInfo() => SFS.Instance.SendRoomRequest(new GamePacket(EventCommandKey.GET_EVENT_INFO));

    public void GetEventTopHead(GamePacket gp) => topEvent.Open(gp);

    public void EndEvent() => AlertController.api.showAlert(EventTexts.Ended);

    public void CompleteCountDownNextEvent()
    {
        isStartEvent = true;
        Waiting.txtTimeStatus.Text = "Đang Bắt Đầu!";
    }

    public void CompleteCountDownEndEvent()
    {
        isStartEvent = false;
        Waiting.txtTimeStatus.Text = "Event Đã Kết Thúc!";
    }

    protected override void OnFirstShown()
    {
        InitEvent(false);
        isBuyShop = false;
    }

    void ResGetEventInfo(GamePacket gp)
    {
        if (EventReading.State(gp) is not { } state)
        {
            Stage.Log.LogWarning("Cannot read the event's state");
            return;
        }
        isJoinEvent = state.is_join;
        if (state.Balances is { } balances)
        {
            showsBalances = true;
            (MyInfo.CHIP_EVENT, MyInfo.POINT_EVENT) = (balances.event_money, balances.event_point);
            ShowBalances();
        }
        if (state.isstart)
        {
            // Open before the count-down starts: one that has already run out closes the event at once.
            isStartEvent = true;
            Waiting.txtTimeStatus.Text = "Đang Mở Sẽ Kết Thúc Trong";
            timeCountDownEvent.initTimeCountDown(state.diftime, CompleteCountDownEndEvent);
        }
        else
        {
            Waiting.txtTimeStatus.Text = "Bắt Đầu Trong";
            timeCountDownEvent.initTimeCountDown(state.diftime, CompleteCountDownNextEvent);
        }
    }

    /// <summary>Until the server has given this player's balances, the lobby shows none.</summary>
    void ShowBalances()
    {
        Waiting.txtChipEvent.Text = showsBalances ? Utilities.GetStringMoneyByLongBigSmall(MyInfo.CHIP_EVENT) : "0";
        Waiting.txtPointEvent.Text = showsBalances ? Utilities.GetStringMoneyByLongBigSmall(MyInfo.POINT_EVENT) : "0";
    }

    /// <summary>An accepted join clicks in the game's own join request; a refused one clicks here.</summary>
    void OnClickJoinEvent()
    {
        if (!isStartEvent || !isJoinEvent)
        {
            SoundManager.PlayClick();
            AlertController.api.showAlert(isStartEvent ? EventTexts.BuyFirst : EventTexts.NotYetOpen);
        }
        else
        {
            Waiting.Shown = false;
            luckControllerEvent.RequestJoinTaiXiuMiniRoom();
        }
    }

    void ShowShopEvent()
    {
        SoundManager.PlayClick();
        API.Instance.GetShopInfoEvent(Shop.ShowShopInfo);
    }

    // A purchase answered after the shop closed has no closing left to ask for the event state: it asks at once.
    void PurchaseAnswered()
    {
        if (Shop.Shown) isBuyShop = true;
        else GetEventInfo();
    }

    void CloseShopEvent()
    {
        SoundManager.PlayClick();
        Shop.Hide();
        if (!isBuyShop)
            return;
        isBuyShop = false;
        GetEventInfo();
    }

    void ShowTopEvent()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomRequest(new GamePacket(EventCommandKey.GET_EVENT_TOP_HEAD));
    }

    void CloseTopEvent() => topEvent.Close();

    void ShowTheLe()
    {
        SoundManager.PlayClick();
        PanelThele.Show();
    }

    void BackHome()
    {
        SoundManager.PlayClick();
        LoadingManager.Instance.ENABLE = true;
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.USER_EXIT));
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
    }
}
