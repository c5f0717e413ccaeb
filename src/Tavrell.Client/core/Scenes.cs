/*
 * Pairs scenes and feature panels with factories that build them, so code that needs one can look
 * it up by key instead of naming its class. Both properties are computed on each read and hand out
 * fresh collections of delegates; no controller or panel is constructed until a delegate is
 * called. A panel's key is the Path member of the same class that its factory constructs, so the
 * two stay together when a path changes. A scene is matched to its controller by hand, and the
 * compiler checks only that the class is a SceneController.
 */
namespace Tavrell.Client;

/// <summary>The scenes of the game.</summary>
public static class Scenes
{
    /// <summary>
    /// Create is a lambda and not an instance, so walking the list runs no constructor, and each
    /// call gives a new controller: calling Create twice on the LoginScene entry makes two
    /// LoginController objects. Nothing here rejects a scene that is listed twice or notices one
    /// that is absent, so keep one pair for each scene when adding to the list.
    /// </summary>
    public static IEnumerable<(GameScene Scene, Func<SceneController> Create)> All =>
    [
        (GameScene.LoginScene, () => new Account.LoginController()),
        (GameScene.HomeSceneV2, () => new Home.HomeControllerV2()),
        (GameScene.WaitingRoom, () => new Home.LobbyController()),
        (GameScene.TLMNScene, () => new TienLen.TLMNRoomController()),
        (GameScene.MBScene, () => new MauBinh.MBInGameController()),
        (GameScene.XTScene, () => new XiToLieng.XTInGameController()),
        (GameScene.LiengScene, () => new XiToLieng.LiengInGameController()),
        (GameScene.BaiCaoScence, () => new BaCay.BaiCaoRoomController()),
        (GameScene.PhomScene, () => new Phom.PhomRoomController()),
        (GameScene.TaiXiuScene, () => new Dice.TaiXiuRoomController()),
        (GameScene.BauCuaScene, () => new Dice.BauCuaRoomController()),
        (GameScene.TaiXiuMiniScene, () => new Dice.LuckyController()),
        (GameScene.ChipToGemScene, () => new Estates.ChipToGemController()),
        (GameScene.ChangeChipScene, () => new Community.ChangeChipController()),
        (GameScene.BoiToanScene, () => new Estates.BoiToanController()),
        (GameScene.XengHoaQua, () => new Slots.XengController()),
        (GameScene.DuaNguaScence, () => new Horses.DuanguaController()),
        (GameScene.EventScene, () => new Events.EventController()),
    ];

    /// <summary>The feature panels that are made on demand, by resource path.</summary>
    public static IEnumerable<(string Path, Func<Node> Create)> Panels =>
    [
        (Community.DangTinController.Path, () => new Community.DangTinController()),
        (Shop.PopupNapTichLuy.Path, () => new Shop.PopupNapTichLuy()),
        (Shop.PanelGiftCode.Path, () => new Shop.PanelGiftCode()),
        (Slots.EvenDapHeo.Path, () => new Slots.EvenDapHeo()),
        (Slots.FortuneWheelManager.Path, () => new Slots.FortuneWheelManager()),
        (Estates.TienIchController.Path, () => new Estates.TienIchController()),
        (Estates.SafeDialog.Path, () => new Estates.SafeDialog()),
        (Estates.VayNoController.Path, () => new Estates.VayNoController()),
        (Community.BanghoiController.Path, () => new Community.BanghoiController()),
        (Community.DanhSachBangHoi.Path, () => new Community.DanhSachBangHoi()),
        (Community.WEDDINGCONTROLL.Path, () => new Community.WEDDINGCONTROLL()),
        (Estates.ShopPhongThuy.Path, () => new Estates.ShopPhongThuy()),
        (Community.ChangeGemController.Path, () => new Community.ChangeGemController()),
        (Events.PopupMissionManager.Path, () => new Events.PopupMissionManager()),
        (Home.SuKienController.Path, () => new Home.SuKienController()),
        (Events.PopupAchivementManager.Path, () => new Events.PopupAchivementManager()),
        (Events.ThanBaiDoanController.Path, () => new Events.ThanBaiDoanController()),
        (Events.AdminUserGiaiDau.Path, () => new Events.AdminUserGiaiDau()),
    ];
}
