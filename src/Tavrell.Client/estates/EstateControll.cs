/*
 * Builds the estate dialog and steers what happens in it. The own-estate and purchase requests
 * take a hold on the busy overlay and let it go before their answer is read. A readable own-estate
 * answer rebuilds the shared caches and has the home controller open the map, while ShowMap fills
 * the dialog and shows it. A tapped place closes the map to further taps, opens the list for its
 * kind and notes which shop or car place is to change. A purchase answer updates the caches first,
 * then the summary and the list.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Client.Home;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// The player's estate: a summary on the left and the map, whose places open the asset lists. From there assets are bought,
/// placed, upgraded and repaired, and the pirate attacks suffered are listed.
/// </summary>
public sealed class EstateControll : Dialog, IEstateScreen, IEstateHost
{
    readonly EstateLeftPanel left;
    readonly AttackHistory history;

    public EstateControll() : base("TÀI SẢN")
    {
        Name = "PanelUI_Home";
        Mad = new MadControll(1110) { estateControll = this };
        // The lambda runs only on a click, by which time history, assigned further down, is set.
        left = new EstateLeftPanel(() => BtnLichSuOnClick(""));
        Body = new Row(24, left, Mad) { Align = Align.Start };
        CloseButton.Clicked = BtnBackOnClick;
        PanelScroll = Add(new ItemScroll(this).Hidden());
        PaneBuy = Add(new TestItemInHome(RequestMuaVatPham).Hidden());
        PaneUpdate = Add(new UpdateItem(this).Hidden());
        history = Add(new AttackHistory(ClosePnaelLichSu).Hidden());
        PanelWorking = Add(new EstateBusy());
        popupAlert = Add(new PopupAlertManager());
        Mad.SlotClicked += SlotClicked;
    }

    public MadControll Mad { get; }

    internal ItemScroll PanelScroll { get; }

    internal TestItemInHome PaneBuy { get; }

    internal UpdateItem PaneUpdate { get; }

    internal EstateBusy PanelWorking { get; }

    internal PopupAlertManager popupAlert { get; }

    /// <summary>The places of the map take taps.</summary>
    public bool BtnController { get; private set; } = true;

    /// <summary>Loads the catalogue, once a run.</summary>
    public void RequestLayDuLieuVatPham() => API.Instance.RequestLayDuLieuVatPham(DataHelper.RspLayDuLieuVatPham);

    /// <summary>Fetches the player's own estate; a good answer opens the map.</summary>
    public void RequestLayDuLieuVatPham_SoHuu()
    {
        var hold = PanelWorking.Take("own estate");
        API.Instance.RequestVatPham_SoHuu(answer =>
        {
            // Let go before the answer is read, so that an unreadable answer does not leave the
            // overlay up until its 30 second limit.
            hold.Dispose();
            RspLayDuLieuVatPham_SoHuu(answer);
        });
    }

    public void OnSFSResponse(GamePacket packet)
    {
        if (packet.cmd == AttackHistory.Command) history.Fill(packet);
    }

    public void ShowMap()
    {
        // InitLEFT reads the map's txtShield, so the map is initialised before the summary is
        // filled.
        Mad.Init();
        InitLEFT();
        // BtnBackOnClick hides an open list without allowing taps again, so the flag can still be
        // false from the last visit; without this call the places would then stay dead.
        OpenBtnController();
        Show();
    }

    public void InitLEFT()
    {
        left.InitLEFT(Mad.txtShield);
        DataHelper.SortDuLieuSoHuu();
    }

    public void CapNhatLEFT() => left.CapNhatLEFT();

    public void CloseItemScroll()
    {
        PanelScroll.Shown = false;
        OpenBtnController();
    }

    public void OpenBtnController() => BtnController = true;

    public void CloseBtnController() => BtnController = false;

    /// <summary>Buys goods of the catalogue with "chip" or "gem"; an answer after the screen was left is still written.</summary>
    public void RequestMuaVatPham(string Id, string LoaiTien)
    {
        var hold = PanelWorking.Take("purchase");
        API.Instance.RequestMuaVatPham(Id, LoaiTien, answer =>
        {
            hold.Dispose();
            RspLayMuaVatPham(answer);
        });
    }

    public void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        PanelScroll.Shown = PaneBuy.Shown = PaneUpdate.Shown = false;
        ClosePnaelLichSu();
        Hide();
        HomeControllerV2.api?.UpdateInfoUser();
    }

    /// <summary>Shows or hides the attacks suffered; showing asks the game server again.</summary>
    public void BtnLichSuOnClick(string idTaiSan)
    {
        SoundManager.PlayClick();
        // An open panel is hidden at once. A closed one is not shown here: the reply reaches
        // OnSFSResponse, which hands it to history.Fill.
        if (history.Shown)
            history.Shown = false;
        else
            SFS.Instance.SendZoneRequest(new GamePacket(AttackHistory.Command));
    }

    public void ClosePnaelLichSu() => history.Clear();

    internal void Alert(string text) => ScreenWord.Tell(this, text, word => popupAlert.Show(word, popupAlert.Hide));

    void RspLayDuLieuVatPham_SoHuu(string answer)
    {
        // An answer for a destroyed screen is dropped before it touches the shared caches, unlike
        // a purchase, which is written regardless.
        if (IsDestroyed) return;
        if (UserEstate.Fetch(answer).Value is not { } estate)
        {
            Stage.Log.LogWarning("The own estate could not be read");
            return;
        }
        // These places are already empty in the cache; if a place names copy "7" and the assets
        // hold no "7", ClearPlace is called for it.
        foreach (var stale in DataHelper.ReadOwnEstate(estate))
            Mad.ClearPlace(stale);
        HomeControllerV2.api?.Actions.OpenMap();
    }

    void SlotClicked(SlotControl control)
    {
        if (!BtnController) return;
        SoundManager.PlayClick();
        switch (control.Kind)
        {
            case EstateMap.House:
                BtnClick(control.Number);
                break;
            case EstateMap.Shop:
                Btn_Shop_1_Click(control.Number);
                break;
            // A kind that is neither house nor shop is handled as a car.
            default:
                Btn_Car_Click(control.Number);
                break;
        }
    }

    /// <summary>The house's place: 1 lists the houses; another number opens the list as it was.</summary>
    public void BtnClick(int type)
    {
        OpenItemScroll();
        if (type == 1) PanelScroll.InitItemHomeCroll();
    }

    public void Btn_Shop_1_Click(int type)
    {
        OpenItemScroll();
        PanelScroll.InitItemShopInScoll();
        Mad.ID_ShopToChange = type;
    }

    public void Btn_Car_Click(int type)
    {
        OpenItemScroll();
        PanelScroll.InitItemCarInScoll();
        Mad.ID_CarToChange = type;
    }

    void OpenItemScroll()
    {
        CloseBtnController();
        PanelScroll.Shown = true;
    }

    void RspLayMuaVatPham(string answer)
    {
        // On success the balances are written by the time this returns. A refusal has been told
        // through PaneBuy, which stays open because the method ends here.
        if (EstateMoney.Bought(answer, PaneBuy.ThongBaoLoi) is not { } deal) return;
        CapNhatLEFT();
        // The list is refilled for the type of the goods just bought; an id in none of the three
        // catalogue tables gives an empty type.
        PanelScroll.Refill(DataHelper.CheckType(deal.AssetId));
        Alert("Giao dịch thành công!\nMời bạn kiểm kho.");
        PaneBuy.Shown = false;
    }
}
