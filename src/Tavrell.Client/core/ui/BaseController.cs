namespace Tavrell.Client;

/// <summary>
/// Opens the feature panels that belong to no scene. Each call makes a new copy, which sets itself up and destroys itself when it is
/// closed. The result is null when no panel is registered under the path.
/// </summary>
public static class BaseController
{
    const string Utilities = "PanelTienIch";

    public static Node? OpenModuleChangeGem(Node parent) => OpenCentred("PanelChangeGem", parent);

    public static Node? OpenModuleSuKien(Node parent) => OpenCentred("PanelSuKien", parent);

    public static Node? OpenModuleDangTin(Node parent) => OpenCentred("PanelDangTin", parent);

    public static Node? OpenModuleListBangHoi(Node parent) => OpenCentred("PanelListBangHoi", parent);

    public static Node? OpenModulePirateKings(Node parent) => OpenCentred("PirateKings", parent);

    public static Node? OpenModuleCuocThanBai(Node parent) => OpenCentred("PanelCuocThanBai", parent);

    /// <summary>The player's clan; a player without one is sent to the list of clans.</summary>
    public static Node? OpenModuleInfoBangHoi(Node parent)
    {
        if (MyInfo.BangChatRoomName != "") return OpenCentred("PanelBangHoi", parent);
        AlertController.api.showAlert(
            "Bạn Chưa Tham Gia Vào Bang! Vui Lòng Tham Gia Vào Ít Nhất 1 Bang", () => OpenModuleListBangHoi(parent));
        return null;
    }

    public static Node? OpenModuleDanhSachGiaiDau(Node parent) => Open("PanelUserGiaiDau", parent);

    /// <summary>The only panel of which a parent never holds two.</summary>
    public static Node? OpenModuleTienIch(Node parent) =>
        parent.Children.FirstOrDefault(child => child.Name == Utilities) ?? Open(Utilities, parent);

    public static Node? OpenModuleNapTichLuy(Node parent) => Open("PanelNapTichLuy", parent);

    public static Node? OpenModuleGiftCode(Node parent) => Open("PanelGiftCode", parent);

    public static Node? OpenModuleMission(Node parent) => Open("PanelPupupMission", parent);

    public static Node? OpenModuleAchievement(Node parent) => Open("Achivementv2", parent);

    public static Node? OpenModuleDapHeo(Node parent) => Open("PanelDapHeo", parent);

    public static Node? OpenModuleWedding(Node parent) =>
        Open("PanelWedding", parent)?.With(panel => (panel as Community.WEDDINGCONTROLL)?.Init());

    public static Node? OpenModuleUngTien(Node parent) => Open("PanelVayNo", parent);

    public static Node? OpenModuleShopPhongThuy(Node parent) => Open("PanelShopPhongThuy", parent);

    static Node? OpenCentred(string name, Node parent) => Open(name, parent)?.With(panel => panel.WorldPosition = Vector2.Zero);

    static Node? Open(string name, Node parent) =>
        Stage.Current.Panels.Create("Modules/" + name) is { } panel ? parent.Add(panel.Named(name).With(p => p.Shown = true)) : null;
}
