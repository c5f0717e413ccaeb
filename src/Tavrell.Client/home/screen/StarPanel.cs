namespace Tavrell.Client.Home;

/// <summary>The title logo, or in its place the reigning star player, whom the members of that player's clan may bless.</summary>
public sealed class StarPanel : Column
{
    // The decorations of the all-games app and of a single-game app.
    const string girlLeft = "Home/Hostess", MainGame = "Home/CardsAndChips";

    readonly Avatar ImageThanBai = new(170);
    readonly Label TxtNameThanBai = Theme.Name(240, 26).With(label => label.Weight = Weight.Bold);
    readonly Node TitleGameLogo, LogoThanBai, BtnChuPhucThanBai;
    readonly AnswersAwaited blessings = new();
    bool isChucPhuc;

    public StarPanel()
    {
        var decoration = GameHelper.gameKind == GameKind.All ? girlLeft : MainGame;
        TitleGameLogo = new Column(8, new Picture("Home/TitleLogo").Sized(240, 234), new Picture(decoration).Sized(200, 186));
        BtnChuPhucThanBai = Theme.SecondaryButton("Chúc phúc", ChucPhucThanBai, 224, 60).Hidden();
        LogoThanBai = new Column(14,
            Theme.Title("THẦN BÀI", 32),
            new Node().Sized(236).Holding(new Picture(BronzeDrum.Face) { Opacity = 0.3f }.Sized(236), ImageThanBai),
            TxtNameThanBai,
            BtnChuPhucThanBai).Hidden();
        AddRange(TitleGameLogo, LogoThanBai);
    }

    public void ShowThanBai()
    {
        if (GameHelper.EnablePayment && DataHelper.MasterThanBai.Name != "") Standing.LayThongTinBang_CuaMinh(RspLayIdBangChinhMinh);
    }

    /// <summary>The answer to a blessing asked for here. An accepted one that leaves out the chips is still a blessing: its gift is
    /// told, and the chips are asked for.</summary>
    public void OnBlessingGodCard(GamePacket packet)
    {
        if (!blessings.TryTake()) return;
        if (Land(packet)) isChucPhuc = true;
    }

    // Left with the home screen before the answer: the chips of a blessing given are written all the same, and it is told.
    protected override void OnHidden() => blessings.HandOver(CommandKey.BLESSING, packet => Land(packet));

    static bool Land(GamePacket packet)
    {
        if (packet.GetInt("status") != 1)
        {
            if (packet.GetString("msg") is { Length: > 0 } refusal) AlertController.api.showAlert(refusal);
            return false;
        }
        var gift = HomeControllerV2.FormatCash(packet.GetLong("received_chip"));
        AlertController.api.showAlert($"Chúc Phúc Thành Công! Bạn Nhận Được {gift} chip");
        AcceptedBalance.Write(Balance.Chip, packet.param[ParamKey.CHIP] as long?);
        return true;
    }

    void RspLayIdBangChinhMinh()
    {
        var star = DataHelper.MasterThanBai;
        (LogoThanBai.Shown, TitleGameLogo.Shown, TxtNameThanBai.Text) = (true, false, star.Name);
        API.Instance.Load_Spr(API.DOMAIN + "/" + star.Image, ImageThanBai.Face);
        BtnChuPhucThanBai.Shown = MyInfo.ID_BANG != "" && MyInfo.ID_BANG == star.ClanId;
    }

    void ChucPhucThanBai()
    {
        if (isChucPhuc) return;
        blessings.Sent();
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.BLESSING));
    }
}
