namespace Tavrell.Client.Home;

// What the home screen and the lobby need from the features that live in their scenes. A role that no node plays is skipped.

public interface ITopUpPopup
{
    /// <param name="callBackShopCard">Runs after each top-up answer.</param>
    /// <param name="backClick">Runs on the back button; the popup does not hide itself.</param>
    void Init(Action callBackShopCard, Action backClick);

    void Show(bool byGem);

    void Hide();
}

public interface IInboxPopup
{
    void Init(Action back);

    /// <summary>Marks every message as read.</summary>
    void Show();

    void Hide();
}

public interface IVideoRewardPanel
{
    void initFirstTime();

    void Show();
}

public interface ISlotMachine
{
    void Show();
}

public interface ISpecialWheel
{
    void showPopupSpecWhell();

    void resGetSpecWheel(GamePacket packet);

    void onStartWheelResponse(GamePacket packet);

    void ShowBoughtTurns(int turns);

    /// <summary>Turns counted by another screen's answer, such as a gift code's: the home screen's wheel shows them from then on.</summary>
    static void Take(int turns)
    {
        if (Stage.Find<ISpecialWheel>() is { } wheel) wheel.ShowBoughtTurns(turns);
        else MyInfo.SPEC_WHEEL = turns;
    }
}

public interface ILuckyWheel
{
    bool IsRolling { get; }

    void Init();

    void Show();

    void Hide();
}

public interface IFirstPurchaseOffer
{
    void Show();
}

public interface ILotteryPopup : ILottery
{
    /// <summary>Opens the popup on its main page.</summary>
    void Init();
}

public interface IMarket
{
    void Show();
}

public interface IEstateScreen
{
    void RequestLayDuLieuVatPham();

    void RequestLayDuLieuVatPham_SoHuu();

    void OnSFSResponse(GamePacket packet);

    /// <summary>Fills the map and the left panel, and shows the screen.</summary>
    void ShowMap();
}
